/*
 * Checks the achievement list, the claims made on it and the notice of finished goals that comes
 * with a character's load. Claims are posted for a veteran who has goals ready, while counting is
 * followed on a novice from nothing to the first finished goal. The helpers at the end post the
 * list or load request and pick out the part a test compares. Reading the announcements is itself
 * an act, because a load that names a goal keeps later loads from naming it.
 */
using System.Text.Json.Nodes;
using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Server.Tests.Features;

public sealed class AchievementTests : ServerTest
{
    /// <summary>
    /// Achievement ids as the list gives them. This one is ready for the veteran to claim and pays
    /// 2,000 gold.
    /// </summary>
    const int Level10 = 12;
    /// <summary>
    /// Ready for the veteran too, but its reward needs a free weapon place.
    /// </summary>
    const int Pathfinder = 4;
    /// <summary>
    /// Not finished by the veteran, so claiming it must fail.
    /// </summary>
    const int ArenaChampion = 26;

    [Fact]
    public async Task A_claim_pays_once_whether_resent_repeated_or_raced()
    {
        var player = await SignIn(SavedGame.Veteran);
        var gold = Read(player, hero => hero.Wallet.Gold);
        Assert.Equal(Reply.Claimable, State(await Entry(player, Level10)));

        var first = await player.Post(ClaimCharacterAchievement, Claim(Level10), operation: "claim-1");
        // The same operation name marks a resend, which gets the first answer back word for word
        // instead of a refusal.
        var resent = await player.Post(ClaimCharacterAchievement, Claim(Level10), operation: "claim-1");
        Assert.Equal(first.ToJsonString(), resent.ToJsonString());
        Assert.Equal(gold + 2000, first[Reply.Gold]!.GetValue<int>());
        Assert.All([Reply.Gems, Reply.Experience, Reply.Stamina], key => Assert.NotNull(first[key]));

        // A claim without that operation name counts as new, and a goal already paid is answered
        // like one not achieved.
        Assert.Equal(eError.NotAchieved, await player.CodeOf(ClaimCharacterAchievement, Claim(Level10)));
        // Two separate claims race for one goal worth 20,000. Either may win, so only the total is
        // checked: paying both would leave 42,000 above the start instead of 22,000.
        await Task.WhenAll(
            player.Post(ClaimCharacterAchievement, Claim(14)),
            player.Post(ClaimCharacterAchievement, Claim(14))
        );
        Assert.Equal(gold + 2000 + 20000, Read(player, hero => hero.Wallet.Gold));
        Assert.Equal(Reply.Claimed, State(await Entry(player, Level10)));
    }

    [Fact]
    public async Task An_unfinished_or_unknown_claim_and_a_full_bag_change_nothing()
    {
        var player = await SignIn(SavedGame.Veteran);
        var before = Read(player, hero => (hero.Wallet.Gold, hero.Wallet.Gems));
        Assert.Equal(eError.NotAchieved, await player.CodeOf(ClaimCharacterAchievement, Claim(ArenaChampion)));
        Assert.Equal(eError.NotAchieved, await player.CodeOf(ClaimCharacterAchievement, Claim(999)));

        // Makes the bag full by shrinking it to what it holds, so no weapons need to be added.
        Change(player, hero => hero.Bags.Sizes[ItemKind.Weapon] = hero.Bags.Used(ItemKind.Weapon));
        Assert.Equal(eError.WeaponInventoryFull, await player.CodeOf(ClaimCharacterAchievement, Claim(Pathfinder)));
        Assert.Equal(before, Read(player, hero => (hero.Wallet.Gold, hero.Wallet.Gems)));
        // The goal must stay claimable after the refusal, or the reward would be lost to a player
        // who then makes room.
        Assert.Equal(Reply.Claimable, State(await Entry(player, Pathfinder)));
    }

    [Fact]
    public async Task Counts_come_from_play_and_a_finished_goal_is_named_once_at_the_next_load()
    {
        var player = await SignIn(SavedGame.Novice);
        var first = await Entry(player, 1);
        Assert.Equal((0, 1, Reply.UnderWay, 0), Progress(first));
        Assert.Equal("26", $"{first[Reply.Route]}");
        Assert.Equal(("1", "500", "4", "Small HP Potion"), Rewards(first));
        // Loads once before anything is finished, so that the name found later can only come from
        // the clear recorded below.
        Assert.Empty(await Announced(player));

        // Only the stage record is changed. The list has to work the count out from it, as nothing
        // here touches the achievement.
        Change(player, hero => hero.Stages.RecordClear(0, 3));
        Assert.Equal((1, 1, Reply.Claimable, 100), Progress(await Entry(player, 1)));
        // The first load after the clear names the goal and the second must not, so the order of
        // these two calls matters.
        Assert.Contains("First Steps", await Announced(player));
        Assert.Empty(await Announced(player));

        // Only category 1 exists.
        Assert.Empty((await player.Post(AchievementList, Form((Field.Category, 2))))[Reply.List]!.AsArray());
    }

    static object Claim(int id) => Form((Field.Achievement, id));

    static int State(JsonNode entry) => entry[Reply.State]!.GetValue<int>();

    static (int, int, int, int) Progress(JsonNode entry) =>
        (
            entry[Reply.Current]!.GetValue<int>(),
            entry[Reply.Required]!.GetValue<int>(),
            State(entry),
            entry[Reply.Percent]!.GetValue<int>()
        );

    /// <summary>
    /// The second reward's keys are the first's with a 2 appended. Values are compared as text, so
    /// a number and a string that read alike are equal.
    /// </summary>
    static (string, string, string, string) Rewards(JsonNode entry) =>
        (
            $"{entry[Reply.RewardType]}",
            $"{entry[Reply.RewardValue]}",
            $"{entry[Reply.RewardType + 2]}",
            $"{entry[Reply.RewardName + 2]}"
        );

    /// <summary>
    /// Single makes a missing or doubled id fail here instead of passing on a wrong entry.
    /// </summary>
    static async Task<JsonNode> Entry(TestPlayer player, int id) =>
        (await player.Post(AchievementList, Form((Field.Category, 1))))[Reply.List]!
            .AsArray()
            .Single(entry => entry![Reply.Id]!.GetValue<int>() == id)!;

    static async Task<List<string>> Announced(TestPlayer player)
    {
        var load = JsonNode.Parse(
            await player.PostForText(
                Script.Character.BasicInfo,
                Form((Script.Common.Field.Account, player.AccountId), (Script.Common.Field.Character, 0))
            )
        )!;
        // The search goes depth first through objects only and falls back to an empty list, so a
        // load without the section looks the same as one that announces nothing.
        return
        [
            .. FindArray(load, Script.Character.Load.Achievements)
                .Select(row => $"{row![Script.Character.Load.AchievementTitle]}"),
        ];
    }

    // The sections of the load stand at different depths; this one is found wherever it is.
    static JsonArray FindArray(JsonNode node, string key) =>
        node is not JsonObject members ? []
        : members[key] is JsonArray found ? found
        : members
            .Select(member => member.Value)
            .OfType<JsonNode>()
            .Select(value => FindArray(value, key))
            .FirstOrDefault(list => list.Count > 0)
            ?? [];
}
