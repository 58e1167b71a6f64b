// The second and third rewards' kinds carry the same members as the first's: one list, three names.
global using RewardType2 = Kestrune.Game.Items.Rewards.RewardType;
global using RewardType3 = Kestrune.Game.Items.Rewards.RewardType;

namespace Kestrune.Game.Items.Rewards;

/// <summary>The kind of an achievement's reward, numbered as the reward-kind table's achievement column.</summary>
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

/// <summary>Up to three things that are handed out together.</summary>
public sealed class AchievementReward(params IEnumerable<RewardPlace> places)
{
    public const int MostPlaces = 3;

    /// <summary>What a place that nothing fills holds: no kind and no texts.</summary>
    static readonly RewardPlace None = new(RewardType.EMPTY, "", "", "", "", "");

    readonly RewardPlace[] given = [.. places.Take(MostPlaces)];

    /// <summary>The places as they were given, empty ones too, and always three.</summary>
    public IReadOnlyList<RewardPlace> Given =>
        [.. Enumerable.Range(0, MostPlaces).Select(index => given.ElementAtOrDefault(index) ?? None)];

    /// <summary>The things that are handed out: the places that hold something, without the gaps.</summary>
    public IReadOnlyList<RewardPlace> Places { get; } =
    [.. places.Take(MostPlaces).Where(place => place.Type != RewardType.EMPTY && place.Amount != "0")];

    /// <summary>The achievement whose row this is, and the count of its progress.</summary>
    public int AchievementID { get; init; }

    public int totolProgressCount { get; init; }

    /// <summary>The kind of each of the three rewards, empty ones too.</summary>
    public RewardType RewardTypeEnum => Given[0].Type;
    public RewardType2 RewardTypeEnum2 => Given[1].Type;
    public RewardType3 RewardTypeEnum3 => Given[2].Type;
}
