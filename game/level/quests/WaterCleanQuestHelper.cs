/// <summary>The quest helper of its level kind; it shows no hint.</summary>
public class WaterCleanQuestHelper : QuestHelper
{
}
