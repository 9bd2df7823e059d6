/// <summary>A flame the fire quest watches; the fire hazard implements it.</summary>
public interface IQuestFlame
{
    bool Active { get; }
    event Action<IQuestFlame, bool>? StateChanged;
}
