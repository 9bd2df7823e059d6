using Engine;

/// <summary>A reward granted by the result screen and the chest.</summary>
public interface IReward
{
    RewardType RewardType { get; }
    string ID { get; }
    string? Text { get; }
    string Signature { get; }
    void Give(Transform? rewardSource, string rewardPlacement, TollexItemSource? itemSource = null);
}
