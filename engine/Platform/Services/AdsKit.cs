namespace Engine.Platform;

/// <summary>
/// The advertisement kit, offline. A show calls its start callback at once and its end callback exactly once later:
/// after <see cref="AdDurationSeconds"/> of real time, when the close button is pressed, or on <see cref="CloseCurrent"/>.
/// When nothing is ready (readiness Never, or another advertisement is playing) both callbacks run at once
/// and a rewarded video reports not watched. The kit never touches game state itself.
/// </summary>
public static partial class AdsKit
{
    sealed class Session
    {
        public required AdShow Show;
        public Action? OnEnded;
        public Action<bool>? OnFinished;
        public float Remaining;
        public EngineRuntime? Runtime;
    }

    static Session? s_session;

    /// <summary>The playing advertisement; one left over from a runtime that has been replaced is dropped.</summary>
    static Session? CurrentSession
    {
        get
        {
            if (s_session is not null && !ReferenceEquals(s_session.Runtime, EngineRuntime.Current))
            {
                Log.Warning($"Ads kit: advertisement '{s_session.Show.Placement}' of a finished run dropped");
                s_session = null;
            }
            return s_session;
        }
        set => s_session = value;
    }
    static readonly List<AdShow> s_shows = new();

    public static AdReadiness InterstitialReadiness { get; set; } = AdReadiness.Always;
    public static AdReadiness RewardedReadiness { get; set; } = AdReadiness.Always;

    /// <summary>Real seconds an advertisement plays before it ends by itself.</summary>
    public static float AdDurationSeconds { get; set; } = 3f;

    /// <summary>True while an advertisement is on screen.</summary>
    public static bool IsShowing => CurrentSession is not null;

    public static AdKind? CurrentKind => CurrentSession?.Show.Kind;

    /// <summary>Real seconds left of the current advertisement (0 when none plays).</summary>
    public static float RemainingSeconds => CurrentSession?.Remaining ?? 0f;

    /// <summary>Every show request since the last <see cref="Reset"/>, oldest first.</summary>
    public static IReadOnlyList<AdShow> Shows => s_shows;

    public static bool IsInterstitialReady(string placement) => InterstitialReadiness == AdReadiness.Always && !IsShowing;

    public static bool IsRewardedReady(string placement) => RewardedReadiness == AdReadiness.Always && !IsShowing;

    public static void ShowInterstitial(string placement, Action? onOpened, Action? onClosed) =>
        ShowInterstitial(placement, onOpened, onClosed, AdPlayRecord.CatchAll);

    public static void ShowInterstitial(string placement, Action? onOpened, Action? onClosed, AdPlayRecord record)
    {
        var show = new AdShow(AdKind.Interstitial, placement ?? "", record, IsInterstitialReady(placement ?? ""));
        Start(new Session { Show = show, OnEnded = onClosed }, onOpened);
    }

    public static void ShowRewarded(string placement, Action? onStarted, Action<bool>? onFinished) =>
        ShowRewarded(placement, onStarted, onFinished, AdPlayRecord.CatchAll);

    public static void ShowRewarded(string placement, Action? onStarted, Action<bool>? onFinished, AdPlayRecord record)
    {
        var show = new AdShow(AdKind.Rewarded, placement ?? "", record, IsRewardedReady(placement ?? ""));
        Start(new Session { Show = show, OnFinished = onFinished }, onStarted);
    }

    /// <summary>Ends the current advertisement; <paramref name="watched"/> false counts as closed early.</summary>
    public static void CloseCurrent(bool watched)
    {
        if (CurrentSession is null)
        {
            Log.Warning("Ads kit: no advertisement to close");
            return;
        }
        End(watched);
    }

    static void Start(Session session, Action? onStart)
    {
        var show = session.Show;
        s_shows.Add(show);
        if (s_shows.Count > 1000) s_shows.RemoveRange(0, s_shows.Count - 1000);
        Log.Message($"Ads kit: show {show.Kind} '{show.Placement}' (position {show.Record.Position}, data {show.Record.Data ?? "none"})" +
                    (show.WasReady ? "" : " - not ready"));
        if (!show.WasReady)
        {
            Invoke(onStart, "start");
            Finish(session, false);
            return;
        }
        session.Remaining = MathF.Max(0f, AdDurationSeconds);
        session.Runtime = EngineRuntime.Current;
        CurrentSession = session;
        KitClock.Ensure();
        AttachOverlay();
        Invoke(onStart, "start");
    }

    internal static void Step(float realDelta)
    {
        if (CurrentSession is null) return;
        if (CloseButtonPressed())
        {
            End(CurrentSession.Remaining <= 0f);
            return;
        }
        CurrentSession.Remaining -= realDelta;
        if (CurrentSession.Remaining <= 0f) End(true);
    }

    static void End(bool completed)
    {
        var session = CurrentSession;
        if (session is null) return;
        CurrentSession = null;
        Finish(session, completed);
    }

    static void Finish(Session session, bool completed)
    {
        session.Show.Completed = session.Show.WasReady && completed;
        var watched = session.Show.Completed == true;
        Log.Message($"Ads kit: {session.Show.Kind} '{session.Show.Placement}' ended" +
                    (session.Show.Kind == AdKind.Rewarded ? watched ? " (watched)" : " (not watched)" : ""));
        if (session.Show.Kind == AdKind.Rewarded)
        {
            try { session.OnFinished?.Invoke(watched); }
            catch (Exception e) { Log.Exception(e, "ads kit result callback"); }
        }
        else Invoke(session.OnEnded, "end");
    }

    static void Invoke(Action? callback, string what)
    {
        try { callback?.Invoke(); }
        catch (Exception e) { Log.Exception(e, $"ads kit {what} callback"); }
    }

    /// <summary>Back to defaults with nothing playing (tests). A playing advertisement is dropped without callbacks.</summary>
    public static void Reset()
    {
        s_session = null;
        s_shows.Clear();
        InterstitialReadiness = AdReadiness.Always;
        RewardedReadiness = AdReadiness.Always;
        AdDurationSeconds = 3f;
        IsStoreIconShown = false;
    }
}
