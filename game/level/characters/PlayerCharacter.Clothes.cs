/*
 * Dresses the hero from the saved look: UpdateClothes reads the hat and suit ids from the
 * GameStatistics singleton and hands them to the clothes controller, which shows the matching
 * containers and hides the rest. It runs in Awake and again when the wardrobe closes or a gift
 * reward is taken.
 */
using Engine;
using Engine.Rendering;

public partial class PlayerCharacter
{
    /// <summary>Switches the hats and suits of a character: the matching container's objects show, the others hide.</summary>
    public class CharacterClothesController
    {
        public List<ObjectCustomizationContainer> _hats = new();
        public List<ObjectCustomizationContainer> _suits = new();
        public Renderer? _renderer;

        public void SetHat(string id) => SetSubject(_hats, id);

        public void SetSuit(string id) => SetSubject(_suits, id);

        public void SetSubject(List<ObjectCustomizationContainer> containers, string id)
        {
            // An id that matches no container hides them all, which leaves the character without
            // that hat or suit.
            foreach (var container in containers)
                if (container != null) container.SetActive(container.Id == id);
        }

        public void SetSubject(List<MaterialCustomizationContainer> containers, int materialIndex, string id)
        {
            // Unlike the object overload, only matching variants are applied; nothing resets the
            // slot when no id matches.
            if (_renderer == null) return;
            foreach (var container in containers)
                if (container != null && container.Id == id) container.Apply(_renderer!, materialIndex);
        }
    }

    public void SetHat(string id) => _clothesController.SetHat(id);

    public void SetSuit(string id) => _clothesController.SetSuit(id);

    public void UpdateClothes()
    {
        var record = GameDataSingleton<GameStatistics>.Instance;
        SetHat(record.CurrentLookHat);
        SetSuit(record.CurrentLookSuit);
    }
}
