using Engine;
using Engine.Audio;
using Engine.Rendering;
using Vesk.SoundVeskger;

/// <summary>The camera that draws every UI canvas; also holds the default button click.</summary>
public sealed class UICamera : Behaviour
{
    public Camera? _camera;
    public AudioClip? _defaultClickSound;

    static UICamera? _instance;

    public static UICamera? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<UICamera>();
            return _instance;
        }
    }

    public Camera? Camera => _camera;

    /// <summary>The UI camera of the loaded scenes, or none.</summary>
    public static Camera? CurrentCamera => Instance is { } ui && ui ? ui._camera : null;

    protected override void Awake()
    {
        if (_camera == null) _camera = GetComponent<Camera>();
    }

    public void PlayClickSound() => SoundVeskger.Instance?.PlaySfx(_defaultClickSound, SoundVeskger.DuckType.None);
}
