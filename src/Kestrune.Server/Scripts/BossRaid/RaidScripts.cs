using Kestrune.Server.Rooms;
using static Kestrune.Protocol.Scripts.Script.BossRaid;

namespace Kestrune.Server.Scripts.BossRaid;

/// <summary>
/// The raid's older scripts. The fight runs on the clients, so its end counts only from a character whom a started
/// raid's room let in, once for that raid, and a clear only as the room saw it; what it pays is decided here.
/// </summary>
static class RaidScripts
{
    /// <summary>What the info screen recommends; it shows the two crosswise, so the armor is written first.</summary>
    public const int RecommendedAttack = 2600;
    public const int RecommendedArmor = 1400;

    const int BoxFragments = 20;
    const int BoxStones = 2;

    const char RaidSeparator = '@';

    [Migration("raid_reports", 1)]
    const string Schema = """
        CREATE TABLE raid_reports (
            room TEXT NOT NULL,
            character INTEGER NOT NULL REFERENCES characters (id) ON DELETE CASCADE,
            status INTEGER NOT NULL,
            PRIMARY KEY (room, character));
        """;

    [Script(nameof(RaidBest), Proof = Proof.Cookie, RefusalText = "1")]
    static string Best(ScriptCall call)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        return $"{Reply.Found}@{Reply.Boss}+{RecommendedArmor}+{RecommendedAttack}";
    }

    /// <summary>
    /// One report a member a raid. A member must meet the raid's entry rules, and a clear counts only where the room
    /// saw the boss felled by blows that its fighters could land, in no less time than that takes.
    /// </summary>
    [Script(nameof(RaidEnd), Proof = Proof.Cookie, RefusalText = Reply.Refused)]
    static string End(ScriptCall call, Character character, RoomHub rooms, string uniqueValue, int battleStatus)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        Refusal.Unless(battleStatus is RaidOutcome.Cleared or RaidOutcome.Failed);
        var raid = rooms.Raids.Find(uniqueValue, character.AccountId, character.Name);
        Refusal.Unless(raid is not null && MeetsEntryRules(character, raid.LeastLevel));
        if (battleStatus == RaidOutcome.Cleared)
            Refusal.Unless(RaidProof.IsWon(raid!, StrongestBlows(call.Store, raid!), call.Store.Now));
        var reported = call.Store.Execute(
            "INSERT OR IGNORE INTO raid_reports (room, character, status) VALUES (@room, @character, @status)",
            new
            {
                // The room's name and the moment it opened tell one raid of a team from its next.
                room = $"{uniqueValue}{RaidSeparator}{raid!.Opened.ToUnixTimeMilliseconds()}",
                character = character.Id,
                status = battleStatus,
            }
        );
        Refusal.Unless(reported == 1);
        if (battleStatus == RaidOutcome.Failed)
            return $"{RaidOutcome.Failed},0";
        character.Wallet.Earn(gold: RaidOutcome.ClearGold);
        character.ReceiveRegardless(GameTables.Item(BoxRules.RaidBox));
        return $"{RaidOutcome.Cleared},{RaidOutcome.ClearGold}";
    }

    /// <summary>The town's lessons that open the raid's button, and the least level that the team asked.</summary>
    static bool MeetsEntryRules(Character character, int leastLevel) =>
        character.Profile.TutorialStep >= RaidRules.LessonsBeforeRaid && character.Profile.Level >= leastLevel;

    static Dictionary<RaidFighter, int> StrongestBlows(Store store, RaidRecord raid) =>
        raid.Blows.Keys.ToDictionary(
            fighter => fighter,
            fighter =>
                RaidProof.StrongestBlow(
                    store.Characters.Named(fighter.Name) is { } named && named.AccountId == fighter.Account
                        ? named
                        : null
                )
        );

    /// <summary>The raid's box: "0", then each thing found and its count, parted by "+".</summary>
    [Script(nameof(RaidFragments), Proof = Proof.Cookie, RefusalText = "1")]
    static string OpenBox(ScriptCall call, Character character, int matinventid, int inventoryid)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        var box = character.Bags.Get<ItemStack>(inventoryid);
        Refusal.Unless(matinventid == BoxRules.RaidBox && box.ItemId == BoxRules.RaidBox);
        character.Bags.Consume(box.ItemId, 1);
        var given = GiveBoxFinds(character, call.Store.Random);
        return string.Join('+', ["0", .. given.Select(entry => $"{entry.Item.Name},{entry.Count}")]);
    }

    /// <summary>What a raid's box holds, given to the character: gem fragments and the two stones, none of a count 0.</summary>
    public static List<(ItemRow Item, int Count)> GiveBoxFinds(Character character, Random random)
    {
        var gems = GameTables.Gems;
        (ItemRow Item, int Count)[] found =
        [
            (gems[random.Next(gems.Count)].Fragment, random.Next(BoxFragments, 2 * BoxFragments + 1)),
            (GameTables.Item("Sun Stone"), random.Next(BoxStones + 1)),
            (GameTables.Item("Moon Stone"), random.Next(1, BoxStones + 2)),
        ];
        var given = found.Where(entry => entry.Count > 0).ToList();
        foreach (var (item, count) in given)
            character.ReceiveRegardless(item, count);
        return given;
    }

    /// <summary>There is no queue to stand in: the raid gathers in town. Taking oneself out of it is always done.</summary>
    [Script(nameof(RaidReadyToMatch), Proof = Proof.Cookie, RefusalText = Reply.NoGroup)]
    static string ReadyToMatch(ScriptCall call, string uniqueValue, int addOrDelete)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        return Reply.NoGroup;
    }

    /// <summary>Asked as a team is made: the player is about, wherever they were last seen.</summary>
    [Script(nameof(CheckStatusOnline), Proof = Proof.Cookie)]
    static string StatusOnline(ScriptCall call, Character character)
    {
        character.Presence.See(character.Presence.Location, call.Store.Now);
        return "";
    }
}
