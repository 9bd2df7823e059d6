using Engine;
using Engine.Platform;
using Engine.UI;
using Game;
using Tests.Game.Core;

namespace Tests.Game.Integration;

/// <summary>
/// The real boot scene, the real configuration and the real level scenes, driven by the pointer and the back key
/// as a player would in a 540 x 960 window. Every pointer step can be written out as an input script.
/// </summary>
public sealed class MainRoadRun : IDisposable
{
    public const float Frame = 1f / 60f;
    public const float Width = 540, Height = 960;

    readonly CoreScope? _scope;
    readonly List<(int frame, string action, float x, float y)> _trace = new();
    bool _down;
    Vector2 _at;
    int _frame;

    public EngineRuntime Rt { get; }
    public GameState Flow => GameState.Instance!;
    public HUDManager Hud => HUDManager.Instance!;
    public static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// A run in a fresh data folder, or (keepData) in the current one, as after a restart, in a window of
    /// <paramref name="width"/> x <paramref name="height"/> pixels (540 x 960 unless given).
    /// </summary>
    public MainRoadRun(EngineRuntime rt, bool keepData = false, int width = (int)Width, int height = (int)Height)
    {
        Rt = rt;
        _scope = keepData ? null : new CoreScope();
        AdsKit.AdDurationSeconds = 0.3f;
        Screen.SetSize(width, height);
        Screen.ResetSafeArea();
    }

    /// <summary>Boots the game; a fresh record first plays the first story through the pointer.</summary>
    public HomeScreen Boot(bool playFirstStory = true)
    {
        GameBoot.StartScene = GameBoot.BootScene;
        GameBoot.Boot(Rt);
        var hub = Hub();
        if (playFirstStory && !Record.IsCompletedMetaStory(MetaStoryType.HouseDreamAndPurchase)) PlayFirstStory(hub);
        return hub;
    }

    /// <summary>The first story as a player goes through it: the dream dialog tapped on, the house bought.</summary>
    public void PlayFirstStory(HomeScreen hub)
    {
        ReadDialog();
        TapIntroPurchaseButton();
        var shop = Until(() => Find<MetaStoryPurchaseScreen>(), 5f, "the house purchase screen");
        Until(() => shop._priceButton!.transform.localScale.X > 0.99f, 3f, "the price button");
        Seconds(0.2f);
        TapOn(shop._priceButton!);
        Until(() => Record.IsCompletedMetaStory(MetaStoryType.HouseDreamAndPurchase), 5f, "the house bought");
        ReadDialogsUntil(() => !hub.IsUILocked, 10f, "the first story's end");
        Until(() => hub._btnNextDayGroup!.alpha > 0.99f, 3f, "the next-day button");
    }

    /// <summary>The bouncing purchase button of the first story's intro, under the tutorial hand, tapped.</summary>
    public ScenarioSimpleButton TapIntroPurchaseButton()
    {
        var button = Until(() => EngineObject.FindObjectsOfType<ScenarioSimpleButton>().FirstOrDefault(b => b.Visible && b.transform.localScale.X > 0.99f),
            8f, "the intro's purchase button");
        Seconds(0.2f);
        TapOn(button);
        return button;
    }

    /// <summary>A story the hub offers in place of the next-day button (the friend's) tapped and played to its end.</summary>
    public void PlayOfferedStory(HomeScreen hub)
    {
        Until(() => hub._btnNextDayGroup!.alpha > 0.99f || hub.MetaBubble is { IsActive: true } && hub.IsUILocked, 3f, "the hub's way on");
        if (hub._btnNextDayGroup!.alpha > 0.99f || hub.MetaBubble is not { IsActive: true } bubble) return;
        var story = hub.Meta.PendingStory;
        TapOn(bubble.Button!);
        ReadDialogsUntil(() => Record.IsCompletedMetaStory(story), 20f, story + " completed");
        // The room-points bar is pointed out first; a tap closes the hint.
        if (global::Home.UI.TutorialRectHighlighter.Instance is { IsShown: true }) TapFraction(0.5f, 0.5f);
        Until(() => hub._btnNextDayGroup!.alpha > 0.99f, 5f, "the next-day button after " + story);
    }

