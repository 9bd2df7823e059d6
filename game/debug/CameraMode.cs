using Engine;
using Engine.UI;

/// <summary>Switches the gameplay camera between following the hero and standing fixed.</summary>
public sealed class CameraMode : DebugMenuProperty
{
    public Button? _switchButton;

    public override void OnAwake()
    {
        if (_switchButton != null) _switchButton.onClick.AddListener(Switch);
    }

    public void Switch()
    {
        var camera = GameplayCamera.Instance;
        if (camera != null) camera.FixedCamera = !camera.FixedCamera;
    }

    public override void OnSceneLoaded(GameScene scene, LoadSceneMode mode) { }
}
