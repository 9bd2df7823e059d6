/*
 * Looks up a liquid type's material in a list searched in order, so a duplicated type gives its
 * first entry and an unlisted one null.
 */
using Engine;
using Engine.Rendering;

/// <summary>The material of each liquid type.</summary>
public sealed class LiquidMaterialsContainer : Behaviour
{
    [Serializable]
    public class LiquidData
    {
        public int liquidType;
        public Material? material;
    }

    public List<LiquidData> _liquidDatas = new();

    public Material? GetMaterial(int liquidType) => _liquidDatas.FirstOrDefault(d => d != null && d.liquidType == liquidType)?.material;
}