    /// <summary>Lets a story play, tapping on every dialog it opens, until it is done.</summary>
    public void ReadDialogsUntil(Func<bool> done, float seconds, string what)
    {
        for (var t = 0f; t < seconds && !done(); t += 0.1f)
        {
            if (Find<MetaStoryScreen>() is { IsClosing: false }) ReadDialog();
            else Seconds(0.1f);
        }
        Until(done, 0.5f, what);
    }

    /// <summary>Taps a story dialog on until it closes.</summary>
    public void ReadDialog()
    {
        Until(() => Find<MetaStoryScreen>(), 5f, "the story dialog");
        for (var i = 0; i < 40 && Find<MetaStoryScreen>() is { IsClosing: false }; i++)
        {
            Seconds(0.4f);
            // The dialog may have closed meanwhile: a tap now would land on what the hub shows next.
            if (Find<MetaStoryScreen>() is not { IsClosing: false }) break;
            TapFraction(0.5f, 0.75f);
        }
        Until(() => Find<MetaStoryScreen>() == null, 3f, "the story dialog closing");
    }

    /// <summary>Errors of the run.</summary>
    public static IEnumerable<string> Errors() => Log.Recent.Where(e => e.level >= LogLevel.Error).Select(e => e.text);

    /// <summary>Boots straight into a level scene, as the command line's --scene does, and waits until it plays.</summary>
    public void BootInto(string level)
    {
        GameBoot.StartScene = level;
        GameBoot.Boot(Rt);
        Until(() => Flow.LoadedScene is { } s && s.name == level, 8f, level + " through the boot scene");
        // A new record's first level opens with its story dialog; tapped away as a player does.
        for (var i = 0; i < 20 && Hud.ActiveElements == HUDManager.HUDElementType.None; i++)
        {
            Seconds(0.5f);
            if (Find<StoryScreen>() is { IsClosing: false }) TapFraction(0.87f, 0.84f);
        }
        Until(() => Hud.ActiveElements != HUDManager.HUDElementType.None, 2f, level + " playing");
    }

    public void Dispose()
    {
        GameBoot.StartScene = GameBoot.BootScene;
        _scope?.Dispose();
    }

    // ---- time and probes

    public int FrameNumber => _frame;

    /// <summary>The longest wall time one frame of this run took, in seconds.</summary>
    public double LongestFrameSeconds { get; private set; }

    /// <summary>Starts measuring the longest frame afresh (after a boot, say).</summary>
    public void ResetLongestFrame() => LongestFrameSeconds = 0;

    public void Tick()
    {
        Rt.Input.SetPointer(_at, _down);
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Rt.Tick(Frame);
        var took = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (took > LongestFrameSeconds) LongestFrameSeconds = took;
        _frame++;
    }

