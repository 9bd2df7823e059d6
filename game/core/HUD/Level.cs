using Engine;

/// <summary>Loads a numbered level scene ("Level {0}").</summary>
public sealed class Level : Behaviour
{
    public static void Load(int number) => SceneManager.LoadSceneAsync(string.Format("Level {0}", number), LoadSceneMode.Additive);
}
