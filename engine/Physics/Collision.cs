namespace Engine.Physics;

/// <summary>What a collision callback receives about the contact.</summary>
public partial class Collision
{
}
