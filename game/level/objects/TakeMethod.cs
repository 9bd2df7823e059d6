/// <summary>How a carrier holds an object.</summary>
public enum TakeMethod
{
    /// <summary>The carrier drags the object by forces and does not walk by itself.</summary>
    Force = 0,
    /// <summary>The object is attached to the carrier and travels with it.</summary>
    Attach = 1,
}
