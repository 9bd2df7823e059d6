using Engine;

/// <summary>Take settings of one object: ring offset, hold time, block after a drop and auto-take.</summary>
[Serializable]
public sealed class InteractionSettings
{
    public const float SelectiveTakeTimeFactor = 1.3f;

    public Vector3 _UIHintOffset = new(0f, 100f, 0f);
    public float _takeObjectTime = 0.5f;
    public float _delayBetweenInteractions;
    public bool _autoTake;

    public Vector2 UIHintOffset => new(_UIHintOffset.X, _UIHintOffset.Y);

    /// <summary>Hold time that fills the ring; longer in the selective mode.</summary>
    public float TakeObjectTime =>
        TollexGameConfig.Current.SelectiveInteractionWithObjects ? _takeObjectTime * SelectiveTakeTimeFactor : _takeObjectTime;

    public float DelayBetweenInteractions => _delayBetweenInteractions;
    public bool IsAutoTake => _autoTake;

    public void SetIsAutoTake(bool isAutoTake)
    {
        _autoTake = isAutoTake;
        _delayBetweenInteractions = isAutoTake ? PortableObject.AutotakeTimeout : 0f;
    }
}
