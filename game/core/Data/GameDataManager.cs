using Engine;

/// <summary>Caches saved objects by identifier and writes them through the storage.</summary>
public sealed class GameDataManager
{
    readonly Dictionary<string, IGameData> _dataObjects = new();
    readonly IGameDataStorage _dataStorage = new PreferencesGameDataStorage();

    static GameDataManager? s_instance;
    static EngineRuntime? s_owner;

    /// <summary>The manager of the current run; made on first use together with its pause and teardown handler.</summary>
    public static GameDataManager Instance
    {
        get
        {
            if (s_instance is null || !ReferenceEquals(s_owner, EngineRuntime.Current))
            {
                s_instance = new GameDataManager();
                s_owner = EngineRuntime.Current;
                GameDataManagerEventsHandler.Create(s_instance);
            }
            return s_instance;
        }
    }

    public static string GetIdentifierFromType<T>() => GetIdentifierFromType(typeof(T));
    public static string GetIdentifierFromType(Type type) => type.FullName ?? type.Name;

    public IGameData? GetData(string identifier) => _dataObjects.TryGetValue(identifier, out var d) ? d : null;

    public T? GetData<T>(string identifier) where T : class, IGameData
    {
        if (!_dataObjects.TryGetValue(identifier, out var d)) return null;
        if (d is T t) return t;
        throw new InvalidOperationException($"Saved object '{identifier}' is a {d.GetType().Name}, not a {typeof(T).Name}");
    }

    /// <summary>The cached object, else the stored one, else a new one; failures are logged and give a new object.</summary>
    public T Load<T>(string? identifier) where T : class, IGameData, new()
    {
        if (string.IsNullOrWhiteSpace(identifier)) identifier = GetIdentifierFromType<T>();
        if (_dataObjects.TryGetValue(identifier, out var cached) && cached is T hit) return hit;
        T? data = null;
        try
        {
            data = _dataStorage.Load<T>(identifier);
        }
        catch (Exception e)
        {
            Log.Error($"Saved data '{identifier}' could not be loaded ({e.Message}); a new record is used");
            Log.Debug($"loading saved data '{identifier}': {e}");
        }
        data ??= new T();
        _dataObjects[identifier] = data;
        return data;
    }

    /// <summary>Writes the cached object; false when nothing is cached under the identifier or the write fails.</summary>
    public bool Save(string identifier) =>
        _dataObjects.TryGetValue(identifier, out var data) && Save(identifier, data);

    bool Save(string? identifier, IGameData data)
    {
        if (string.IsNullOrWhiteSpace(identifier)) identifier = GetIdentifierFromType(data.GetType());
        try
        {
            _dataStorage.Save(identifier, data);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"saving data '{identifier}'");
            return false;
        }
    }

    /// <summary>Writes every cached object; one failure does not stop the others.</summary>
    public void SaveAll()
    {
        foreach (var (identifier, data) in _dataObjects.ToArray()) Save(identifier, data);
    }
}
