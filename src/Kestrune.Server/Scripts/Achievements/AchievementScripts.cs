/*
 * Answers the client's request for its achievements and pays out the one it claims. The list turns
 * each table row into a reply entry, and a category other than the table's own gets an empty list.
 * A claim looks the row up, checks its state, pays its gifts one by one and then records its id.
 * Both paths take the state from the character, so the list and the claim judge it alike.
 */
using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Server.Scripts.Achievements;

/// <summary>
/// The achievement list and its claims. Counts are the server's own, from what the character did through other
/// scripts; nothing that the client states moves them.
/// </summary>
static class AchievementScripts
{
    [Script(nameof(Script.Achievements.AchievementList))]
    static object List(Character character, int cat) =>
        new Dictionary<string, object>
        {
            [Reply.List] =
                cat == AchievementRow.Category ? AchievementRow.All.Select(row => Entry(character, row)).ToList() : [],
        };

    /// <summary>Pays a claimable achievement and marks it claimed, in one transaction; a full bag refuses the whole.</summary>
    [Script(nameof(Script.Achievements.ClaimCharacterAchievement))]
    static object Claim(Character character, int achievementid)
    {
        var row = AchievementRow.Find(achievementid);
        Refusal.Unless(row is not null && character.StateOf(row) == Reply.Claimable, eError.NotAchieved);
        foreach (var gift in row!.Gifts)
            Grant(character, gift);
        // Reached only when no gift has thrown, so a refused payout never gets as far as recording
        // the id.
        character.Achievements.Claimed.Add(row.Id);
        // Read after the gifts are paid, so these are the new totals, not the amounts gained.
        return new Dictionary<string, object>
        {
            [Reply.Gold] = character.Wallet.Gold,
            [Reply.Gems] = character.Wallet.Gems,
            [Reply.Experience] = character.Profile.Experience,
            [Reply.Stamina] = character.Stamina.Amount,
        };
    }

    /// <summary>
    /// A gift with no positive amount, or of a kind without a reward row, is passed over silently
    /// and the claim still succeeds.
    /// </summary>
    static void Grant(Character character, AchievementGift gift)
    {
        if (gift.Amount > 0 && RewardKindRow.ForAchievement((int)gift.Kind) is { } kind)
            Payout.Pay(character, kind, gift.Amount, () => GameTables.Item(gift.Item), gift.Star);
    }

    static Dictionary<string, object> Entry(Character character, AchievementRow row)
    {
        var current = character.CountOf(row.Counter);
        // The percentage is capped at Reply.Done however far the count overshoots, and a
        // requirement of 0 divides by 1 instead.
        var entry = new Dictionary<string, object>
        {
            [Reply.Id] = row.Id,
            [Reply.Name] = row.Name,
            [Reply.Description] = row.Description,
            [Reply.Route] = row.Route,
            [Reply.Current] = current,
            [Reply.Required] = row.Required,
            [Reply.State] = character.StateOf(row),
            [Reply.Percent] = (int)Math.Min(Reply.Done, current * Reply.Done / Math.Max(1, row.Required)),
        };
        foreach (var (place, gift) in row.Gifts.Index())
        {
            if (gift.Kind == AchievementPrize.Empty)
                continue;
            // The first gift's keys have no number, the second's end in 2, the third's in 3. A
            // skipped empty gift still uses up its place, so later gifts keep their numbers.
            var suffix = place == 0 ? "" : $"{place + 1}";
            var item = gift.IsItem ? GameTables.Item(gift.Item) : null;
            entry[Reply.RewardType + suffix] = $"{(int)gift.Kind}";
            // Without an item, the name falls back to the gift's kind and the level below to 0.
            entry[Reply.RewardName + suffix] = item?.Name ?? $"{gift.Kind}";
            entry[Reply.RewardValue + suffix] = $"{gift.Amount}";
            entry[Reply.RewardStar + suffix] = $"{Math.Max(1, gift.Star)}";
            entry[Reply.RewardLevel + suffix] = $"{item?.Level ?? 0}";
        }
        return entry;
    }
}
