/// <summary>The currencies whose icons fly to the counters.</summary>
public enum ResourceType
{
    Bucks = 0,
    Gems = 1,
}
