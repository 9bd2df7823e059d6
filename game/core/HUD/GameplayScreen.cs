/// <summary>An empty screen class.</summary>
public sealed class GameplayScreen : UIScreen<GameplayScreen, object, object>
{
}
