using R = Kestrune.Protocol.Scripts.Script.Stages.Reply;

namespace Kestrune.Server.Scripts.Stages;

/// <summary>
/// The end of a stage. The experience, gold, open stages and rank that the form states are not believed, its stars
/// only as far as its health and time allow, and the party is counted as the server knows it.
/// </summary>
static class StageClearScripts
{
    const int LargestParty = 5;
    const int MostHitsASecond = 10;

    [Script(nameof(Script.Stages.ClearStage))]
    static object Clear(
        ScriptCall call,
        Character character,
        ChatHub chat,
        RoomHub rooms,
        [Range(1, Progression.StageCount)] int stagenum,
        [Range(1, LargestParty)] int partyCount,
        [Range(0, int.MaxValue)] int clearTime,
        int CurrentHP,
        [Range(1, int.MaxValue)] int maxHP,
        [Range(0, int.MaxValue)] int combo = 0,
        string stageStar = ""
    )
    {
        var stage = stagenum - 1;
        var party = chat.Parties.MembersWith(call.Account.Id);
        var others = Math.Min(partyCount, party) - 1;
        var chestGold = character.State<StageRun>().Finish(stage, character.Store.Now);
        BattleScripts.SavePotions(call, character);

        // Nobody clears the waves faster than they can arrive, so a shorter time is no time at all.
        var isWithinTime = clearTime >= StagePlan.LeastClearTime && clearTime <= StageRules.TargetTime(stage);
        // The client rates the health that it has, fraction and all, and the form gives it cut to whole numbers: 98.86
        // of 105 is three stars there and would be two here. So the stars are the client's own record of the stage,
        // up to the best that the whole numbers allow; rated here alone, the stars that its result showed and its
        // map keeps would be gone at the next sign-in (fault: lost data). The rank's gold is that best's too, so that
        // no clear pays less than its result showed.
        var rating = ClearRating.Best(Math.Clamp(CurrentHP, 0, maxHP), maxHP, isWithinTime);
        var stars = Math.Min(ClearRating.StarsIn(stageStar), rating.Stars);
        // A run played in a room earns no stars, as the client rates it: also one whose party went offline under it.
        var isShared = party > 1 || rooms.Find(call.Account.Id) is not null;
        // A member who followed the leader past its own stages clears one that it has not reached: stages open in
        // order, so that clear is paid and opens nothing.
        var isReached = stage <= character.Stages.HighestOpen;
        if (isReached)
            character.Stages.RecordClear(stage, isShared ? 0 : stars);
        character.Wallet.Earn(rating.GoldBonus + StatFormulas.Round(chestGold * PartyBonus.Gold[others]));
        GrantExperience(character, stage, others);
        character.Achievements.Add(AchievementCounter.StageRuns);
        // The fight is the client's: a combo is believed only as far as the run's time allows.
        character.Achievements.Best(
            AchievementCounter.BestCombo,
            (int)Math.Min(combo, (long)clearTime * MostHitsASecond)
        );
        return ScriptReply.Merge(
            LevelStats(character),
            new Dictionary<string, object>
            {
                [R.Level] = character.Profile.Level,
                [R.Experience] = character.Profile.Experience,
                [R.SkillPoints] = character.Skills.Points,
                // The client adds the chest's gold when it shows the chest.
                [R.Gold] = character.Wallet.Gold - chestGold,
            },
            // The stage's record as the server keeps it.
            new Dictionary<string, object>
            {
                [R.Stars] = isReached ? ClearRating.Records[character.Stages.Stars[stage]] : "",
            }
        );
    }

    [Script(nameof(Script.Stages.LevelUpStats))]
    static object LevelStats(Character character)
    {
        var attributes = character.Profile.Attributes;
        return new Dictionary<string, object>
        {
            [R.Strength] = attributes.Strength,
            [R.Intelligence] = attributes.Intelligence,
            [R.Vitality] = attributes.Vitality,
            [R.Dexterity] = attributes.Dexterity,
            [R.Agility] = attributes.Agility,
            [R.CriticalDamage] = Progression.CriticalDamage,
            [R.LevelSkillPoints] = character.Skills.Points,
        };
    }

    static void GrantExperience(Character character, int stage, int others)
    {
        var plain = Progression.StageExperience(stage);
        var earned =
            plain
            + StatFormulas.Round(plain * PartyBonus.Experience[others])
            + StagePlan.Of(stage).Sum(column => column.Count * column.Experience);
        character.GainExperience(StatFormulas.Round(earned * (1 + character.ExperienceBonus)));
        foreach (var companion in character.Bags.Team)
            companion.Gain(earned);
    }
}
