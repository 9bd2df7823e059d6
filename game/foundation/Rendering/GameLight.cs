/*
 * Gives other code the scene's light through an instance searched for on first use; a failed
 * search is repeated on the next access.
 */
using Engine;
using Engine.Rendering;

/// <summary>Holder of the scene's main directional light.</summary>
public sealed class GameLight : Behaviour
{
    public Light? _light;

    static GameLight? _instance;

    public static GameLight? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<GameLight>();
            return _instance;
        }
    }

    public Light? Light => _light;
}
