using Engine;

namespace Minigames;

/// <summary>Base of the plugs and sockets of the ropes puzzle.</summary>
public abstract class RopeElement : Behaviour
{
}
