/*
 * Checks the two ways the hero's clothes change: hats switch game objects on and off, and material
 * variants replace one slot of a renderer. The hat test goes through a whole hero and also through
 * the event raised when the wardrobe closes, while the material test drives a bare clothes
 * controller with its own renderer.
 */
using Engine;
using Xunit;
using static Tests.Game.Level.Characters.CharacterFixture;

namespace Tests.Game.Level.Characters;

public class HeroClothesTests
{
    [Fact]
    public void A_hat_shows_the_objects_of_its_container_and_hides_all_others()
    {
        var rt = EngineRuntime.Reset();
        Camera(rt);
        var hero = Hero();
        var capA = new GameObject("CapA");
        var capB = new GameObject("CapB");
        var shared = new GameObject("Brim");
        hero._clothesController._hats = new()
        {
            new ObjectCustomizationContainer { _id = "A", _subject = new() { capA, shared } },
            new ObjectCustomizationContainer { _id = "B", _subject = new() { capB, shared } },
        };
        hero.SetHat("A");
        Assert.True(capA.activeSelf);
        Assert.False(capB.activeSelf);
        // SetHat("A") turns the brim on for container A, then off again for B, which does not
        // match.
        Assert.False(shared.activeSelf); // listed twice: the later container decides
        hero.SetHat("B");
        Assert.False(capA.activeSelf);
        Assert.True(capB.activeSelf && shared.activeSelf);
        hero.SetHat("none of them");
        Assert.False(capA.activeSelf || capB.activeSelf || shared.activeSelf);

        // All three objects are hidden at this point, so the cap can only reappear if the closing
        // event makes the hero apply the hat id from the statistics.
        hero._clothesController._hats[0]._id = GameDataSingleton<GameStatistics>.Instance.CurrentLookHat;
        WardrobeScreen.RaiseWardrobeWasClosed();
        Assert.True(capA.activeSelf);
    }

    [Fact]
    public void A_material_variant_goes_into_its_slot_of_the_body_renderer()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Body");
        var renderer = go.AddComponent<global::Engine.Rendering.MeshRenderer>();
        var first = new global::Engine.Rendering.Material(global::Engine.Rendering.ShaderLibrary.Lit);
        var second = new global::Engine.Rendering.Material(global::Engine.Rendering.ShaderLibrary.Lit);
        // Both slots start with the same material, so a write to the wrong slot shows up. Picking
        // "Blue" by mistake would leave slot 1 unchanged and fail too.
        renderer.sharedMaterials = new global::Engine.Rendering.Material?[] { first, first };
        var controller = new PlayerCharacter.CharacterClothesController { _renderer = renderer };
        controller.SetSubject(new List<MaterialCustomizationContainer>
        {
            new() { _id = "Red", _material = second },
            new() { _id = "Blue", _material = first },
        }, 1, "Red");
        Assert.Same(first, renderer.sharedMaterials[0]);
        Assert.Same(second, renderer.sharedMaterials[1]);
    }
}
