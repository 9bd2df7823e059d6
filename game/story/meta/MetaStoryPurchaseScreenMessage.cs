using Engine;

/// <summary>A marker of the purchase popup's scene.</summary>
public sealed class MetaStoryPurchaseScreenMessage : Behaviour { }
