/*
 * Maps layer names to bit positions 0 to 31 through one static table, shared by all runtimes in
 * the process. The struct wraps a single int and converts implicitly both ways, so masks and plain
 * ints mix freely.
 */
namespace Engine;

/// <summary>The named layers (32 at most) and bit masks over them.</summary>
public struct LayerMask
{
    static readonly string?[] s_names = new string?[32];

    static LayerMask()
    {
        s_names[0] = "Default";
        s_names[1] = "TransparentFX";
        s_names[2] = "Ignore Raycast";
        s_names[4] = "Water";
        s_names[5] = "UI";
        s_names[8] = "Character";
        s_names[9] = "Animal";
        s_names[10] = "Object";
        s_names[11] = "ObjectTrigger";
    }

    public int value;

    public LayerMask(int value) { this.value = value; }

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    public const int UILayer = 5;
    /// <summary>
    /// All 32 bits set, which is -1 as an int; layer 31 is the sign bit, so test masks with != 0,
    /// not &gt; 0.
    /// </summary>
    public const int Everything = ~0;

    /// <summary>Names a free layer slot (levels may add their own layers).</summary>
    public static void Define(int index, string name)
    {
        if (index < 0 || index > 31) throw new ArgumentOutOfRangeException(nameof(index));
        s_names[index] = name;
    }

    public static int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++) if (s_names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? s_names[layer] ?? "" : "";

    public static int GetMask(params string[] names)
    {
        int m = 0;
        // Unknown names are skipped without an error. "Water" and "UI" give 1 << 4 | 1 << 5 = 48.
        foreach (var n in names) { var l = NameToLayer(n); if (l >= 0) m |= 1 << l; }
        return m;
    }

    /// <summary>
    /// The range check matters because C# uses only the low five bits of the shift count: 1
    /// &lt;&lt; 32 equals 1 and would test layer 0.
    /// </summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
