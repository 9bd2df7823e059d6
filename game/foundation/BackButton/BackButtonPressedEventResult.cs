namespace Brantor;

/// <summary>What a back-key handler did with a press. None counts as Hold.</summary>
public enum BackButtonPressedEventResult
{
    None = 0,
    Hold = 1,
    Suppress = 2,
    PassThrough = 3,
}