    public void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) Tick();
    }

    public T Until<T>(Func<T?> probe, float seconds, string what) where T : class
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (probe() is { } v) return v;
            Tick();
        }
        return probe() ?? throw new Xunit.Sdk.XunitException($"{what} did not happen within {seconds} s");
    }

    public void Until(Func<bool> probe, float seconds, string what) =>
        Until(() => probe() ? "" : null, seconds, what);

    public static T? Find<T>() where T : class => UIScreenLayout.FindScreen<T>();

    /// <summary>The open hub, standing and not leaving.</summary>
    public HomeScreen Hub(float seconds = 8f) =>
        Until(() => Find<HomeScreen>() is { IsClosing: false, IsLeaving: false } h ? h : null, seconds, "the hub");

    // ---- pointer, in window pixels from the top left like the input script

    public void Press(float x, float y)
    {
        _at = new Vector2(x, Screen.height - y);
        if (!_down) Trace("down");
        else Trace("move");
        _down = true;
        Tick();
    }

    public void Release()
    {
        if (_down) Trace("up");
        _down = false;
        Tick();
    }

    public void Tap(float x, float y)
    {
        Press(x, y);
        Press(x, y);
        Release();
    }

    public void TapFraction(float u, float v) => Tap(u * Screen.width, v * Screen.height);

    /// <summary>Taps the middle of a UI element on a screen-space canvas.</summary>
    public void TapOn(Component element)
    {
        var c = ScreenCentre(element);
        Tap(c.X, Screen.height - c.Y);
    }

    /// <summary>The element's rectangle in screen pixels (origin bottom left): the lower-left corner and the upper-right one.</summary>
    public static (Vector2 min, Vector2 max) ScreenRect(Component element)
    {
        var rect = element as RectTransform ?? element.GetComponent<RectTransform>()!;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var canvas = rect.GetComponentInParent<Canvas>(true)?.rootCanvas;
        var camera = canvas != null && canvas.renderMode != RenderMode.ScreenSpaceOverlay ? canvas.worldCamera : null;
        var a = RectTransformUtility.WorldToScreenPoint(camera, corners[0]);
        var b = RectTransformUtility.WorldToScreenPoint(camera, corners[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The element's centre in screen pixels (origin bottom left).</summary>
    public static Vector2 ScreenCentre(Component element)
    {
        var rect = element as RectTransform ?? element.GetComponent<RectTransform>()!;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var canvas = rect.GetComponentInParent<Canvas>()?.rootCanvas;
        var camera = canvas != null && canvas.renderMode != RenderMode.ScreenSpaceOverlay ? canvas.worldCamera : null;
        var middle = (corners[0] + corners[2]) / 2;
        return RectTransformUtility.WorldToScreenPoint(camera, middle);
    }

    public void Key(KeyCode key)
    {
        _trace.Add((_frame, "key:" + key, 0, 0));
        Rt.Input.PulseKey(key);
        Tick();
    }

    void Trace(string action) => _trace.Add((_frame, action, _at.X, Screen.height - _at.Y));

    /// <summary>The pointer steps so far as an input script (times from the first frame).</summary>
    public string Script(float offsetSeconds = 0f)
    {
        var lines = _trace.Select(e =>
        {
            var t = (offsetSeconds + e.frame * Frame).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
            if (e.action.StartsWith("key:")) return $"{{\"time\": {t}, \"action\": \"key\", \"key\": \"{e.action[4..]}\"}}";
            return $"{{\"time\": {t}, \"action\": \"{e.action}\", \"x\": {e.x:0.#}, \"y\": {e.y:0.#}}}";
        });
        return "[\n" + string.Join(",\n", lines) + "\n]\n";
    }

    // ---- the joystick, in canvas units of the 1080 x 1920 reference from the centre, y up

    static readonly Vector2 StickPress = new(0, -400);
    const float Reach = 150f;

    static Vector2 Pixels(Vector2 canvas) => new(Width / 2 + canvas.X * 0.5f, Height / 2 - canvas.Y * 0.5f);

    void Stick(Vector2 canvas)
    {
        var p = Pixels(canvas);
        Press(p.X, p.Y);
    }

    /// <summary>
    /// One touch that steers the subject (the hero, or what it carries) through the points in turn; it ends early
    /// once <paramref name="stop"/> holds (a tutorial put the carried box down for the player).
    /// </summary>
    public void WalkThrough(Transform subject, Vector3[] targets, float within, int maxFrames = 600, Func<bool>? stop = null)
    {
        Stick(StickPress);
        var centre = StickPress + new Vector2(30, 0);
        Stick(centre);
        foreach (var target in targets)
        {
            for (var i = 0; i < maxFrames && stop?.Invoke() != true; i++)
            {
                var d = target - subject.position;
                var flat = new Vector2(d.X, d.Z);
                if (flat.Length() < within) break;
                Stick(centre + Vector2.Normalize(flat) * Reach);
            }
        }
        for (var i = 0; i < 15; i++) Stick(centre);
        Release();
    }

    /// <summary>One touch steering the hero toward a moving target until <paramref name="arrived"/>; the finger lifts off-centre.</summary>
    public void Steer(Transform hero, Func<Vector3> target, Func<bool> arrived, float seconds)
    {
        Stick(StickPress);
        var centre = StickPress + new Vector2(30, 0);
        Stick(centre);
        for (var t = 0f; t < seconds && !arrived(); t += Frame)
        {
            var d = target() - hero.position;
            var flat = new Vector2(d.X, d.Z);
            Stick(flat.LengthSquared() > 1e-6f ? centre + Vector2.Normalize(flat) * Reach : centre);
        }
        Release();
    }

    /// <summary>Keeps a finger still on the lower screen, then lifts it.</summary>
    public void Hold(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) Stick(StickPress);
        Release();
    }
}
