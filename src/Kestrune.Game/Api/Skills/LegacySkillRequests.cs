namespace Kestrune.Game.Api.Skills;

/// <summary>Skill requests of the older kind, which no screen starts.</summary>
public static class LegacySkillRequests
{
    const string BerserkScript =
        "SavePlayerData_V2/SavePlayer_V2.1/Player_Skills/PassiveSkills/Increase_Physical_Attack_Berserk.php";

    public static IEnumerator ProductionSkillData()
    {
        StaticGameData.ProductionSkillData();
        yield return ProductionSkill();
    }

    public static LegacyRequest ProductionSkill() =>
        LegacyRequest.To("LoadPlayerData_SP/Player_Skills/Skills_MakeEquipped.php").OnReply(ReadProductionLevels);

    public static LegacyRequest Levelup_berserk(int level) =>
        LegacyRequest
            .To(BerserkScript)
            .With("level", level)
            .InQuery()
            .GivesUpWhen(() => DatabaseChecker.Instance.HasGivenUp)
            .OnReply(ReadBerserkRate);

    static void ReadBerserkRate(string reply)
    {
        if (reply is not ("0" or "1") && SkillsDataHandler.Instance.FindCombatSkill("Berserk") is { } berserk)
            berserk.passiveEffectRate = berserk.firstSkillEffectRate = float.Parse(reply.Split(',')[0]);
    }

    static void ReadProductionLevels(string reply)
    {
        foreach (var entry in reply.Split('_'))
        {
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
