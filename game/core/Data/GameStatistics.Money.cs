public partial class GameStatistics
{
    /// <summary>Sets the money; the difference is reported to analytics under the placement.</summary>
    public void SetBucks(int value, string? placement)
    {
        TracksBucks(SaturatingCounter.Add(value, -(long)Bucks, int.MinValue), placement);
        Bucks = value;
    }

    /// <summary>Pays money; the counter stops at the int limit and the change made is reported.</summary>
    public void IncBucks(int value, string? placement)
    {
        var next = SaturatingCounter.Add(Bucks, value);
        TracksBucks(next - Bucks, placement);
        Bucks = next;
    }

    /// <summary>Spends money (the balance may go below 0); the counter stops at the int limit and the change made is reported.</summary>
    public void DecBucks(int value, string? placement)
    {
        var next = SaturatingCounter.Add(Bucks, -(long)value, int.MinValue);
        TracksBucks(next - Bucks, placement);
        Bucks = next;
    }

    /// <summary>Reports a money change: income above 0, outcome below 0, nothing for 0 or without a placement.</summary>
    public void TracksBucks(int value, string? placement)
    {
        if (value == 0 || placement is null) return;
        if (value > 0) Analytics.TrackSoftCurrencyIncome(value, Bucks, placement);
        else Analytics.TrackSoftCurrencyOutcome(-value, Bucks, placement);
    }
}
