namespace Engine.Physics;

/// <summary>How a rope keeps its length.</summary>
public enum RopeAnchoring
{
    /// <summary>The length is held: a stretched rope pulls the bodies tied to it back.</summary>
    None = 0,
    /// <summary>The front end pays out length as it moves away, so the rope never pulls.</summary>
    FrontEnd = 1,
}
