/*
 * Lets a handler hand its answer back to the stack.
 */
namespace Brantor;

public interface IBackButtonPressedEventArgs
{
    BackButtonPressedEventResult Result { get; set; }
}
