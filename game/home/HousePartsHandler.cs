using Engine;

/// <summary>
/// The registry of the house parts of one hub visit: which part of a set is in use, previews for the picker, the
/// floating set buttons over the sets, and the refresh of every part after a purchase.
/// </summary>
public sealed class HousePartsHandler
{
    readonly List<HousePart> _paidProducts = new();
    readonly HashSet<HousePartSetType> _reportedSets = new();

    public HousePartsHandler()
    {
        var ids = new HashSet<string>();
        foreach (var part in EngineObject.FindObjectsOfType<HousePart>())
        {
            if (part == null) continue;
            if (GameSettings.Instance.GetPaidProductDescriptor(part.Id) == null)
            {
                Log.Error($"House part '{part.name}' names no product ('{part.Id}'); it is left out");
                continue;
            }
            if (!ids.Add(part.Id))
            {
                Log.Error($"Product '{part.Id}' has two house parts; '{part.name}' is left out");
                continue;
            }
            _paidProducts.Add(part);
        }
        foreach (var part in _paidProducts) part.Initialize();
    }

    public IReadOnlyList<HousePart> Parts => _paidProducts;

    public HousePart? GetActiveHousePart(HousePartSetType setType)
    {
        foreach (var part in _paidProducts)
            if (part != null && part.SetType == setType && part.IsActive) return part;
        return null;
    }

    /// <summary>The selected variant's object, else the set's placeholder; none when the set has no part.</summary>
    public GameObject? GetHousePart(HousePartSetType setType)
    {
        var active = GetActiveHousePart(setType);
        if (active != null) return active.gameObject;
        foreach (var part in _paidProducts)
            if (part != null && part.SetType == setType) return part.Placeholder;
        return null;
    }

    public List<HousePart> HousePartByType(HousePartSetType setType) =>
        _paidProducts.Where(p => p != null && p.SetType == setType).ToList();

    public void PreviewProductsInSet(HousePartSetType setType, ICollection<string> ids)
    {
        foreach (var part in _paidProducts)
            if (part != null && part.SetType == setType) part.Preview(ids.Contains(part.Id));
    }

    public void UpdateProducts()
    {
        foreach (var part in _paidProducts.ToArray())
            if (part != null) part.UpdateState();
    }

    public void RemoveProduct(HousePart part) => _paidProducts.Remove(part);

    public Vector3 GetProductPosition(HousePartSetType setType)
    {
        foreach (var part in _paidProducts)
            if (part != null && part.SetType == setType) return part.BubbleAnchor != null ? part.BubbleAnchor.position : Vector3.Zero;
        return Vector3.Zero;
    }

    /// <summary>True when the set has products and a part in the scene; a set without them is logged once.</summary>
    public bool CanOffer(HousePartSetType setType)
    {
        var hasProducts = GameSettings.Instance.GetPaidProductSet(setType).Count > 0;
        var hasPart = _paidProducts.Any(p => p != null && p.SetType == setType);
        if (hasProducts && hasPart) return true;
        if (_reportedSets.Add(setType))
            Log.Error($"Decor set {setType} has {(hasProducts ? "no house part in the scene" : "no products")}; it gets no button");
        return false;
    }

    public ProductSetSelectButton? Create(HousePartSetType setType, RoomType roomType, Transform? parent, Action<HousePartSetType>? callback)
    {
        var factory = ProductSetSelectButtonFactory.Instance;
        if (factory == null) return null;
        var button = factory.Create(parent);
        if (button == null) return null;
        button.Initialize(setType, roomType, GetProductPosition(setType), callback);
        return button;
    }
}
