/// <summary>Where saved objects are read from and written to.</summary>
public interface IGameDataStorage
{
    /// <summary>The stored object, or null when nothing is stored under the identifier.</summary>
    T? Load<T>(string identifier) where T : class, IGameData, new();

    /// <summary>Writes the object; throws when it could not be written.</summary>
    void Save(string identifier, IGameData data);
}
