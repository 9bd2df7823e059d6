using Engine;
using Engine.Content;
using Newtonsoft.Json;

namespace Brantor;

/// <summary>The build's revision number and commit id; the version is the application version with the revision.</summary>
public sealed class BuildInfoData
{
    public const string DataAssetName = "BuildInfoData";

    [JsonProperty("_revision")] int _revision;
    [JsonProperty] public string? CommitId;

    [JsonIgnore] Version? _version;
    [JsonIgnore] bool _composed;

    /// <summary>Where the application version comes from (tests replace it).</summary>
    internal static Func<string> ApplicationVersionSource = () => Application.version;

    public int Revision
    {
        get => _revision;
        set { _revision = value; _composed = false; _version = null; }
    }

    /// <summary>major.minor.build of the application with the revision as fourth part; null when it can't be composed.</summary>
    public Version? Version
    {
        get
        {
            if (!_composed) Compose();
            return _version;
        }
    }

    void Compose()
    {
        _version = null;
        try
        {
            var app = Version.Parse(ApplicationVersionSource());
            _version = new Version(app.Major, app.Minor, app.Build, _revision);
            _composed = true;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Log.Warning("Failed to parse the application version.");
        }
    }

    public void Save() { }

    /// <summary>Reads the asset from content/data; null when it is missing or unreadable (logged).</summary>
    internal static BuildInfoData? Load(string path)
    {
        var text = Resources.Load<TextAsset>("data/" + path);
        if (text is null) return null;
        try
        {
            var data = JsonConvert.DeserializeObject<BuildInfoData>(text.text);
            if (data is null) return null;
            _ = data.Version;
            return data;
        }
        catch (JsonException e)
        {
            Log.Error($"Build info '{path}' is unreadable: {e.Message}");
            return null;
        }
    }
}
