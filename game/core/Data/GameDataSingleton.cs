using Newtonsoft.Json;

/// <summary>A saved object with one lazily loaded instance per run.</summary>
public abstract class GameDataSingleton<T> : IGameData where T : GameDataSingleton<T>, new()
{
    static T? _instance;
    static GameDataManager? s_manager;

    [JsonIgnore] string _identifier = "";

    public static T Instance
    {
        get
        {
            var manager = GameDataManager.Instance;
            if (_instance is null || !ReferenceEquals(s_manager, manager))
            {
                var identifier = GameDataManager.GetIdentifierFromType<T>();
                _instance = manager.Load<T>(identifier);
                _instance._identifier = identifier;
                s_manager = manager;
            }
            return _instance;
        }
    }

    /// <summary>Writes this object; false when it fails.</summary>
    public bool Save() => GameDataManager.Instance.Save(_identifier);
}
