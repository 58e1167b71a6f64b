using Kestrune.Server.Scripts.BossRaid;
using static Kestrune.Protocol.Scripts.Script.ChaosGate;

namespace Kestrune.Server.Scripts.ChaosGate;

/// <summary>
/// The castle's defence. A start is paid here (the day's first free, later ones in gems, never stamina); its result
/// can only be range-checked, since the fight runs on the client: no wave past the table's last, no more waves than
/// its seconds allow as its monsters come and fall to the hero's own strength, no more points than the monsters come
/// by then are worth, and no bonus monster, whose event this server never runs.
/// </summary>
static class ChaosGateScripts
{
    const string EventOff = "false";

    /// <summary>The chaos gate's place in the table; the client picks its own places at the gate.</summary>
    const string Place = "0";

    [Script(nameof(Script.Stages.ChaosGateMonsters))]
    static object Monsters(Character character, int stage)
    {
        Refusal.Unless(stage == ChaosGateRules.Stage + 1 && IsOpen(character));
        return MonsterReplies.Table(ChaosGatePlan.Columns, character.Wallet, Place);
    }

    /// <summary>Called by the stage start for the chaos gate's stage number; the reply carries no balances.</summary>
    public static void Start(Character character)
    {
        Refusal.Unless(IsOpen(character));
        var record = character.State<ChaosGateRecord>();
        var price = record.PriceOn(Today(character));
        Refusal.Unless(character.Wallet.Gems >= price, eError.ChaosGateStartError);
        character.Wallet.Spend(gems: price);
        record.Start(character.Store.Now);
    }

    [Script(nameof(Script.ChaosGate.ChaosGateClear))]
    static object Clear(ScriptCall call, Character character, int point, int lulu, int wave)
    {
        call.CheckSum(point + lulu + wave);
        Refusal.Unless(lulu == 0 && point >= 0 && wave >= 0);
        var record = character.State<ChaosGateRecord>();
        var seconds = record.Finish(character.Store.Now, Today(character));
        Refusal.Unless(
            wave <= ChaosGatePlan.Waves
                && seconds
                    >= ChaosGatePlan.LeastTime(wave, RaidProof.StrongestBlow(character), BlowsPerSecond).TotalSeconds
        );
        Refusal.Unless(point <= ChaosGatePlan.MostPoints(wave));
        record.Keep(ChaosGateRules.WeekStart(character.Store.Now), point, wave);
        var rewards = GameTables.ChaosRewards.Where(reward => reward.Wave <= wave).ToList();
        foreach (var reward in rewards)
            Credit(character, reward);
        return new Dictionary<string, object>
        {
            [Reply.Lulu] = EventOff,
            [Reply.Count] = record.RunsToday,
            [Reply.Gems] = record.PriceOn(Today(character)),
            [Reply.Rewards] = rewards.ConvertAll(reward => new Dictionary<string, object>
            {
                [Reply.RewardNumber] = (int)reward.Kind,
                [Reply.RewardName] = reward.Item == "" ? reward.Kind.ToString() : reward.Item,
                [Reply.RewardCount] = reward.Count,
            }),
        };
    }

    /// <summary>Empty before a first run this week.</summary>
    [Script(nameof(Script.ChaosGate.ChaosMyRanking))]
    static object MyRanking(Character character)
    {
        var ranking = Ranking(character.Store);
        var place = ranking.FindIndex(entry => entry.Character.Id == character.Id);
        return new Dictionary<string, object>
        {
            [Reply.MyRank] = place < 0 ? new Dictionary<string, object>() : Row(ranking[place], place),
        };
    }

    [Script(nameof(Script.ChaosGate.ChaosRanking))]
    static object WeekRanking(Character character) =>
        new Dictionary<string, object>
        {
            [Reply.Ranking] = Ranking(character.Store).Select((entry, place) => Row(entry, place)).ToList(),
        };

    /// <summary>The price and count that the town's unlock check reports.</summary>
    public static (int Count, int Price) Offer(Character character)
    {
        var record = character.State<ChaosGateRecord>();
        var today = Today(character);
        return (record.RunsOn(today), record.PriceOn(today));
    }

    /// <summary>A blow may strike a whole wave's monsters at once, as they crowd at the wall, at the raid's pace.</summary>
    const double BlowsPerSecond = RaidProof.BlowsPerSecond * ChaosGateRules.KillsPerWave;

    static bool IsOpen(Character character) => ModeLocks.IsOpen(LockedMode.ChaosGate, character.Stages.Stars.Count);

    static void Credit(Character character, ChaosRewardRow reward)
    {
        if (reward.Kind == ChaosReward.Gold)
            character.Wallet.Earn(gold: reward.Count);
        else if (reward.Kind == ChaosReward.Dia)
            character.Wallet.Earn(gems: reward.Count);
        else
            character.ReceiveRegardless(GameTables.Item(reward.Item), reward.Count);
    }

    /// <summary>This week's runs, best first: by points, then waves, then name.</summary>
    static List<(Character Character, ChaosGateRecord Record)> Ranking(Store store)
    {
        var week = ChaosGateRules.WeekStart(store.Now);
        var ids = store.Query<long>(
            "SELECT character FROM character_state WHERE kind = @kind",
            new { kind = nameof(ChaosGateRecord) }
        );
        return
        [
            .. ids.Select(id => store.Characters.Find(id))
                .OfType<Character>()
                .Select(other => (Character: other, Record: other.State<ChaosGateRecord>()))
                .Where(entry => entry.Record.HasPlayed(week))
                .OrderByDescending(entry => entry.Record.BestPoints)
                .ThenByDescending(entry => entry.Record.BestWave)
                .ThenBy(entry => entry.Character.Name, StringComparer.Ordinal),
        ];
    }

    static Dictionary<string, object> Row((Character Character, ChaosGateRecord Record) entry, int place) =>
        new()
        {
            [Reply.PlayerName] = entry.Character.Name,
            [Reply.Rank] = place + 1,
            [Reply.Point] = entry.Record.BestPoints,
            [Reply.PlayerLevel] = entry.Character.Profile.Level,
        };

    static DateOnly Today(Character character) => DateOnly.FromDateTime(character.Store.Now.UtcDateTime);
}
