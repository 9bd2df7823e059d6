/// <summary>Marker of a saved object.</summary>
public interface IGameData
{
}
