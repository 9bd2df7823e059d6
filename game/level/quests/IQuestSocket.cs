/// <summary>A socket the connection quest waits for; the wall socket implements it.</summary>
public interface IQuestSocket
{
    event Action? Connected;
}
