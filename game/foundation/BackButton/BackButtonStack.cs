/*
 * Offers a back press to the registered handlers from the newest down, until one answers something
 * other than PassThrough. An entry whose press ends in Hold or None is marked held, and later
 * presses stop at it without calling its handler. While a press runs, _inProgress diverts Add and
 * Remove into two waiting lists, so the indices of the walk stay valid.
 */
using Engine;

namespace Brantor;

/// <summary>
/// The stack of back-key handlers of the run (one per runtime). A press is offered from the top down; adds and
/// removes asked for during a press run after it.
/// </summary>
public sealed class BackButtonStack
{
    public sealed class Entity
    {
        internal Entity(IBackButtonHandler handler) { Handler = handler; }

        public IBackButtonHandler Handler { get; }
        public BackButtonPressedEventResult Status { get; internal set; } = BackButtonPressedEventResult.None;
    }

    readonly List<Entity> _entities = new();
    readonly List<IBackButtonHandler> _handlersToAdd = new();
    readonly List<IBackButtonHandler> _handlersToRemove = new();
    bool _inProgress;

    /// <summary>The one stack of the run, created on first use.</summary>
    public static BackButtonStack Instance => EngineRuntime.Current.GetService<BackButtonStack>();

    public int Count => _entities.Count;

    public static BackButtonPressedEventResult DefaultPressedEventResult => BackButtonPressedEventResult.Hold;

    /// <summary>The entries, bottom first (read-only view for tools and tests).</summary>
    public IReadOnlyList<Entity> Entities => _entities;

    public void Add(IBackButtonHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_inProgress) { _handlersToAdd.Add(handler); return; }
        _entities.Add(new Entity(handler));
    }

    public void Remove(IBackButtonHandler handler)
    {
        if (handler is null) return;
        if (_inProgress) { _handlersToRemove.Add(handler); return; }
        RemoveNow(handler);
    }

    /// <summary>
    /// Searches from the top, so a handler added twice loses only its newest entry; an unknown
    /// handler changes nothing.
    /// </summary>
    void RemoveNow(IBackButtonHandler handler)
    {
        for (int i = _entities.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_entities[i].Handler, handler)) continue;
            _entities.RemoveAt(i);
            return;
        }
    }

    public void PropagateBackButtonPressed()
    {
        // A handler that raises another press from inside its callback ends up here, and the
        // nested press is dropped.
        if (_inProgress) return;
        _inProgress = true;
        try
        {
            var args = new BackButtonPressedEventArgs();
            for (int i = _entities.Count - 1; i >= 0; i--)
            {
                var entity = _entities[i];
                // Nothing in this class resets a held status, so the entry blocks itself and those
                // below until it is removed.
                if (entity.Status == BackButtonPressedEventResult.Hold) break;
                try { entity.Handler.OnBackButtonPressed(args); }
                catch (Exception e) { Log.Exception(e, "back-key handler"); }
                var result = args.Result;
                if (result == BackButtonPressedEventResult.PassThrough) continue;
                // Suppress also ends the press but leaves the status alone, so the same handler is
                // called again next time.
                if (result is BackButtonPressedEventResult.None or BackButtonPressedEventResult.Hold)
                    entity.Status = BackButtonPressedEventResult.Hold;
                break;
            }
        }
        finally
        {
            _inProgress = false;
            // Removes run before adds, so a handler that takes itself off and registers again
            // during a press ends on top with a fresh status.
            var removes = _handlersToRemove.ToArray();
            var adds = _handlersToAdd.ToArray();
            _handlersToRemove.Clear();
            _handlersToAdd.Clear();
            foreach (var h in removes) RemoveNow(h);
            foreach (var h in adds) _entities.Add(new Entity(h));
        }
    }
}
