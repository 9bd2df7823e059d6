namespace Engine.Platform;

public static partial class PublisherKit
{
    static readonly List<AnalyticsEvent> s_sent = new();
    static readonly Dictionary<string, object> s_noParameters = new();

    /// <summary>How many events <see cref="SentEvents"/> keeps (the oldest are dropped beyond it).</summary>
    public const int SentEventsCapacity = 10000;

    /// <summary>Every event sent since the last <see cref="ClearSentEvents"/>, oldest first.</summary>
    public static IReadOnlyList<AnalyticsEvent> SentEvents => s_sent;

    public static void ClearSentEvents() => s_sent.Clear();

    /// <summary>Sends an event: written to the log and kept in <see cref="SentEvents"/>.</summary>
    public static void SendEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Warning("Analytics: event without a name dropped");
            return;
        }
        var copy = parameters is null || parameters.Count == 0
            ? (IReadOnlyDictionary<string, object>)s_noParameters
            : new Dictionary<string, object>(parameters);
        var e = new AnalyticsEvent(name, copy);
        s_sent.Add(e);
        if (s_sent.Count > SentEventsCapacity) s_sent.RemoveRange(0, s_sent.Count - SentEventsCapacity);
        Log.Message($"Analytics: {e}");
    }

    /// <summary>A custom event with one text.</summary>
    public static void SendCustomEvent(string name, string text) =>
        SendEvent(name, new Dictionary<string, object> { ["text1"] = text ?? "" });

    /// <summary>A custom event with two numbers and a text.</summary>
    public static void SendCustomEvent(string name, int value1, int value2, string text) =>
        SendEvent(name, new Dictionary<string, object> { ["value1"] = value1, ["value2"] = value2, ["text1"] = text ?? "" });

    /// <summary>A custom event with a number and two texts.</summary>
    public static void SendCustomEvent(string name, int value, string text1, string text2) =>
        SendEvent(name, new Dictionary<string, object> { ["value1"] = value, ["text1"] = text1 ?? "", ["text2"] = text2 ?? "" });

    public static void LevelStarted(int day) =>
        SendEvent("level_started", new Dictionary<string, object> { ["day"] = day });

    public static void LevelCompleted(int day, int score = 0) =>
        SendEvent("level_completed", new Dictionary<string, object> { ["day"] = day, ["score"] = score });

    public static void LevelFailed(int day, int score = 0) =>
        SendEvent("level_failed", new Dictionary<string, object> { ["day"] = day, ["score"] = score });

    /// <summary>Soft currency earned: the amount, the balance before the change and where it came from.</summary>
    public static void SoftCurrencyIncome(int amount, int balance, string placement) =>
        SendEvent("soft_currency_income", new Dictionary<string, object> { ["amount"] = amount, ["balance"] = balance, ["placement"] = placement ?? "" });

    /// <summary>Soft currency spent: the amount (positive), the balance before the change and where it went.</summary>
    public static void SoftCurrencyOutcome(int amount, int balance, string placement) =>
        SendEvent("soft_currency_outcome", new Dictionary<string, object> { ["amount"] = amount, ["balance"] = balance, ["placement"] = placement ?? "" });

    /// <summary>An item paid: its id, category, how many of that category were paid so far and the source.</summary>
    public static void ItemBought(string id, string category, int count, ItemSource source) =>
        SendEvent("item_bought", new Dictionary<string, object> { ["id"] = id ?? "", ["category"] = category ?? "", ["count"] = count, ["source"] = source.ToString() });

    /// <summary>A rewarded advertisement offer is on screen.</summary>
    public static void RewardedOfferShown(string placement) =>
        SendEvent("rewarded_offer_shown", new Dictionary<string, object> { ["placement"] = placement ?? "" });
}
