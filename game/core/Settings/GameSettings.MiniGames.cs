using Newtonsoft.Json;

public partial class GameSettings
{
    /// <summary>The minigame scenes of one minigame type.</summary>
    public class MiniGameSettings
    {
        public MiniGameType _mnGameType;
        public List<MiniGameContainer> _mnGameScenes = new();

        [JsonIgnore] public MiniGameType MnGameType => _mnGameType;
        [JsonIgnore] public List<MiniGameContainer> MnGameScenes => _mnGameScenes;
    }

    /// <summary>The minigame scene of one story.</summary>
    public class MiniGameContainer
    {
        public MetaStoryType _metaStoryType;
        public string _mnGameScene = "";

        [JsonIgnore] public MetaStoryType MetaStoryType => _metaStoryType;
        [JsonIgnore] public string MnGameScene => _mnGameScene;
    }

    /// <summary>The loot type of the levels.</summary>
    public class LootSettings
    {
        public LootType _lootType;

        [JsonIgnore] public LootType Type => _lootType;
    }

    public MiniGameType MnGameType => _mnGameType;
    public List<MiniGameSettings> MnGameSettings => _mnGameSettings;
    public LootSettings LootGameSettings => _lootSettings;

    /// <summary>The minigame scene of a story; empty when minigames are off or the story has none.</summary>
    public string MiniGameScene(MetaStoryType type)
    {
        if (_mnGameType != MiniGameType.MiniGame) return "";
        var scenes = _mnGameSettings.FirstOrDefault(m => m is not null && m._mnGameType == _mnGameType)?._mnGameScenes;
        return scenes?.FirstOrDefault(c => c is not null && c._metaStoryType == type)?._mnGameScene ?? "";
    }

    public bool IsMiniGameAvailable(MetaStoryType type) => _mnGameType != MiniGameType.None && !string.IsNullOrEmpty(MiniGameScene(type));
}
