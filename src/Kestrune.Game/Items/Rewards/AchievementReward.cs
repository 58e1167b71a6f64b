namespace Kestrune.Game.Items.Rewards;

public enum RewardType
{
    EMPTY,
    GOLD,
    GEM,
    COMPANION,
    CONSUMABLES,
    WEAPON,
    ARMOR,
    EXP,
    MATERIAL,
    FRAGMENT,
    STAMINA,
}

/// <param name="RewardName">Also the name of its icon.</param>
/// <param name="RewardCategory">The name of its grade's frame.</param>
public sealed record RewardPlace(
    RewardType Type,
    string RewardName,
    string Amount,
    string RewardStar = "1",
    string RewardCategory = "NORMAL",
    string RewardReqLevel = ""
);

/// <summary>Up to three things that are handed out together. Empty entries leave no gap.</summary>
public sealed class AchievementReward(params IEnumerable<RewardPlace> places)
{
    public const int MostPlaces = 3;

    public IReadOnlyList<RewardPlace> Places { get; } =
    [.. places.Where(place => place.Type != RewardType.EMPTY && place.Amount != "0").Take(MostPlaces)];
}
