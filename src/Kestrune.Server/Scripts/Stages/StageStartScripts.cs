using Kestrune.Server.Scripts.ChaosGate;

namespace Kestrune.Server.Scripts.Stages;

/// <summary>The way into a stage. In a party every member pays and starts for itself.</summary>
static class StageStartScripts
{
    /// <param name="stage">Counted from 0, unlike everywhere else.</param>
    /// <param name="use">1 if stardust may make up for missing stamina.</param>
    [Script(nameof(Script.Stages.StartStage))]
    static void Start(Character character, int stage, [Range(0, 1)] int use)
    {
        if (stage == ChaosGateRules.Stage)
        {
            ChaosGateScripts.Start(character);
            return;
        }
        RequireOpen(character, stage);
        var cost = StageRules.StaminaCost(stage);
        var stardust = use == 1 ? Math.Max(0, cost - character.Stamina.Amount) : 0;
        if (stardust > 0)
            character.Bags.Consume(GameTables.Item(StageDrops.Stardust).Id, stardust, eError.StardustLack);
        character.Stamina.Spend(cost - stardust);
        character.State<StageRun>().Start(stage, character.Store.Now);
    }

    [Script(nameof(Script.Stages.StageMonsters))]
    static object Monsters(Character character, int stage)
    {
        RequireOpen(character, stage - 1);
        return MonsterReplies.Table(StagePlan.Of(stage - 1), character.Wallet);
    }

    static void RequireOpen(Character character, int stage) =>
        Refusal.Unless(stage >= 0 && stage <= character.Stages.HighestOpen);
}
