using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// One emoji icon on the UI canvas: it bounces in, rises from 2 to 4 units above its object and fades out over its
/// lifetime, then goes back to the pool. An object shows one emoji at a time.
/// </summary>
public sealed class ObjectReaction : TypedFactoryProduct
{
    public Image? _image;
    public float _lifetime = 2f;
    [NonSerialized] Camera? _gameplayCamera;
    [NonSerialized] Transform? _followed;

    static readonly HashSet<Transform> _reactionTransforms = new();
    static EngineRuntime? _owner;

    /// <summary>The objects that show an emoji now.</summary>
    public static IReadOnlyCollection<Transform> ReactionTransforms => _reactionTransforms;

    public Transform? Followed => _followed;

    public static ObjectReaction? Create(int index, Transform objectTransform) => Create(index, objectTransform, null);

    /// <summary>Shows emoji <paramref name="index"/> over the object; nothing while the object shows one.</summary>
    public static ObjectReaction? Create(int index, Transform? objectTransform, Camera? gameplayCamera)
    {
        if (objectTransform == null) return null;
        PruneDestroyed();
        if (_reactionTransforms.Contains(objectTransform)) return null;
        var factory = ObjectReactionFactory.Instance;
        if (factory == null)
        {
            Log.Error($"No emoji factory in the scene: emoji {index} over '{objectTransform.gameObject.name}' is not shown");
            return null;
        }
        var icon = factory.Create(index);
        if (icon == null) return null;
        icon.Initialize(objectTransform, gameplayCamera);
        return icon;
    }

    /// <summary>Binds a fresh icon to its object and starts its rise.</summary>
    public void Initialize(Transform objectTransform, Camera? gameplayCamera)
    {
        _followed = objectTransform;
        _gameplayCamera = gameplayCamera;
        _reactionTransforms.Add(objectTransform);
        ReturnedToFactory += Release;
        StopAllCoroutines();
        StartCoroutine(Rise());
    }

    void Release(TypedFactoryProduct _)
    {
        ReturnedToFactory -= Release;
        if (_followed is not null) _reactionTransforms.Remove(_followed);
        _followed = null;
    }

    static void PruneDestroyed()
    {
        // The set belongs to one runtime (tests make several).
        if (!ReferenceEquals(_owner, EngineRuntime.Current))
        {
            _reactionTransforms.Clear();
            _owner = EngineRuntime.Current;
        }
        _reactionTransforms.RemoveWhere(t => t == null);
    }

    IEnumerator Rise()
    {
        var white = Color.white;
        var clear = new Color(1f, 1f, 1f, 0f);
        if (_image != null) _image.color = white;
        transform.localScale = Vector3.One;
        transform.DOBounce(0.25f, 1f, _lifetime * 0.25f, 0.25f).SetId(this);
        float elapsed = 0f;
        while (_followed != null && elapsed < _lifetime)
        {
            elapsed += Time.deltaTime;
            float t = Math.Clamp(elapsed / _lifetime, 0f, 1f);
            Place(_followed.position + Vector3.UnitY * (2f + 2f * t));
            if (_image != null) _image.color = Color.Lerp(white, clear, t);
            yield return null;
        }
        Destroy();
    }

    void Place(Vector3 world)
    {
        var camera = _gameplayCamera != null ? _gameplayCamera : GameplayCamera.Instance is { } g && g ? g.Camera : GameplayCameras.Current;
        if (camera == null || transform.parent is not RectTransform parent) return;
        var screen = camera.WorldToScreenPoint(world);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(screen.X, screen.Y), UICamera.CurrentCamera, out var local))
            transform.localPosition = new Vector3(local.X, local.Y, 0f);
    }
}
