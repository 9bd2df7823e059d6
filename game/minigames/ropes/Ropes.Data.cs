namespace Minigames;

public partial class Ropes
{
    /// <summary>The stored ropes layout: preset and layout index.</summary>
    [Serializable]
    public class Data
    {
        public int levelPreset;
        public int presetIndex;
    }
}
