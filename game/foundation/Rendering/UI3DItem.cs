using Engine;
using Engine.Rendering;
using Vesk.Extensions;

/// <summary>A 3D model set up to be drawn in UI space with the UI shader and its own light direction.</summary>
public sealed class UI3DItem : Behaviour
{
    public const string ResourceFolder = "3dItems/";
    public const string UiShaderName = "Sennavel/UI/DefaultShader";
    public const int UiLayer = 5;

    public MeshRenderer? _meshRender;
    public float _anchorShift;
    public float _UIScale = 290f;
    public Vector3 _bottomPlacementUIOffset;

    readonly UI3DObject _ui3dObject = new();
    [NonSerialized] bool _piecesPlaced;

    public static readonly Vector4 UiLightDirection = new(1f, -2f, 1f, 0f);
    public static readonly int PerspectiveId = Shader.PropertyToID("_Perspective");
    public static readonly int PerspectiveNearPlaneId = Shader.PropertyToID("_PerspectiveNearPlane");
    public static readonly int CustomScaleId = Shader.PropertyToID("_CustomScale");
    public static readonly int CustomLightDirId = Shader.PropertyToID("_CustomLightDir");

    public Vector3 BottomPlacementUIOffset => _bottomPlacementUIOffset;

    /// <summary>An item from "3dItems/" + id under the parent, placed and set up for the UI; none (logged) when missing.</summary>
    public static UI3DItem? InstantiateForUi(string itemId, Transform parent, bool useAnchorShift, Quaternion rotation)
    {
        var template = Resources.Load<GameObject>(ResourceFolder + itemId);
        var templateItem = template != null ? template.GetComponent<UI3DItem>() : null;
        if (templateItem == null)
        {
            Log.Error($"3D item '{itemId}' not found under {ResourceFolder}");
            return null;
        }
        var item = Instantiate(templateItem, parent);
        item.transform.localPosition = new Vector3(0f, 0f, useAnchorShift ? item._anchorShift : 0f);
        item.transform.localRotation = rotation;
        item.transform.localScale = Vector3.One;
        item.SetupForUi();
        return item;
    }

    /// <summary>
    /// Moves the item to the UI layer and gives its renderer, and the renderers of its other pieces, the UI material
    /// settings; the pieces' offsets grow by the UI scale once so they keep their places on the scaled item.
    /// </summary>
    public void SetupForUi()
    {
        gameObject.SetLayerRecursively(UiLayer);
        if (_meshRender == null) return;
        var shader = Shader.Find(UiShaderName);
        Setup(_meshRender, shader);
        foreach (var piece in GetComponentsInChildren<MeshRenderer>(true))
        {
            if (ReferenceEquals(piece, _meshRender)) continue;
            Setup(piece, shader);
            if (!_piecesPlaced && !ReferenceEquals(piece.transform, transform))
                piece.transform.localPosition *= _UIScale;
        }
        _piecesPlaced = true;
    }

    void Setup(MeshRenderer renderer, Shader? shader)
    {
        foreach (var m in renderer.materials)
        {
            if (m == null) continue;
            if (shader != null) m.shader = shader;
            m.SetFloat(PerspectiveId, 0.55f);
            m.SetFloat(PerspectiveNearPlaneId, 3f);
            m.SetFloat(CustomScaleId, _UIScale);
            m.SetVector(CustomLightDirId, UiLightDirection);
        }
        _ui3dObject.RecalculateBounds(renderer, _UIScale);
    }
}
