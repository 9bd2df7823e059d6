using Engine;

namespace Brantor;

/// <summary>The build's version stamp and commit id.</summary>
public static class BuildInfo
{
    static BuildInfoData? _data;

    static BuildInfo() => Resources.RegisterLoader<BuildInfoData>(BuildInfoData.Load);

    public static BuildInfoData Data => _data ??= Resources.Load<BuildInfoData>(BuildInfoData.DataAssetName) ?? new BuildInfoData();

    public static Version? Version => Data.Version;

    /// <summary>"v.1.2.3(7)"; null when the version can't be composed (callers show their own fallback).</summary>
    public static string? FormatedVersion =>
        Version is { } v ? $"v.{v.Major}.{v.Minor}.{v.Build}({v.Revision})" : null;

    public static string? CommitId => Data.CommitId;

    public static BuildInfoEditor Edit() => new(Data);

    /// <summary>Forgets the loaded data (tests).</summary>
    internal static void Forget()
    {
        _data = null;
        Resources.ClearCache();
    }
}
