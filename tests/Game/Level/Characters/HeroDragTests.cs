/*
 * Checks what happens when a rope pulls on an object the hero is dragging: the force arrow, the
 * camera's zoom-out and the rules for letting go. Dragging builds the scene up to the point where
 * the hero holds a chair, and Pull adds a force to it. The stick has to be held before the pull,
 * since a released stick under a pull makes the hero drop the chair.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using static Tests.Game.Level.Characters.CharacterFixture;

namespace Tests.Game.Level.Characters;

public class HeroDragTests
{
    static (EngineRuntime rt, PlayerCharacter hero, InteriorPortableObject chair, GameplayCamera camera) Dragging()
    {
        var rt = EngineRuntime.Reset();
        Tests.Game.Level.LevelFixture.UseMode(false);
        Screen.SetSize(1080, 1920);
        rt.BeginDeferredWake();
        // The camera needs a floor to frame. Without this slab its zoom-out would do nothing and
        // the follow would never pause.
        var basement = new GameObject("Basement");
        basement.AddComponent<Basement>();
        var slab = basement.AddComponent<MeshRenderer>();
        slab._mesh = "box";
        slab._size = new Vector3(20, 0.2f, 20);
        rt.EndDeferredWake();
        Floor();
        var camera = Camera(rt, height: 15f, pitch: 50f, smoothSpeed: 4f);
        var hero = Hero();
        // Without a quest nothing is highlighted, and the Take below would leave the hands empty.
        new GameObject("Quest").AddComponent<ChoosyQuest>();
        var chair = Tests.Game.Level.LevelFixture.Box<InteriorPortableObject>("Chair", new Vector3(0, 0.5f, 1.3f));
        Run(rt, 0.2f);
        hero.Take();
        Assert.Same(chair, hero.TakenObject);
        return (rt, hero, chair, camera);
    }

    /// <summary>A rope pull of strength <paramref name="f"/> straight away from the hero.</summary>
    static void Pull(InteriorPortableObject chair, float f) =>
        chair.AddForceAtPosition(-chair.DirectionToOwher * f, chair.transform.position, ForceMode.Force);

    /// <summary>
    /// The length in these rows is twice the pull, capped at 2: 0.3 gives 0.6, 0.6 gives 1.2, and
    /// 1.5 gives 2 instead of 3. The width falls from 1.6 to 1.2 and stays there for the strongest
    /// pull.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.6f, 0.6f)]
    [InlineData(0.6f, 1.2f, 1.2f)]
    [InlineData(1.5f, 1.2f, 2f)]
    public void A_rope_pull_shows_the_arrow_longer_and_narrower_with_the_pull_and_zooms_the_camera_out(float f, float x, float z)
    {
        var (rt, hero, chair, camera) = Dragging();
        hero.OnDirectionUpdated(new Vector2(0, 1));
        Pull(chair, f);
        Assert.Equal(f, chair.AccumulatedForce.Length(), 3);
        Run(rt, 0.1f);
        var arrow = hero._forceArrow!;
        Assert.True(arrow.gameObject.activeSelf);
        Assert.Equal(x, arrow.localScale.X, 2);
        Assert.Equal(z, arrow.localScale.Z, 2);
        var along = Vector3.Transform(Vector3.UnitZ, arrow.rotation);
        // The force is added once and still has a direction after 0.1 seconds, which the arrow's
        // own z axis must match.
        Assert.True(Vector3.Dot(along, Vector3.Normalize(chair.AccumulatedForce)) > 0.99f);
        Assert.Equal(0f, arrow.position.Y, 3);
        Assert.True(camera.FollowPaused);

        hero.Put(); // refused while the rope pulls
        Assert.Same(chair, hero.TakenObject);
    }

    [Fact]
    public void Letting_go_of_the_stick_while_the_rope_pulls_drops_the_object_and_zooms_back_later()
    {
        var (rt, hero, chair, camera) = Dragging();
        hero.OnDirectionUpdated(new Vector2(0, 1));
        Pull(chair, 0.5f);
        // Lets the zoom-out finish, because a resume is ignored while the size has not changed
        // yet.
        Run(rt, 0.6f);
        Assert.Equal(camera.MaxOrthographicSize, camera.Camera!.orthographicSize, 2);

        // A zero direction stands for the released stick. It drops the chair where Put is refused
        // under the same pull.
        hero.OnDirectionUpdated(Vector2.Zero);
        Run(rt, 0.05f);
        Assert.Null(hero.TakenObject);
        Assert.False(hero._forceArrow!.gameObject.activeSelf);
        Assert.Null(chair.Owner);
        // 1.35 seconds after the release the wide view still holds. By 2.15 seconds the delay and
        // the zoom back are both over.
        Run(rt, 1.3f);
        Assert.True(camera.FollowPaused);
        Run(rt, 0.8f);
        Assert.False(camera.FollowPaused);
        Assert.Equal(camera.OrthographicSize, camera.Camera.orthographicSize, 3);
    }

    [Fact]
    public void Without_a_pull_the_dragged_object_can_be_put_down_and_the_camera_keeps_following()
    {
        var (rt, hero, chair, camera) = Dragging();
        // Steering alone must not count as a pull, so the arrow stays hidden, the camera keeps
        // following and Put is accepted.
        hero.OnDirectionUpdated(new Vector2(0, 1));
        Run(rt, 0.3f);
        Assert.False(camera.FollowPaused);
        Assert.False(hero._forceArrow!.gameObject.activeSelf);
        hero.Put();
        Assert.Null(hero.TakenObject);
    }
}
