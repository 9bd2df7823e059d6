/*
 * Checks objects that are shown or hidden according to one or several lead objects, optionally
 * inverted. Each test links followers to leads while the follower is dormant, activates it, runs a
 * frame and then toggles the leads.
 */
using Engine;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Hazards;

public class DependentObjectTests
{
    static LeadObject Lead(string name) => new GameObject(name).AddComponent<LeadObject>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dependent_follows_its_lead(bool inverse)
    {
        var rt = EngineRuntime.Reset();
        var lead = Lead("Lead");
        var go = Dormant("Follower");
        var d = go.AddComponent<DependentObject>();
        d._leadObject = lead;
        d._inverse = inverse;
        // Activation comes after the lead and the inverse flag are set; without a lead the
        // component logs an error and follows nothing.
        go.SetActive(true);
        rt.Tick(Frame);
        Assert.Equal(!inverse, go.activeSelf);
        lead.gameObject.SetActive(false);
        // No frame runs after the lead is toggled, so the follower must react at once. It must
        // also react while inactive itself, or it could not be shown again.
        Assert.Equal(inverse, go.activeSelf);
        lead.gameObject.SetActive(true);
        Assert.Equal(!inverse, go.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_multiple_dependent_is_shown_while_any_lead_is(bool inverse)
    {
        var rt = EngineRuntime.Reset();
        var a = Lead("A");
        var b = Lead("B");
        var go = Dormant("Chain");
        var d = go.AddComponent<MultipleDependentObject>();
        d._leadObjects = new LeadObject?[] { a, b };
        d._inverse = inverse;
        go.SetActive(true);
        rt.Tick(Frame);
        Assert.Equal(!inverse, go.activeSelf);
        a.gameObject.SetActive(false);
        // One lead is still active, so nothing changes; the state flips only when the second goes
        // too.
        Assert.Equal(!inverse, go.activeSelf);
        b.gameObject.SetActive(false);
        Assert.Equal(inverse, go.activeSelf);
        b.gameObject.SetActive(true);
        Assert.Equal(!inverse, go.activeSelf);
    }

    [Fact]
    public void A_dependent_without_lead_is_logged_and_keeps_its_state()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var go = new GameObject("Orphan");
        go.AddComponent<DependentObject>();
        go.AddComponent<MultipleDependentObject>();
        rt.Tick(Frame);
        Assert.True(go.activeSelf);
        // Both components sit on the same object and each logs its own error, hence two.
        Assert.Equal(2, Log.Recent.Count(l => l.level == LogLevel.Error && l.text.Contains("'Orphan'")));
    }
}
