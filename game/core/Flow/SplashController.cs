using System.Collections;
using Engine;
using Engine.Platform;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The start-up splash: animates in, waits for the publisher kit, applies the remote override, makes sure the record
/// is loaded, hands the flow a context, waits out its minimum time and the flow's hold, animates out and removes itself.
/// </summary>
public sealed class SplashController : Behaviour
{
    public const float MinDuration = 1.2f;
    static readonly Vector3 ImageShift = new(0f, -150f, 0f);

    public Image? _background;
    public Image?[] _images = Array.Empty<Image?>();

    Action<SplashControllerContext>? _callback;
    bool _hiding;

    /// <summary>True once the hide animation has started.</summary>
    public bool IsHiding => _hiding;

    /// <summary>Stores the flow's continuation, shows the splash and starts waiting for the kit.</summary>
    public void Show(Action<SplashControllerContext>? callback, Action? showCallback)
    {
        _callback = callback;
        gameObject.SetActive(true);
        DoShowAnimation(showCallback);
        StartCoroutine(WaitSequence());
    }

    public void DoShowAnimation(Action? callback)
    {
        var images = LiveImages();
        Tween? last = null;
        if (_background != null)
        {
            _background.SetAlpha(0f);
            last = _background.DOFade(1f, 0.5f).SetEase(Ease.OutExpo).SetUpdate(true).SetTarget(this);
        }
        for (var i = 0; i < images.Count; i++)
        {
            var (move, fade) = images[i].DOShow(ImageShift, 0.5f, Ease.OutQuart, i * 0.05f);
            move.SetUpdate(true).SetTarget(this);
            fade.SetUpdate(true).SetTarget(this);
            last = move;
        }
        if (callback is null) return;
        if (last is null) callback();
        else last.OnComplete(callback);
    }

    public void DoHideAnimation(Action? callback)
    {
        if (_hiding) return;
        _hiding = true;
        var images = LiveImages();
        Tween? last = null;
        if (_background != null)
            last = _background.DOFade(0f, 0.6f).SetEase(Ease.InExpo).SetUpdate(true).SetTarget(this);
        for (var j = 0; j < images.Count; j++)
        {
            var (move, fade) = images[images.Count - 1 - j].DOHide(ImageShift, 0.4f, Ease.InQuart, j * 0.05f);
            move.SetUpdate(true).SetTarget(this);
            fade.SetUpdate(true).SetTarget(this);
            last = move;
        }
        void End()
        {
            Tweens.Kill(this);
            Destroy(gameObject);
            callback?.Invoke();
        }
        if (last is null) End();
        else last.OnComplete(End);
    }

    IEnumerator WaitSequence()
    {
        var t0 = Time.realtimeSinceStartup;
        while (!PublisherKit.IsInitialized) yield return null;
        var context = Handshake(_callback);
        while (!context.AllowToClose) yield return null;
        var remaining = context.MinDuration - (Time.realtimeSinceStartup - t0);
        if (remaining > 0f) yield return new WaitForSecondsRealtime(remaining);
        if (context.HoldTimeBeforeHide > 0f) yield return new WaitForSeconds(context.HoldTimeBeforeHide);
        DoHideAnimation(null);
    }

    /// <summary>The steps after the kit is ready: remote override, record, first funnel step, then the flow's turn.</summary>
    static SplashControllerContext Handshake(Action<SplashControllerContext>? callback)
    {
        TollexGameConfig.Current.ApplyGameSettings();
        _ = GameDataSingleton<GameStatistics>.Instance;
        Analytics.TrackTutorialEvent(1, Analytics.StartLoadingEventDescription, true);
        var context = new SplashControllerContext();
        callback?.Invoke(context);
        return context;
    }

    /// <summary>The same start-up for a boot scene without a splash.</summary>
    public static IEnumerator StartWithoutSplash(Action<SplashControllerContext> callback)
    {
        while (!PublisherKit.IsInitialized) yield return null;
        Handshake(callback);
    }

    List<Image> LiveImages()
    {
        var list = new List<Image>();
        foreach (var image in _images)
            if (image != null) list.Add(image);
        return list;
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
