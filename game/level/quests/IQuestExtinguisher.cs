/// <summary>Marks the portable fire extinguisher that the fire quest lets the hero take.</summary>
public interface IQuestExtinguisher
{
}
