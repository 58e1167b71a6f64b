using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Server.Scripts.Blacksmith;

/// <summary>
/// Upgrading a weapon or a piece of armour with others of its kind. Each material is one attempt, priced and rolled
/// here by the rules the screen shows; a made attempt spends its material whether it holds or not.
/// </summary>
static class UpgradeScripts
{
    /// <summary>Pieces above this level are tier pieces, which are reforged rather than upgraded.</summary>
    const int LastUpgradableLevel = SmithPrices.TierLevel;

    [Script(nameof(Script.Blacksmith.UpgradeEquipment))]
    static object Upgrade(ScriptCall call, Character character, int inventoryType, int main)
    {
        if (inventoryType == CompanionGrowth.InventoryType)
            return CompanionStrengthening.Strengthen(call, character, main);
        var piece = Piece(character, inventoryType, main);
        Refusal.Unless(!piece.IsCostume && piece.Level <= LastUpgradableLevel);
        var materials = Materials(call, character, piece);
        var discount = character.Skills.Levels.GetValueOrDefault(SmithPrices.DiscountSkill);
        var (attempts, made) = (new Attempts(character.Wallet.Gold), false);
        foreach (var material in materials)
        {
            var attempt = Try(character, piece, material, discount);
            made |= attempt.State == Reply.Made;
            attempts.Add(attempt);
        }
        // Only an upgrade that made an attempt counts: one that makes none spends nothing, and could be asked for again
        // and again for the smiths' achievements.
        if (made)
            character.Achievements.Add(AchievementCounter.Upgrades);
        return attempts.ToReply(piece.Kind == ItemKind.Weapon);
    }

    static Attempt Try(Character character, OwnedGear piece, OwnedGear material, int discount)
    {
        var before = new Stats(piece.AttackMin, piece.AttackMax, piece.Defense);
        if (piece.UpgradeLevel >= piece.MaxUpgradeLevel)
            return new(Reply.AtMaximum, 0, 0, false, before, before);
        // Both ends of the attack grow by the same figure, as the screen previews them.
        var after = new Stats(
            UpgradeFormulas.UpgradedAttackMax(piece.AttackMin, piece.UpgradeLevel + 1),
            UpgradeFormulas.UpgradedAttackMax(piece.AttackMax, piece.UpgradeLevel + 1),
            UpgradeFormulas.UpgradedDefense(piece.Defense)
        );
        var price = SmithPrices.Upgrade(piece.Level, piece.UpgradeLevel, piece.Grade, discount);
        var chance = UpgradeFormulas.Chance(piece.Grade - material.Grade, piece.Level - material.Level);
        if (character.Wallet.Gold < price)
            return new(Reply.GoldShort, chance, price, false, before, before);
        character.Wallet.Spend(gold: price);
        character.Bags.Remove(material);
        var holds = character.Store.Random.NextSingle() < chance;
        if (!holds)
            return new(Reply.Made, chance, price, false, before, before);
        (piece.UpgradeLevel, piece.AttackMin, piece.AttackMax, piece.Defense) = (
            piece.UpgradeLevel + 1,
            after.Min,
            after.Max,
            after.Defense
        );
        return new(Reply.Made, chance, price, true, before, after);
    }

    // In the order of their places; an empty place is 0. A material is another unworn piece of the same kind.
    static List<OwnedGear> Materials(ScriptCall call, Character character, OwnedGear piece)
    {
        var ids = MaterialIds(call, piece.Id);
        var materials = ids.ConvertAll(character.Bags.Get<OwnedGear>);
        Refusal.Unless(materials.TrueForAll(material => material.Kind == piece.Kind && !material.IsWorn));
        return materials;
    }

    /// <summary>The named places' ids in order, each once, none of them the main one's; empty places are 0.</summary>
    internal static List<int> MaterialIds(ScriptCall call, int main)
    {
        var ids = Enumerable
            .Range(1, Field.Materials)
            .Select(place => call.Form.Get<int>(Field.Material + place))
            .Where(id => id != 0)
            .ToList();
        Refusal.Unless(ids.Count > 0 && ids.Distinct().Count() == ids.Count && !ids.Contains(main));
        return ids;
    }

    internal static OwnedGear Piece(Character character, int inventoryType, int id)
    {
        var gear = character.Bags.Get<OwnedGear>(id);
        Refusal.Unless(WireWords.InventoryType(gear.Kind) == inventoryType);
        return gear;
    }

    readonly record struct Stats(int Min, int Max, int Defense);

    /// <param name="After">
    /// The piece's values after the attempt: what a success gave, else those it had. So the last entries are what the
    /// piece holds now, which a worn weapon takes up as soon as the reply is read.
    /// </param>
    readonly record struct Attempt(int State, float Chance, int Price, bool Holds, Stats Before, Stats After);

    /// <summary>The reply's parallel lists, one entry an attempt.</summary>
    sealed class Attempts(int gold)
    {
        readonly List<float> chances = [];
        readonly List<int> golds = [gold];
        readonly List<int> prices = [];
        readonly List<int> states = [];
        readonly List<int> outcomes = [];
        readonly (List<int> Min, List<int> Max, List<int> Defense) before = ([], [], []),
            after = ([], [], []);

        public void Add(Attempt attempt)
        {
            chances.Add(attempt.Chance);
            golds.Add(golds[^1] - (attempt.State == Script.Blacksmith.Reply.Made ? attempt.Price : 0));
            prices.Add(attempt.Price);
            states.Add(attempt.State);
            outcomes.Add(attempt.Holds ? Script.Blacksmith.Reply.Success : Script.Blacksmith.Reply.Failure);
            Add(before, attempt.Before);
            Add(after, attempt.After);
        }

        static void Add((List<int> Min, List<int> Max, List<int> Defense) lists, Stats stats)
        {
            lists.Min.Add(stats.Min);
            lists.Max.Add(stats.Max);
            lists.Defense.Add(stats.Defense);
        }

        public Dictionary<string, object> ToReply(bool isWeapon)
        {
            var reply = new Dictionary<string, object>
            {
                [Script.Blacksmith.Reply.Chance] = chances,
                [Script.Blacksmith.Reply.Gold] = golds,
                [Script.Blacksmith.Reply.Price] = prices,
                [Script.Blacksmith.Reply.State] = states,
                [Script.Blacksmith.Reply.Outcome] = outcomes,
            };
            if (isWeapon)
            {
                reply[Script.Blacksmith.Reply.AttackMinBefore] = before.Min;
                reply[Script.Blacksmith.Reply.AttackMinAfter] = after.Min;
                reply[Script.Blacksmith.Reply.AttackMaxBefore] = before.Max;
                reply[Script.Blacksmith.Reply.AttackMaxAfter] = after.Max;
            }
            else
            {
                reply[Script.Blacksmith.Reply.DefenseBefore] = before.Defense;
                reply[Script.Blacksmith.Reply.DefenseAfter] = after.Defense;
            }
            return reply;
        }
    }
}
