/*
 * Receives a back press; the implementer answers through the args' Result.
 */
namespace Brantor;

public interface IBackButtonHandler
{
    void OnBackButtonPressed(IBackButtonPressedEventArgs args);
}
