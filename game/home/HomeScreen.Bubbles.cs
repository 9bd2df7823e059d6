/*
 * Shows the hub's two story bubbles, one for the pending main story and one for an extra story,
 * both tied to the main character's head. Start sets them up, and later calls to the Update
 * methods show or hide them as the story state changes. UpdateMetaBubble can also initialize its
 * bubble, while the extra one needs InitializeMetaExtraBubble before UpdateMetaExtraBubble can
 * show the right story. PointAtPendingStory adds a delayed blocker or pointing hand at the main
 * bubble's button.
 */
using Engine;
using Engine.Tweens;

public sealed partial class HomeScreen
{
    public MetaBubble? _metaBubble;
    public MetaBubble? _metaExtraBubble;

    public MetaBubble? MetaBubble => _metaBubble;
    public MetaBubble? MetaExtraBubble => _metaExtraBubble;

    // The first frame: the stars counter in front of the hub, then the bubbles.
    protected override void Start()
    {
        if (Settings.IsZonesEnabled && HUDManager.Instance is { } hud && hud.StarsCounter != null)
        {
            var t = hud.StarsCounter.transform;
            // X and Y stay as they are; the depth alone is set to PlaneDistance.
            t.position = new Vector3(t.position.X, t.position.Y, PlaneDistance);
        }
        UpdateMetaBubble(false);
        InitializeMetaExtraBubble();
        UpdateMetaExtraBubble();
    }

    /// <summary>
    /// Null when there is no home or no main character; a character without a head transform gives
    /// its own transform instead.
    /// </summary>
    static Transform? HeroHead
    {
        get
        {
            var hero = HomeHandler.Instance != null ? HomeHandler.Instance.MainCharacter : null;
            if (hero == null) return null;
            return hero.HeadTransform != null ? hero.HeadTransform : hero.transform;
        }
    }

    /// <summary>The main bubble: set up for the pending story (kept as it was after an interruption) and shown, or hidden.</summary>
    public void UpdateMetaBubble(bool afterInterruption)
    {
        if (_metaBubble == null) return;
        // The ActiveStory test has to come before the setup below, which reads its StoryType.
        if (_disableMetaBubble || !Meta.IsBubbleEnabled(ActiveRoom) || Meta.ActiveStory == null)
        {
            HideMetaBubble();
            return;
        }
        if (!afterInterruption)
        {
            var story = Meta.ActiveStory.StoryType;
            _metaBubble.Initialize(MetaStoryPhoto.StoryPicture(Settings.GetMetaStoryImage(story)), HeroHead, Meta.StartStory,
                Settings.IsMiniGameAvailable(story));
        }
        _metaBubble.Show();
    }

    public void InitializeMetaExtraBubble()
    {
        // With no extra story the bubble keeps its former setup; UpdateMetaExtraBubble tests the
        // same two conditions and hides it.
        if (_metaExtraBubble == null || !MetaExtra.IsStoryExtraAvailable || MetaExtra.ActiveStoryExtra == null) return;
        var story = MetaExtra.ActiveStoryExtra.StoryType;
        _metaExtraBubble.Initialize(MetaStoryPhoto.StoryPicture(Settings.GetMetaStoryImage(story)), HeroHead, MetaExtra.StartStoryExtra,
            Settings.IsMiniGameAvailable(story));
    }

    public void UpdateMetaExtraBubble()
    {
        if (_metaExtraBubble == null) return;
        // Also hidden while any story runs, even if an extra story is available.
        if (MetaExtra.IsStoryExtraAvailable && MetaExtra.ActiveStoryExtra != null && !Meta.IsAnyStoryRunning) _metaExtraBubble.Show();
        else HideMetaExtraBubble();
    }

    public void HideMetaBubble() { if (_metaBubble != null) _metaBubble.Hide(); }

    public void HideMetaExtraBubble() { if (_metaExtraBubble != null) _metaExtraBubble.Hide(); }

    /// <summary>At the hub's start: a pending friend story is lifted above a blocker; an ignored bubble gets a pointing hand.</summary>
    bool PointAtPendingStory()
    {
        var pending = Meta.ActiveStory;
        if (pending == null || _metaBubble == null || _metaBubble.Button is not { } button) return false;
        if (pending.StoryType == MetaStoryType.Friend && !Record.IsCompletedMetaStory(MetaStoryType.Friend))
        {
            Tweens.Delay(0.05f, () =>
            {
                // Things can change during the 0.05 s delay: the screen may be destroyed or a
                // story may have started, and then the blocker must not come up.
                if (!this || Meta.IsAnyStoryRunning) return;
                PrepareBeforeStoryStarted(pending);
                if (TutorialBlocker.Instance is { } blocker) blocker.Show(button, button.transform, 0, TutorialType.None, null, false, true, null);
            }).SetId(this);
            // True stands for the friend story alone; when the hand below is scheduled, the method
            // still returns false.
            return true;
        }
        if (Record.MetaBubbleWasIgnored)
            Tweens.Delay(0.05f, () =>
            {
                if (this && HandTutorial.Instance is { } hand) hand.Show(button, _metaBubble.transform, true);
            }).SetId(this);
        return false;
    }
}
