public partial class GameStatistics
{
    /// <summary>Sets the money; the difference is reported to analytics under the placement.</summary>
    public void SetBucks(int value, string? placement)
    {
        TracksBucks(value - Bucks, placement);
        Bucks = value;
    }

    public void IncBucks(int value, string? placement)
    {
        TracksBucks(value, placement);
        Bucks += value;
    }

    public void DecBucks(int value, string? placement)
    {
        TracksBucks(-value, placement);
        Bucks -= value;
    }

    /// <summary>Reports a money change: income above 0, outcome below 0, nothing for 0 or without a placement.</summary>
    public void TracksBucks(int value, string? placement)
    {
        if (value == 0 || placement is null) return;
        if (value > 0) Analytics.TrackSoftCurrencyIncome(value, Bucks, placement);
        else Analytics.TrackSoftCurrencyOutcome(-value, Bucks, placement);
    }
}
