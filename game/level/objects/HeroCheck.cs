using Engine;

/// <summary>Finds the hero among receivers.</summary>
public static class HeroCheck
{
    /// <summary>Whether the receiver is the hero (the player character class or a subclass of it).</summary>
    public static bool IsHero(PortableObjectReciever? reciever)
    {
        if (reciever == null) return false;
        for (var t = reciever.GetType(); t is not null; t = t.BaseType)
            if (t.Name == "PlayerCharacter") return true;
        return false;
    }

    /// <summary>The hero on this object, or none.</summary>
    public static PortableObjectReciever? HeroOn(GameObject gameObject)
    {
        foreach (var reciever in gameObject.GetComponents<PortableObjectReciever>())
            if (IsHero(reciever)) return reciever;
        return null;
    }
}
