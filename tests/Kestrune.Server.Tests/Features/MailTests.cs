using System.Text.Json.Nodes;
using static Kestrune.Protocol.Scripts.Script.Mail;

namespace Kestrune.Server.Tests.Features;

public sealed class MailTests : ServerTest
{
    [Fact]
    public async Task A_claim_pays_once_whether_resent_repeated_raced_or_claimed_again_with_all()
    {
        var player = await SignIn(SavedGame.Veteran);
        var gold = Read(player, hero => hero.Wallet.Gold);
        var attendance = await IdOf(player, "Attendance Reward");

        var first = await player.Post(ClaimMail, Claim(attendance), operation: "claim-1");
        var resent = await player.Post(ClaimMail, Claim(attendance), operation: "claim-1");
        Assert.Equal(first.ToJsonString(), resent.ToJsonString());
        Assert.Equal(gold + 5000, first[Reply.Gold]!.GetValue<int>());

        var again = await player.Post(ClaimMail, Claim(attendance));
        Assert.Equal((1, (int)eError.MailOverlap), (Code(again), again[Reply.Result]!.GetValue<int>()));
        Assert.Equal(gold + 5000, again[Reply.Gold]!.GetValue<int>());

        Change(player, hero => hero.Bags.Sizes = hero.Bags.Sizes.ToDictionary(bag => bag.Key, _ => 1000));
        var season = await IdOf(player, "Season Reward");
        await Task.WhenAll(
            player.Post(ClaimMail, Claim(season)),
            player.Post(ClaimMail, Claim(season)),
            player.Post(ClaimAllMail)
        );
        Assert.Equal(eError.ClientDataError, await player.CodeOf(ClaimAllMail));
        // Attendance once, the season once, and the sale's earnings: whatever order the race ran in.
        Assert.Equal(gold + 5000 + 20000 + 800, Read(player, hero => hero.Wallet.Gold));
        Assert.DoesNotContain(await Titles(player), title => title != "Welcome to Kestrune");
    }

    [Fact]
    public async Task A_full_bag_refuses_the_claim_and_claim_all_whole_and_gives_the_totals()
    {
        var player = await SignIn(SavedGame.Veteran);
        Change(player, hero => hero.Bags.Sizes[ItemKind.Weapon] = hero.Bags.Used(ItemKind.Weapon));
        var (gold, sword) = (Read(player, hero => hero.Wallet.Gold), await IdOf(player, "Smith's Gift"));

        var refused = await player.Post(ClaimMail, Claim(sword));
        Assert.Equal((1, (int)eError.WeaponInventoryFull), (Code(refused), refused[Reply.Result]!.GetValue<int>()));
        Assert.Equal(gold, refused[Reply.Gold]!.GetValue<int>());
        Assert.Equal(eError.WeaponInventoryFull, await player.CodeOf(ClaimAllMail));
        Assert.Equal(gold, Read(player, hero => hero.Wallet.Gold));
        Assert.Equal(13, (await Titles(player)).Count);

        Change(player, hero => hero.Bags.Remove(hero.Bags.StackOf(GameTables.Consumables[0].Id)!));
        Change(player, hero => hero.Bags.Sizes[ItemKind.Consumable] = hero.Bags.Used(ItemKind.Consumable));
        var potions = await player.Post(ClaimMail, Claim(await IdOf(player, "Supplies")));
        Assert.Equal((1, (int)eError.PotionInventoryFull), (Code(potions), potions[Reply.Result]!.GetValue<int>()));
    }

    [Fact]
    public async Task Mail_is_the_callers_own_unexpired_and_the_server_decides_what_is_a_message()
    {
        var player = await SignIn(SavedGame.Veteran);
        var (welcome, gems) = (await IdOf(player, "Welcome to Kestrune"), await IdOf(player, "Event Reward"));
        Assert.Equal(eError.ClientDataError, await player.CodeOf(ClaimMail, Claim(gems + 100)));

        var before = Read(player, hero => (hero.Wallet.Gold, hero.Wallet.Gems));
        var message = await player.Post(ClaimMail, Form((Field.MailId, welcome), (Field.MailType, 2)));
        Assert.Equal(1, Code(message));
        Assert.Equal(before, Read(player, hero => (hero.Wallet.Gold, hero.Wallet.Gems)));
        Assert.DoesNotContain("Welcome to Kestrune", await Titles(player));

        Assert.Equal(1, (await player.Post(CheckMail))[Reply.HasMail]!.GetValue<int>());
        Clock.Advance(Mailbox.Kept.TotalSeconds);
        Assert.Empty(await Titles(player));
        Assert.Equal(0, (await player.Post(CheckMail))[Reply.HasMail]!.GetValue<int>());
        Assert.Equal(eError.ClientDataError, await player.CodeOf(ClaimMail, Claim(gems)));
    }

    [Fact]
    public async Task The_list_names_only_the_rewards_there_are_and_opening_and_removing_change_it()
    {
        var player = await SignIn(SavedGame.Veteran);
        var mails = await Mails(player);
        var season = mails.Single(mail => $"{mail[Reply.Title]}" == "Season Reward")!;
        var welcome = mails.Single(mail => $"{mail[Reply.Title]}" == "Welcome to Kestrune")!;
        Assert.Equal(["2", "10"], [$"{season[Reply.RewardType(2)]}", $"{season[Reply.RewardType(3)]}"]);
        Assert.Null(welcome[Reply.RewardType(1)]);
        Assert.Equal(MessageType, welcome[Reply.Type]!.GetValue<int>());
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", $"{welcome[Reply.Expiration]}");

        Assert.Equal(1, Code(await player.Post(OpenMail, Claim(welcome[Reply.Id]!.GetValue<int>()))));
        Assert.Equal(
            1,
            (await Mails(player)).Single(mail => $"{mail[Reply.Title]}" == "Welcome to Kestrune")![
                Reply.IsRead
            ]!.GetValue<int>()
        );
        Assert.Equal(1, Code(await player.Post(RemoveMail, Claim(welcome[Reply.Id]!.GetValue<int>()))));
        Assert.DoesNotContain("Welcome to Kestrune", await Titles(player));
        Assert.Equal(
            eError.ClientDataError,
            await player.CodeOf(RemoveMail, Claim(welcome[Reply.Id]!.GetValue<int>()))
        );
    }

    static Dictionary<string, object> Claim(int id) => new() { [Field.MailId] = id, [Field.MailType] = 0 };

    static int Code(JsonNode reply) => reply[Script.Common.CodeKey]!.GetValue<int>();

    static async Task<List<JsonNode>> Mails(TestPlayer player) =>
        [.. (await player.Post(LoadMail))[Reply.Mails]!.AsArray().Select(mail => mail!)];

    static async Task<List<string>> Titles(TestPlayer player) =>
        [.. (await Mails(player)).Select(mail => $"{mail[Reply.Title]}")];

    static async Task<int> IdOf(TestPlayer player, string title) =>
        (await Mails(player)).First(mail => $"{mail[Reply.Title]}" == title)[Reply.Id]!.GetValue<int>();
}
