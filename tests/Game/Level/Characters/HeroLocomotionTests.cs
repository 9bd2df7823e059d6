using Engine;
using Engine.Animation;
using Engine.Rendering;
using Tests.Game.Level.Levels;
using Xunit;
using static Tests.Game.Level.JoystickDriver;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Characters;

/// <summary>The hero of level one stands in the idle pose with his walk cycle still, and steps only while he walks.</summary>
public class HeroLocomotionTests
{
    [Fact]
    public void Standing_still_plays_no_walk_cycle_and_no_footsteps_walking_does()
    {
        var (rt, _, hero) = LevelSceneTests.Load("Level1");
        var steps = hero.GetComponentInChildren<CharacterFootSteps>()!;
        var prints = new Renderer[] { steps._leftFootStep!, steps._rightFootStep! };
        var animator = steps.GetComponent<Animator>()!;
        int flashes = 0;
        float LocomotionTime() => animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        void Frames(float seconds)
        {
            for (var t = 0f; t < seconds; t += Frame)
            {
                rt.Tick(Frame);
                flashes += prints.Count(p => p.enabled);
            }
        }

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));
        var before = LocomotionTime();
        Frames(2f);
        Assert.Equal(0, flashes);
        Assert.Equal(before, LocomotionTime(), 4);
        Assert.Equal(0f, animator.GetFloat("SpeedX"));
        Assert.Equal(0f, animator.GetFloat("SpeedY"));

        // A walk to the empty west side of the room: the cycle runs and each foot prints.
        var goal = new Vector3(-3.5f, 0, -3.5f);
        int left = 0, right = 0;
        var finger = Steer(rt, hero, () => goal, () =>
        {
            if (steps._leftFootStep!.enabled) left++;
            if (steps._rightFootStep!.enabled) right++;
            return Flat(hero.transform.position, goal) < 0.3f;
        }, 3f);
        Assert.True(LocomotionTime() > before + 0.5f, $"walk cycle at {LocomotionTime()}");
        Assert.True(left >= 1 && right >= 1, $"footsteps while walking: left {left}, right {right}");
        Pointer(rt, finger, false);
        Frames(0.3f);

        // Still again: no more steps.
        flashes = 0;
        var stopped = LocomotionTime();
        Frames(1.5f);
        Assert.Equal(0, flashes);
        Assert.Equal(stopped, LocomotionTime(), 4);
    }
}
