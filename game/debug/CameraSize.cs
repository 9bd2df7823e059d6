/// <summary>The gameplay camera's orthographic size; zero and negative sizes are refused.</summary>
public sealed class CameraSize : TypedDebugMenuProperty<GameplayCamera, float>
{
    public override GameplayCamera? Instance => GameplayCamera.Instance;

    public override float Value
    {
        get => Instance is { } c ? c.OrthographicSize : 0f;
        set { if (Instance is { } c) c.OrthographicSize = value; }
    }

    public override bool Accepts(float value) => float.IsFinite(value) && value > 0f;
}
