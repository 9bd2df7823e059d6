using Engine;

/// <summary>A hat or suit of the hero granted as a reward.</summary>
public sealed class ClothReward : IReward
{
    public ClothReward(LookType clothType, string id)
    {
        ClothType = clothType;
        ID = id;
    }

    public RewardType RewardType => RewardType.Clothes;
    public string ID { get; }
    public string? Text => null;
    public string Signature => $"cloth_{ClothType}_{ID}";
    public LookType ClothType { get; }

    /// <summary>Counts the item as paid, puts it on the hero and saves.</summary>
    public void Give(Transform? rewardSource, string rewardPlacement, TollexItemSource? itemSource = null)
    {
        var record = GameDataSingleton<GameStatistics>.Instance;
        record.ProductWasPaid(ID, "cloth", itemSource, false);
        if (ClothType == LookType.Suits) record.CurrentLookSuit = ID;
        else if (ClothType == LookType.Hats) record.CurrentLookHat = ID;
        record.Save();
    }
}
