namespace Kestrune.Dev.Drive;

static class CutSceneVerbs
{
    /// <summary>
    /// <c>cutscene</c>: in a battle played automatically alone, has the hero's first premium companion take its skill
    /// as soon as it can, and waits until its cut scene shows.
    /// </summary>
    [Verb("cutscene")]
    static void CutScene(Driver driver, string _)
    {
        var star =
            World
                .FindAll<CompanionBehaviour>()
                .FirstOrDefault(companion => companion.isMyCompanion && companion.Record.premiumCompanion)
            ?? throw new DriveException("No premium companion of the hero's fights here.");
        // A channel of the war holds no foe for it alone, so there it casts on its own player, in automatic play.
        if (BattleScene.IsGuildWar)
        {
            (GameInformation.isAutoPlay, GameInformation.PartyID, star.tempSkillCooldown) = (true, "", 0);
            star.Moves.PetAttack(CompanionMove.Skill, star.Mode.MasterRoot);
            if (star.CutScene.IsShowing)
                return;
        }
        driver.Until(
            () =>
            {
                (star.tempSkillCooldown, star.randomCooldownFromStart) = (0, 0);
                star.randomAttack = CompanionMove.Skill;
                return BattleScene.IsCutSceneShowing;
            },
            "a companion's cut scene"
        );
    }
}
