/// <summary>Marks the portable plug that the connection quest lets the hero take.</summary>
public interface IQuestPlug
{
}
