using Engine;

/// <summary>Marks the fixed end of a cable.</summary>
public class PlugSource : Behaviour
{
}
