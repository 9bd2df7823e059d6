/*
 * Covers three helpers around characters: the object that snaps into a hand and returns, the
 * factory that copies characters from templates, and the footprints that flash at a step. Every
 * test resets the runtime and builds its objects in code, setting the serialized fields directly.
 * Configuration faults and stray messages are checked through the engine's shared log.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.Characters.CharacterFixture;

namespace Tests.Game.Level.Characters;

public class CharacterCompanionTests
{
    [Fact]
    public void A_hand_held_object_goes_to_the_hand_at_its_pose_and_back_to_its_parent()
    {
        var rt = EngineRuntime.Reset();
        var shelf = new GameObject("Shelf");
        var box = Tests.Game.Level.LevelFixture.Box("Mop", new Vector3(2, 0.5f, 0));
        // Gives the box a former parent, which is where Drop must return it.
        box.transform.SetParent(shelf.transform, true);
        var pose = box.gameObject.AddComponent<HandHeldObject>();
        pose._position = new Vector3(0, -0.1f, 0.2f);
        pose._rotation = new Vector3(0, 90, 0);
        var hand = new GameObject("Hand");
        hand.transform.position = new Vector3(-1, 1, 0);
        var log = new List<string>();
        pose.Taken += () => log.Add("taken");
        pose.Dropped += () => log.Add("dropped");
        Assert.Same(box, pose.PortableObject);

        pose.Take(hand.transform);
        Assert.Same(hand.transform, box.transform.parent);
        // The pose is relative to the hand, so the hand's own place at (-1, 1, 0) doesn't enter
        // into it.
        Assert.Equal(new Vector3(0, -0.1f, 0.2f), box.transform.localPosition);
        Assert.True(QuaternionUtil.Angle(QuaternionUtil.Euler(0, 90, 0), box.transform.localRotation) < 0.01f);
        // In the hand the body is kinematic and collides with nothing, so physics can't pull it
        // away or push the holder; Drop has to undo both settings.
        Assert.True(box.Rigidbody!.isKinematic);
        Assert.False(box.Rigidbody.detectCollisions);

        pose.Drop();
        Assert.Same(shelf.transform, box.transform.parent);
        Assert.False(box.Rigidbody.isKinematic);
        Assert.True(box.Rigidbody.detectCollisions);
        Assert.Equal(new[] { "taken", "dropped" }, log);
    }

    [Fact]
    public void A_hand_held_object_without_a_former_parent_drops_to_the_scene_root()
    {
        var rt = EngineRuntime.Reset();
        var box = Tests.Game.Level.LevelFixture.Box("Mop", new Vector3(2, 0.5f, 0));
        var pose = box.gameObject.AddComponent<HandHeldObject>();
        var hand = new GameObject("Hand");
        pose.Take(hand.transform);
        pose.Drop();
        // The box had no parent before Take, so Drop must detach it and not leave it under the
        // hand.
        Assert.Null(box.transform.parent);
    }

    [Fact]
    public void The_factory_makes_characters_by_kind_and_reports_configuration_faults()
    {
        var rt = EngineRuntime.Reset();
        var hero = Character<BaseCharacter>(rt, "HeroTemplate");
        var girl = Character<BaseCharacter>(rt, "GirlTemplate");
        // Both templates come from the same fixture as Hero, so the second needs its own type to
        // be told apart.
        girl._characterType = CharacterType.Girl;
        var root = new GameObject("Home");
        var factory = root.AddComponent<CharactersFactory>();
        factory._charactersTemplates = new BaseCharacter?[] { hero, girl };

        var made = factory.CreateCharacter(CharacterType.Girl, root.transform);
        Assert.NotNull(made);
        Assert.Equal(CharacterType.Girl, made!.CharacterType);
        Assert.Same(root.transform, made.transform.parent);
        // The caller gets a copy under the given parent; the template itself is not handed out.
        Assert.NotSame(girl, made);

        // A kind without a template gives null and an error in the log, not an exception, so
        // callers have to handle null.
        Assert.Null(factory.CreateCharacter(CharacterType.Friend, root.transform));
        Assert.True(Log.Contains(LogLevel.Error, "no template of type Friend"));

        var twice = new GameObject("Twice").AddComponent<CharactersFactory>();
        twice._charactersTemplates = new BaseCharacter?[] { hero, hero };
        // Two templates of one type leave a single entry, and the clash is reported as an error
        // while the factory stays usable.
        Assert.Single(twice.CharacterTemplatesByType);
        Assert.True(Log.Contains(LogLevel.Error, "two templates of type Hero"));
    }

    [Fact]
    public void Footprints_flash_for_one_frame_without_a_log_line()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var go = new GameObject("Visual");
        var print = new GameObject("Print").AddComponent<global::Engine.Rendering.MeshRenderer>();
        // Hidden at first, so that the step itself is what makes it visible.
        print.enabled = false;
        var steps = go.AddComponent<CharacterFootSteps>();
        steps._leftFootStep = print;
        steps.LeftFootStep();
        Assert.True(print.enabled);
        // The print shows as soon as the step is called and must be hidden again after two ticks.
        rt.Tick(Frame);
        rt.Tick(Frame);
        Assert.False(print.enabled);
        // A step comes several times a second: the log keeps to what someone would act on.
        Assert.DoesNotContain(Log.Recent, l => l.text.Contains("FootStep"));
    }
}
