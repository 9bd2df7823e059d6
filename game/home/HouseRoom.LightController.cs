using Engine;
using Engine.Rendering;

public partial class HouseRoom
{
    /// <summary>The room's light materials, switched between a normal and a dim colour.</summary>
    [Serializable]
    public class LightController
    {
        public static readonly Color ActiveColor = new(1f, 1f, 1f, 1f);
        public static readonly Color InactiveColor = new(0.3922f, 0.549f, 0.7098f, 1f);

        public Material?[] _materials = Array.Empty<Material?>();

        public void SetActive(bool active)
        {
            foreach (var m in _materials)
                if (m != null) m.SetColor("_MainColor", active ? ActiveColor : InactiveColor);
        }
    }
}
