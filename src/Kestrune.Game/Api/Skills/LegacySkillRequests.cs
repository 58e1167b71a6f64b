/*
 * Asks the legacy scripts for production skill levels and the Berserk rate, and writes the answers
 * into SkillsDataHandler. Replies are plain text, split by hand in the two readers.
 */
using static Kestrune.Protocol.Scripts.Script.Skills;

namespace Kestrune.Game.Api.Skills;

/// <summary>Skill requests of the older kind, which no screen starts.</summary>
public static class LegacySkillRequests
{
    public static IEnumerator ProductionSkillData()
    {
        StaticGameData.ProductionSkillData();
        yield return ProductionSkill();
    }

    public static LegacyRequest ProductionSkill() =>
        LegacyRequest.To(LegacyProductionSkills).OnReply(ReadProductionLevels);

    public static LegacyRequest Levelup_berserk(int level) =>
        LegacyRequest
            .To(LegacyBerserkRate)
            .With(Field.Level, level)
            .InQuery()
            .GivesUpWhen(() => DatabaseChecker.Instance.HasGivenUp)
            .OnReply(ReadBerserkRate);

    static void ReadBerserkRate(string reply)
    {
        // A reply of just "0" or "1" leaves the rate alone; otherwise "0.15,3" sets both rates to
        // 0.15.
        if (reply is not ("0" or "1") && SkillsDataHandler.Instance.FindCombatSkill("Berserk") is { } berserk)
            berserk.passiveEffectRate = berserk.firstSkillEffectRate = float.Parse(reply.Split(',')[0]);
    }

    static void ReadProductionLevels(string reply)
    {
        foreach (var entry in reply.Split('_'))
        {
            // "3,2_4,1" sets skill 3 to level 2 and skill 4 to level 1. The first malformed entry,
            // even an empty one after a trailing "_", ends the reading; levels already set stay.
            if (
                entry.Split(',') is not [var first, var second, ..]
                || !int.TryParse(first, out var id)
                || !int.TryParse(second, out var level)
            )
                return;
            SkillsDataHandler.Instance.SetProductionSkill(id, level);
        }
    }
}
