/*
 * Draws one progress mark. InitializeState sets its look at once, while AnimateCheckedState plays
 * the change to checked on one sequence, whose parts are placed by time so that the check and the
 * item pop together. The tweens carry this object as id and are killed when it is destroyed.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>A progress mark: empty or checked, with a pop when it becomes checked.</summary>
public sealed class MetaProgressItem : Behaviour
{
    public Image? _itemImage;
    public Sprite? _empty, _checked;
    public Image? _check;
    public Image? _splashImage;

    public void InitializeState(bool isChecked)
    {
        if (_itemImage != null) _itemImage.sprite = isChecked ? _checked : _empty;
        if (_check != null) _check.gameObject.SetActive(isChecked);
    }

    public void AnimateCheckedState()
    {
        var s = Tweens.Sequence().AppendInterval(0.2f).SetId(this);
        if (_check != null)
        {
            var check = _check;
            // The check stays hidden through the opening 0.2 s wait and appears just as its growth
            // begins.
            s.AppendCallback(() => check.gameObject.SetActive(true));
            s.Append(check.transform.DOScale(1.7f, 0.2f).SetEase(Ease.OutQuad)).Append(check.transform.DOScale(1f, 0.15f).SetEase(Ease.InOutQuad));
        }
        if (_itemImage == null) return;
        var item = _itemImage;
        s.Insert(0.2f, item.transform.DOScale(1.7f, 0.2f).SetEase(Ease.OutQuad));
        // 0.4 s is the wait plus the growth (0.2 + 0.2), so the sprite changes at the item's
        // largest size, while the splash covers it at full alpha and then fades.
        s.InsertCallback(0.4f, () =>
        {
            if (_splashImage != null)
            {
                _splashImage.gameObject.SetActive(true);
                _splashImage.color = _splashImage.color with { a = 1f };
                var splash = _splashImage;
                splash.DOFade(0f, 0.08f).SetId(this).OnComplete(() => splash.gameObject.SetActive(false));
            }
            item.sprite = _checked;
        });
        s.Insert(0.4f, item.transform.DOScale(1f, 0.15f).SetEase(Ease.InOutQuad));
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
