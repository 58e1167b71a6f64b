using Kestrune.Server.Scripts.ChaosGate;

namespace Kestrune.Server.Scripts.Stages;

/// <summary>
/// The way into a stage. In a party every member pays and starts for itself, on the stage that the leader chose: a
/// member may start any stage that the leader of the party it is in, as the server knows the party, has reached.
/// </summary>
static class StageStartScripts
{
    /// <param name="stage">Counted from 0, unlike everywhere else.</param>
    /// <param name="use">1 if stardust may make up for missing stamina.</param>
    [Script(nameof(Script.Stages.StartStage))]
    static void Start(Character character, ChatHub chat, int stage, [Range(0, 1)] int use)
    {
        if (stage == ChaosGateRules.Stage)
        {
            ChaosGateScripts.Start(character);
            return;
        }
        RequireOpen(character, chat, stage);
        var cost = StageRules.StaminaCost(stage);
        var stardust = use == 1 ? Math.Max(0, cost - character.Stamina.Amount) : 0;
        if (stardust > 0)
            character.Bags.Consume(GameTables.Item(StageDrops.Stardust).Id, stardust, eError.StardustLack);
        character.Stamina.Spend(cost - stardust);
        character.State<StageRun>().Start(stage, character.Store.Now);
    }

    [Script(nameof(Script.Stages.StageMonsters))]
    static object Monsters(Character character, ChatHub chat, int stage)
    {
        RequireOpen(character, chat, stage - 1);
        return MonsterReplies.Table(StagePlan.Of(stage - 1), character.Wallet);
    }

    static void RequireOpen(Character character, ChatHub chat, int stage) =>
        Refusal.Unless(stage >= 0 && stage <= Math.Max(character.Stages.HighestOpen, LeadersReach(character, chat)));

    /// <summary>The highest stage open to the leader of the character's party; -1 for a player who leads or is alone.</summary>
    static int LeadersReach(Character character, ChatHub chat)
    {
        var leader = chat.Parties.LeaderOf(character.AccountId);
        var led = leader == "" || leader == character.Name ? null : character.Store.Characters.Named(leader);
        return led is null ? -1 : led.Stages.HighestOpen;
    }
}
