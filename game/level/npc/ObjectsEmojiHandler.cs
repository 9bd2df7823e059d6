using Engine;
using Engine.Physics;
using Engine.UI;

/// <summary>
/// The home scene's tap handler: a tap on a home character shows one of its emoji, stops its wandering and makes it
/// dance; after a story every home character shows a happy emoji.
/// </summary>
public class ObjectsEmojiHandler : Behaviour
{
    public static readonly IReadOnlyList<int> HappyEmoji = new[] { 8, 9, 10, 11 };

    protected override void OnEnable()
    {
        InputHandler.onPointerDown -= OnPointerDown;
        InputHandler.onPointerDown += OnPointerDown;
    }

    protected override void OnDisable() => InputHandler.onPointerDown -= OnPointerDown;

    void OnPointerDown(PointerEventData data)
    {
        var camera = GameplayCamera.Instance is { } g && g ? g.Camera : null;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(data.position);
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, LayerMask.GetMask("Character"))) return;
        if (hit.collider == null) return;
        ShowCharacterEmoji(hit.collider.gameObject);
    }

    /// <summary>The tapped object's own emoji, then its wandering stops and a character dances.</summary>
    public void ShowCharacterEmoji(GameObject enity)
    {
        if (enity == null) return;
        var reacting = enity.GetComponent<IEmojiReacting>();
        if (reacting != null) CreateEmoji(reacting, null);
        AnimateOnTap(enity.transform);
    }

    public void CreateEmoji(IEmojiReacting reacting, IList<int>? indices)
    {
        var camera = GameplayCamera.Instance is { } g && g ? g.Camera : null;
        reacting.CreateReaction(indices, camera);
    }

    public void AnimateOnTap(Component component)
    {
        var module = component.GetComponent<AIModule>();
        if (module != null) module.StopBehaviour();
        var character = component.GetComponent<BaseCharacter>();
        if (character != null) character.SetHappyLoop();
    }

    /// <summary>Every home character (and every wandering home animal) shows one of emoji 8 to 11.</summary>
    public void ShowCharactersEmoji()
    {
        var shown = new HashSet<GameObject>();
        var home = HomeHandler.Instance;
        if (home != null)
            foreach (var character in home.Characters)
                if (character != null && shown.Add(character.gameObject)) Show(character.gameObject);
        foreach (var module in AIModule.Available)
            if (module != null && shown.Add(module.gameObject)) Show(module.gameObject);
    }

    void Show(GameObject go)
    {
        var reacting = go.GetComponent<IEmojiReacting>();
        if (reacting != null) CreateEmoji(reacting, HappyEmoji.ToList());
    }
}
