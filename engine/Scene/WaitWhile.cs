/*
 * Calls the predicate at each read of keepWaiting and waits while it returns true.
 */
namespace Engine;

/// <summary>Waits while the condition holds.</summary>
public sealed class WaitWhile : CustomYieldInstruction
{
    readonly Func<bool> _predicate;
    public WaitWhile(Func<bool> predicate) { _predicate = predicate; }
    public override bool keepWaiting => _predicate();
}
