using static Kestrune.Protocol.Scripts.Script.Companions;

namespace Kestrune.Server.Scripts.Companions;

/// <summary>
/// Evolving a companion: it and a twin of it, both at their most, become one companion of the next grade. A one-star
/// becomes any two-star kind; the others become the kind that names them as its origin.
/// </summary>
static class EvolutionScripts
{
    const int StarterGrade = 1;

    [Script(nameof(Script.Companions.Evolve))]
    static object Evolve(ScriptCall call, Character character, int main_inventID, int recipe_inventID, int isShield)
    {
        call.CheckSum(main_inventID + recipe_inventID + isShield);
        var bags = character.Bags;
        Refusal.Unless(main_inventID != recipe_inventID && isShield >= 0);
        var (main, material) = (bags.Get<OwnedCompanion>(main_inventID), bags.Get<OwnedCompanion>(recipe_inventID));
        Refusal.Unless(material.ItemId == main.ItemId && material.Grade == main.Grade && !material.IsInUse);
        Refusal.Unless(IsFull(main) && IsFull(material));
        var next = Next(character, main);

        character.Wallet.Spend(gold: CompanionGrowth.EvolutionPrice(main.Grade));
        if (main.Grade >= CompanionGrowth.FirstStoneGrade)
        {
            bags.Consume(GameTables.Item(CompanionGrowth.StoneOf(main.Row.Role)).Id, CompanionGrowth.StonesNeeded);
            if (isShield > 0)
                bags.Consume(GameTables.Item(CompanionGrowth.Shield).Id, 1);
        }
        // The evolved one starts out of every team, with the level it had. The game closes the team up behind it
        // and keeps that without a save, so the places are closed up here too: the next sign-in shows the team as the
        // player last saw it.
        (main.TeamSlot, main.TeamPosition, main.ArenaSlot) = (null, null, null);
        bags.CloseTeam();
        bags.Remove(main);
        bags.Remove(material);
        var evolved = (OwnedCompanion)character.Receive(next, grade: next.Grade);
        (evolved.Level, evolved.Experience) = (main.Level, main.Experience);
        return new Dictionary<string, object> { [EvolveReply.Name] = evolved.Name, [EvolveReply.Id] = evolved.Id };
    }

    static bool IsFull(OwnedCompanion companion) => companion.StrengthenLevel >= companion.MaxStrengthenLevel;

    static CompanionRow Next(Character character, OwnedCompanion main)
    {
        if (main.Grade == StarterGrade)
        {
            var kinds = GameTables
                .Companions.Where(kind => kind.Grade == StarterGrade + 1 && kind.Source == CompanionSource.Stage)
                .ToList();
            return kinds[character.Store.Random.Next(kinds.Count)];
        }
        return GameTables.Companions.FirstOrDefault(kind =>
                kind.EvolvesFrom == main.Name && kind.Grade == main.Grade + 1
            ) ?? throw new Refusal();
    }
}
