namespace Engine.Physics;

/// <summary>Why a collider left the simulation; decides which sides hear the exit callbacks.</summary>
internal enum RemovalCause
{
    Disabled,
    Deactivated,
    Destroyed,
}
