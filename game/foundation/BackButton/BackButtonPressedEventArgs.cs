/*
 * Carries the answer to one press from handler to handler down the stack.
 */
namespace Brantor;

public sealed class BackButtonPressedEventArgs : IBackButtonPressedEventArgs
{
    public BackButtonPressedEventResult Result { get; set; } = BackButtonPressedEventResult.None;
}
