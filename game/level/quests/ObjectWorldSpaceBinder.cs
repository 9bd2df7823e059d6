using Engine.UI;

/// <summary>Keeps a UI element given in the scene over this object.</summary>
public sealed class ObjectWorldSpaceBinder : WorldSpaceBinder
{
    public RectTransform? _bindedObject;

    protected override RectTransform? BindedObject => _bindedObject;
}
