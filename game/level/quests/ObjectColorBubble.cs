/*
 * Places a pooled HUD icon over a point in the world and moves it along each frame. Create takes a
 * bubble from the factory and Initialize gives it its sprite and owner. Update then follows the
 * owner, and gives the bubble up when the owner is gone.
 */
using Engine;
using Engine.UI;

/// <summary>The HUD icon of a kind that floats over the point where objects of that kind still have to go.</summary>
public sealed class ObjectColorBubble : FactoryProduct
{
    public Image? _icon;
    [NonSerialized] Transform? _owner;

    public Transform? Owner => _owner;

    /// <summary>
    /// Returns null when there is no factory or it yields no bubble, so callers must check the
    /// result.
    /// </summary>
    public static ObjectColorBubble? Create(ObjectColor kind, Transform? owner)
    {
        var factory = ObjectColorBubbleFactory.Instance;
        if (factory == null) return null;
        var bubble = factory.Create();
        if (bubble == null) return null;
        bubble.transform.SetSiblingIndex(0);
        bubble.Initialize(kind, owner);
        return bubble;
    }

    public void Initialize(ObjectColor kind, Transform? owner)
    {
        var descriptor = GameSettings.Instance.GetProgressItemDescriptor(kind);
        // If the kind has no icon or the sprite can't be loaded, the image keeps its present
        // sprite.
        if (_icon != null && descriptor != null && !string.IsNullOrEmpty(descriptor.Icon))
        {
            var sprite = Resources.Load<Sprite>(descriptor.Icon);
            if (sprite != null) _icon.sprite = sprite;
        }
        _owner = owner;
    }

    protected override void Update()
    {
        if (_owner == null)
        {
            Destroy();
            return;
        }
        var camera = GameplayCameras.Current;
        if (camera == null || transform.parent is not RectTransform parent) return;
        // The position goes from world to screen, then into the parent's rectangle, because
        // localPosition is relative to the parent.
        var screen = camera.WorldToScreenPoint(_owner.position);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(screen.X, screen.Y), UICamera.CurrentCamera, out var local))
            transform.localPosition = new Vector3(local.X, local.Y, 0f);
    }
}
