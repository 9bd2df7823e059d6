namespace Engine.UI;

/// <summary>Overrides the sizes a layout group reads for its object (values below 0 are not set), or takes it out of layout.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    internal bool _ignoreLayout;
    internal float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;

    public bool ignoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; MarkUIInputChanged(); } }
    public float minWidth { get => _minWidth; set { _minWidth = value; MarkUIInputChanged(); } }
    public float minHeight { get => _minHeight; set { _minHeight = value; MarkUIInputChanged(); } }
    public float preferredWidth { get => _preferredWidth; set { _preferredWidth = value; MarkUIInputChanged(); } }
    public float preferredHeight { get => _preferredHeight; set { _preferredHeight = value; MarkUIInputChanged(); } }
    public float flexibleWidth { get => _flexibleWidth; set { _flexibleWidth = value; MarkUIInputChanged(); } }
    public float flexibleHeight { get => _flexibleHeight; set { _flexibleHeight = value; MarkUIInputChanged(); } }
}
