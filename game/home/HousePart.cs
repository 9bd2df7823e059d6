using Engine;

/// <summary>
/// One decor variant of the house: visible exactly while its product is the selected one of its set. While no variant
/// of the set is bought the set's placeholder shows instead (the second one once its product is bought).
/// </summary>
public sealed class HousePart : Behaviour
{
    public string _id = "";
    public string _secondPlaceholderId = "";
    public GameObject? _placeholder;
    public GameObject? _secondPlaceholder;
    public Transform? _bubbleAnchor;
    public Transform? _puffAnchor;

    [NonSerialized] bool _isProductPurchased;
    [NonSerialized] bool _previewed;

    public event Action? StateChanged;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public string Id => _id;
    public Transform? BubbleAnchor => _bubbleAnchor;
    public GameObject? Placeholder => _placeholder;
    public HousePartSetType SetType => GameSettings.Instance.GetPaidProductDescriptor(_id)?.SetType ?? HousePartSetType.None;
    public bool IsActive => Record.IsProductSelected(_id);
    public bool IsPreviewed => _previewed;

    public bool SecondPlaseholderProductPurchased =>
        _secondPlaceholder != null && !string.IsNullOrEmpty(_secondPlaceholderId) && Record.IsProductPaid(_secondPlaceholderId);

    public GameObject? ActivePlaceholder => SecondPlaseholderProductPurchased ? _secondPlaceholder : _placeholder;
    public GameObject? InactivePlaceholder => SecondPlaseholderProductPurchased ? _placeholder : _secondPlaceholder;

    public void Initialize()
    {
        _isProductPurchased = Record.IsProductPaid(_id);
        UpdateState();
    }

    public void UpdateState()
    {
        _previewed = false;
        var active = IsActive;
        gameObject.SetActive(active);
        if (active && !_isProductPurchased && Record.IsProductPaid(_id))
        {
            _isProductPurchased = true;
            if (_puffAnchor != null) Vfx.CreateExplosion(_puffAnchor.position);
        }
        var placeholder = ActivePlaceholder;
        if (placeholder != null)
        {
            placeholder.SetActive(!Record.IsProductTypePaid(SetType));
            var other = InactivePlaceholder;
            if (other != null) other.SetActive(false);
        }
        StateChanged?.Invoke();
    }

    /// <summary>Shows or hides this variant for the picker's preview; the placeholder goes while previewing.</summary>
    public void Preview(bool active)
    {
        _previewed = active;
        gameObject.SetActive(active);
        var placeholder = ActivePlaceholder;
        if (placeholder != null) placeholder.SetActive(false);
    }

    public GameObject? SelectPlaceholder(bool condition) => condition ? _secondPlaceholder : _placeholder;

    /// <summary>A scenario swaps the placeholder; an absent object is ignored.</summary>
    public void ReplacePlaceholder(GameObject? newPlaceholder)
    {
        if (newPlaceholder != null) _placeholder = newPlaceholder;
    }
}
