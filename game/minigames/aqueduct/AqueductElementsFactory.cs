using Engine;

/// <summary>Makes aqueduct tiles: by connection type, or a random template whose exits fit a connection mask.</summary>
public sealed class AqueductElementsFactory : Behaviour
{
    public AqueductElement[] _elements = Array.Empty<AqueductElement>();

    [NonSerialized] Dictionary<AqueductElement.ConnectionType, AqueductElement>? _elementsByType;
    [NonSerialized] List<KeyValuePair<int, List<AqueductElement>>>? _elementsByDirection;

    protected override void Awake() => Build();

    void Build()
    {
        if (_elementsByType != null) return;
        _elementsByType = new();
        var byMask = new List<KeyValuePair<int, List<AqueductElement>>>();
        foreach (var e in _elements)
        {
            if (e == null) { Log.Error($"Aqueduct tile factory '{name}': an empty template entry is skipped"); continue; }
            _elementsByType.TryAdd(e.Type, e);
            foreach (var mask in e._neighbours)
            {
                var i = byMask.FindIndex(p => p.Key == mask);
                if (i < 0) byMask.Add(new(mask, new List<AqueductElement> { e }));
                else byMask[i].Value.Add(e);
            }
        }
        _elementsByDirection = byMask;
    }

    public IReadOnlyList<KeyValuePair<int, List<AqueductElement>>> ElementsByDirection { get { Build(); return _elementsByDirection!; } }

    /// <summary>A random template whose listed masks hold the mask in one of its four rotations (the last matching entry's draw).</summary>
    public AqueductElement? CreateRandomElement(int mask, Transform parent, Vector2Int cell)
    {
        Build();
        var template = Choose(ElementsByDirection, mask, i => RandomValues.Range(0, i));
        if (template == null)
        {
            template = Covering(mask);
            Log.Error($"Aqueduct tile factory '{name}': no template lists mask {Convert.ToString(mask, 2).PadLeft(4, '0')} for cell ({cell.x},{cell.y}); "
                + (template != null ? $"'{template.name}' is used instead" : "no template covers it"));
            if (template == null) return null;
        }
        return Instantiate(template, parent, false);
    }

    public AqueductElement? CreateElement(AqueductElement.ConnectionType type, Transform parent)
    {
        Build();
        if (!_elementsByType!.TryGetValue(type, out var template))
        {
            Log.Error($"Aqueduct tile factory '{name}': no template of type {type}");
            return null;
        }
        return Instantiate(template, parent, false);
    }

    /// <summary>The matching rule over mask entries in order: one draw per matching entry, the last draw is used.</summary>
    public static T? Choose<T>(IReadOnlyList<KeyValuePair<int, List<T>>> entries, int mask, Func<int, int> draw) where T : class
    {
        T? chosen = null;
        foreach (var (key, list) in entries)
        {
            if (list.Count == 0) continue;
            for (var r = 0; r < 4; r++)
            {
                if (key != Rotate(mask, r)) continue;
                chosen = list[draw(list.Count)];
                break;
            }
        }
        return chosen;
    }

    /// <summary>The mask rotated left by r bits within 4 bits.</summary>
    public static int Rotate(int mask, int r) => ((mask << r) | ((mask << r) >> 4)) & 15;

    /// <summary>The exits of a shape, unturned.</summary>
    public static int ShapeMask(AqueductElement.ConnectionType type) => type switch
    {
        AqueductElement.ConnectionType.Connector_0011 => 0b0011,
        AqueductElement.ConnectionType.Connector_0101 => 0b0101,
        AqueductElement.ConnectionType.Connector_1011 => 0b1011,
        AqueductElement.ConnectionType.Connector_1111 => 0b1111,
        _ => 0,
    };

    /// <summary>True when the shape, turned some quarter, has every exit of the mask.</summary>
    public static bool Covers(AqueductElement.ConnectionType type, int mask)
    {
        var shape = ShapeMask(type);
        for (var r = 0; r < 4; r++) if ((Rotate(shape, r) & mask) == mask) return true;
        return false;
    }

    /// <summary>The template with the fewest exits that covers the mask.</summary>
    AqueductElement? Covering(int mask) => _elements.Where(e => e != null && Covers(e.Type, mask))
        .OrderBy(e => System.Numerics.BitOperations.PopCount((uint)ShapeMask(e.Type))).FirstOrDefault();
}
