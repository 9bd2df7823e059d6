public partial class RateAppScreen
{
    /// <summary>The rate-app step of the day loop: completes at once with no result and opens nothing.</summary>
    public static void Show(Action<object?>? callback) => callback?.Invoke(null);
}
