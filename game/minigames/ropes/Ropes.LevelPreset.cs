using Engine;

namespace Minigames;

public partial class Ropes
{
    /// <summary>A puzzle level and the layouts it can be drawn in.</summary>
    [Serializable]
    public class LevelPreset
    {
        public GameObject? defaultLevel;
        public List<GameObject?> presets = new();
    }
}
