using Engine;

/// <summary>Shows the cat exactly while the record has a product of the cat's decor set selected.</summary>
public class CatPresence : Behaviour
{
    public GameObject? _cat;

    public static bool IsCatOwned => GameDataSingleton<GameStatistics>.Instance.IsProductTypePaid(HousePartSetType.General_Cat);

    protected override void Awake() => Refresh();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        if (_cat == null) return;
        bool owned = IsCatOwned;
        if (_cat.activeSelf != owned) _cat.SetActive(owned);
    }
}
