using Brantor;
using Engine;
using Engine.UI;

/// <summary>
/// Base of every screen. A screen lives in a scene named like its class: <see cref="Show"/> loads that scene
/// additively (optionally behind the transit shade) and hands the screen its parameters; <see cref="Close(TResult)"/>
/// unloads it and, once the scene is gone, hands the caller the result.
/// </summary>
public abstract partial class UIScreen<TScreen, TParameters, TResult> : Behaviour, IScreen
    where TScreen : UIScreen<TScreen, TParameters, TResult>
{
    public bool _excludeFromLayout;
    public Canvas? _canvas;
    public GraphicRaycaster? _graphicRaycaster;

    /// <summary>The callback given to <see cref="Show"/>; invoked once the screen's scene has unloaded.</summary>
    public Action<TResult?>? OnScreenClosed;

    bool _closing;

    public int Order
    {
        get => _canvas != null ? _canvas.sortingOrder : 0;
        set { if (_canvas != null) _canvas.sortingOrder = value; }
    }

    public float PlaneDistance
    {
        get => _canvas != null ? _canvas.planeDistance : 0f;
        set { if (_canvas != null) _canvas.planeDistance = value; }
    }

    public bool IsClosing => _closing;

    /// <summary>Set-up once the scene has loaded; the screen is already ordered and on top of the back-key stack.</summary>
    protected virtual void OnLoaded(TParameters? screenParameters) { }

    /// <summary>Does nothing: the press counts as None, so the screen holds the back key until it closes.</summary>
    public virtual void OnBackButtonPressed(IBackButtonPressedEventArgs args) { }

    protected virtual void Close() => Close(default);

    /// <summary>Closes the screen from outside, the way its own close button does.</summary>
    public void Dismiss() => Close();

    /// <summary>Unloads the screen's scene, then calls back with the result. A second call does nothing.</summary>
    protected virtual void Close(TResult? result)
    {
        if (_closing) return;
        _closing = true;
        var callback = OnScreenClosed;
        var scene = gameObject.scene;
        var op = scene is not null && scene.name == SceneName ? SceneManager.UnloadSceneAsync(scene) : null;
        if (op is null)
        {
            // Not in a scene of its own: just remove the object.
            Log.Warning($"Screen '{typeof(TScreen).Name}' is not in a scene of its own; its object is destroyed instead");
            gameObject.SetActive(false);
            Destroy(gameObject);
            callback?.Invoke(result);
            return;
        }
        op.completed += _ => callback?.Invoke(result);
    }

    protected override void OnEnable()
    {
        if (_canvas == null) _canvas = GetComponent<Canvas>();
        if (_graphicRaycaster == null) _graphicRaycaster = GetComponent<GraphicRaycaster>();
        if (_canvas != null)
        {
            _canvas.renderMode = RenderMode.ScreenSpaceCamera;
            _canvas.worldCamera = UICamera.CurrentCamera;
        }
        if (!_excludeFromLayout) UIScreenLayout.AddScreen(this);
    }

    protected override void OnDisable()
    {
        if (!_excludeFromLayout) UIScreenLayout.RemoveScreen(this);
    }

    /// <summary>Keeps the screen visible but stops (or resumes) its controls receiving touches.</summary>
    protected void SetInputActive(bool value)
    {
        if (_graphicRaycaster != null) _graphicRaycaster.enabled = value;
    }
}
