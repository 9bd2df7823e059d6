/*
 * Calls the predicate at each read of keepWaiting and waits while it returns false.
 */
namespace Engine;

/// <summary>Waits until the condition holds.</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    readonly Func<bool> _predicate;
    public WaitUntil(Func<bool> predicate) { _predicate = predicate; }
    public override bool keepWaiting => !_predicate();
}
