/// <summary>Something with a kind that zones and quests count.</summary>
public interface IColoredObject
{
    ObjectColor ObjectColor { get; }
}
