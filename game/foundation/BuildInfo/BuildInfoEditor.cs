namespace Brantor;

/// <summary>Chained edits of the build data (build tools); saving does nothing at run time.</summary>
public sealed class BuildInfoEditor
{
    readonly BuildInfoData _data;

    internal BuildInfoEditor(BuildInfoData data) { _data = data; }

    public BuildInfoEditor SetRevision(int revision)
    {
        _data.Revision = revision;
        return this;
    }

    public BuildInfoEditor SetCommitId(string commitId)
    {
        _data.CommitId = commitId;
        return this;
    }

    public void Save() => _data.Save();
}
