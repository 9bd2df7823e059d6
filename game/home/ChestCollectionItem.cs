using Engine;
using Engine.Tweens;

/// <summary>The chest over a claimable wardrobe cell: it opens with a puff and then hands the item over.</summary>
public sealed class ChestCollectionItem : Behaviour
{
    public Chest? _chest;
    public Vfx? _poofVfx;

    [NonSerialized] Action? _callback;

    protected override void OnEnable()
    {
        if (_chest != null) _chest.PlayIdle();
    }

    public void OpenChest(Action? callback)
    {
        _callback = callback;
        if (_chest != null)
        {
            _chest.PlayOpen(Poof, Opened, false);
            return;
        }
        // A chest drawn in the UI: it pops, puffs and goes.
        var s = Tweens.Sequence().SetId(this);
        s.Append(transform.DOScale(1.25f, 0.2f).SetEase(Ease.OutQuad));
        s.AppendCallback(Poof);
        s.Append(transform.DOScale(0f, 0.15f).SetEase(Ease.InQuad));
        s.AppendCallback(Opened);
    }

    void Poof()
    {
        if (_poofVfx != null) _poofVfx.gameObject.SetActive(true);
        else Vfx.CreateExplosion(transform.position);
    }

    void Opened()
    {
        gameObject.SetActive(false);
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
