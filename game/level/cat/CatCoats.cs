/*
 * Checks the product record every frame and repaints the cat's named parts when another coat is
 * selected. Refresh takes the first listed coat whose product is selected, has Bind sort the
 * renderers into fur and stripes, and gives both groups their materials. The product last applied
 * is remembered, so a frame without a change touches no renderer.
 */
using Engine;
using Engine.Rendering;

/// <summary>
/// The cat wears the coat of the selected product of its decor set: its fur parts and its stripe parts take that
/// product's two colours. With no listed product selected it keeps the colours of its template.
/// </summary>
public class CatCoats : Behaviour
{
    [Serializable]
    public class Coat
    {
        public string _productId = "";
        public Color _fur = Color.white;
        public Color _stripe = Color.white;
    }

    public GameObject? _cat;
    public List<Coat?> _coats = new();
    public List<string> _furParts = new();
    public List<string> _stripeParts = new();

    [NonSerialized] string? _worn;
    [NonSerialized] readonly List<MeshRenderer> _fur = new();
    [NonSerialized] readonly List<MeshRenderer> _stripes = new();
    [NonSerialized] bool _bound;

    public string? WornProduct => _worn;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        if (_cat == null) return;
        var record = GameDataSingleton<GameStatistics>.Instance;
        Coat? coat = null;
        foreach (var c in _coats)
            if (c != null && !string.IsNullOrEmpty(c._productId) && record.IsProductSelected(c._productId)) { coat = c; break; }
        // With nothing selected any more, the coat last put on stays on.
        if (coat == null || coat._productId == _worn) return;
        Bind();
        foreach (var r in _fur) r.sharedMaterial = MaterialLibrary.ForColor(coat._fur);
        foreach (var r in _stripes) r.sharedMaterial = MaterialLibrary.ForColor(coat._stripe);
        _worn = coat._productId;
    }

    void Bind()
    {
        if (_bound) return;
        // Set before the search, so missing parts are reported once and renderers added later are
        // not picked up.
        _bound = true;
        // The argument true includes inactive children.
        foreach (var r in _cat!.GetComponentsInChildren<MeshRenderer>(true))
        {
            var name = r.gameObject.name;
            // A name found in both lists counts as fur.
            if (_furParts.Contains(name)) _fur.Add(r);
            else if (_stripeParts.Contains(name)) _stripes.Add(r);
        }
        foreach (var part in _furParts.Concat(_stripeParts))
            if (!_fur.Concat(_stripes).Any(r => r.gameObject.name == part))
                Log.Error($"Cat coats of '{name}': the cat has no part '{part}'; it keeps its colour");
    }
}
