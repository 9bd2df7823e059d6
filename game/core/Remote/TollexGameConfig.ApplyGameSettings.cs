using System.Reflection;
using Engine;
using Engine.Content;
using Newtonsoft.Json;

public partial class TollexGameConfig
{
    static readonly JsonSerializerSettings s_overrideSettings = new()
    {
        ContractResolver = new GameSettingsContractResolver(),
        Converters = { new VectorConverter() },
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Reuse,
    };

    /// <summary>
    /// Applies <see cref="GameSettingsJson"/> to the configuration once, when the asset allows overrides in a build.
    /// The text is applied to a copy; the copy's remote members replace the live ones only when it passes the checks.
    /// </summary>
    public void ApplyGameSettings()
    {
        var json = GameSettingsJson;
        if (string.IsNullOrEmpty(json)) return;
        GameSettingsJson = null;
        var live = GameSettings.Instance;
        if ((live.RemoteConfigMode & GameSettings.RemoteConfigOverride.InBuild) == 0) return;
        if (TryOverride(live, json, out var problem))
            Log.Message("Remote settings override applied to the configuration");
        else
            Log.Warning($"Remote settings override ignored: {problem}");
    }

    /// <summary>Applies an override text to the settings when the result is usable; false with the reason otherwise.</summary>
    internal static bool TryOverride(GameSettings live, string json, out string problem)
    {
        GameSettings copy;
        try
        {
            var assetSettings = GameSettings.AssetJsonSettings();
            copy = JsonConvert.DeserializeObject<GameSettings>(JsonConvert.SerializeObject(live, assetSettings), assetSettings)!;
            JsonConvert.PopulateObject(json, copy, s_overrideSettings);
        }
        catch (Exception e)
        {
            problem = $"the text does not fit the configuration ({e.Message})";
            return false;
        }
        var error = copy.Validate();
        // A changed level list must name level scenes of the content: NEXT DAY loads them.
        if (error is null && !copy.GetLevelList().SequenceEqual(live.GetLevelList())) error = copy.LevelScenesProblem();
        if (error is not null)
        {
            problem = error;
            return false;
        }
        foreach (var field in typeof(GameSettings).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (field.GetCustomAttribute<RemoteSettingAttribute>() is not null)
                field.SetValue(live, field.GetValue(copy));
        live.ResetMaps();
        MetaStoryChecks.Report(live);
        problem = "";
        return true;
    }
}
