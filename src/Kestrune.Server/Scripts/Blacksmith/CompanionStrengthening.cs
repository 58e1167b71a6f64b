using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Server.Scripts.Blacksmith;

/// <summary>
/// Strengthening a companion with others, through the upgrade script. Each material is one attempt in the order of
/// its place, at the chance its grade gives and the price of the companion's level; a made attempt spends its
/// material either way, whose accessories go back to the bag, and a failure leaves life fragments.
/// </summary>
static class CompanionStrengthening
{
    public static object Strengthen(ScriptCall call, Character character, int main)
    {
        var companion = character.Bags.Get<OwnedCompanion>(main);
        var materials = Materials(call, character, companion);
        if (companion.StrengthenLevel < companion.MaxStrengthenLevel)
            Refusal.Unless(
                character.Wallet.Gold >= CompanionGrowth.StrengthenPrice(companion.Grade, companion.StrengthenLevel),
                eError.GoldLack
            );
        var (reply, made) = (new Attempts(character.Wallet.Gold, Price(companion)), false);
        foreach (var material in materials)
        {
            var attempt = Try(character, companion, material);
            made |= attempt.State == Reply.Made;
            reply.Add(attempt, Price(companion));
        }
        // Only a strengthening that made an attempt counts: one that makes none spends nothing, and could be asked for
        // again and again for the achievements.
        if (made)
            character.Achievements.Add(AchievementCounter.Strengthenings);
        return reply.ToReply();
    }

    static int Price(OwnedCompanion companion) =>
        CompanionGrowth.StrengthenPrice(companion.Grade, companion.StrengthenLevel);

    static Attempt Try(Character character, OwnedCompanion companion, OwnedCompanion material)
    {
        var chance = CompanionGrowth.StrengthenPercent(companion.Grade, material.Grade);
        var before = Stats.Of(companion);
        if (companion.StrengthenLevel >= companion.MaxStrengthenLevel)
            return new(Reply.AtMaximum, chance, 0, false, before, before);
        companion.StrengthenLevel++;
        var after = Stats.Of(companion);
        companion.StrengthenLevel--;
        var price = Price(companion);
        if (character.Wallet.Gold < price)
            return new(Reply.GoldShort, chance, price, false, before, after);
        character.Wallet.Spend(gold: price);
        character.Bags.Remove(material);
        var holds =
            character.Store.Random.NextSingle() < CompanionGrowth.StrengthenChance(companion.Grade, material.Grade);
        if (holds)
            companion.StrengthenLevel++;
        else
            character.ReceiveRegardless(GameTables.Item(CompanionGrowth.LifeFragment), CompanionGrowth.FailFragments);
        return new(Reply.Made, chance, price, holds, before, after);
    }

    // In the order of their places; an empty place is 0. A material is another companion of the bag in no team.
    static List<OwnedCompanion> Materials(ScriptCall call, Character character, OwnedCompanion companion)
    {
        var materials = UpgradeScripts.MaterialIds(call, companion.Id).ConvertAll(character.Bags.Get<OwnedCompanion>);
        Refusal.Unless(materials.TrueForAll(material => !material.IsInUse));
        return materials;
    }

    // The attempts carry whole figures, the critical rate too; the companion's record keeps its fraction.
    readonly record struct Stats(int Hp, int Defense, int Min, int Max, int CritRate)
    {
        public static Stats Of(OwnedCompanion companion) =>
            new(companion.Hp, companion.Defense, companion.AttackMin, companion.AttackMax, (int)companion.CritRate);
    }

    /// <param name="After">What a success gives, or gave.</param>
    readonly record struct Attempt(int State, int Chance, int Price, bool Holds, Stats Before, Stats After);

    /// <summary>The reply's parallel lists, one entry an attempt; gold and prices also hold the state before the first.</summary>
    sealed class Attempts(int gold, int price)
    {
        readonly List<int> chances = [];
        readonly List<int> golds = [gold];
        readonly List<int> prices = [price];
        readonly List<int> states = [];
        readonly List<int> outcomes = [];
        readonly List<Stats> before = [],
            after = [];

        public void Add(Attempt attempt, int nextPrice)
        {
            chances.Add(attempt.Chance);
            golds.Add(golds[^1] - (attempt.State == Reply.Made ? attempt.Price : 0));
            prices.Add(nextPrice);
            states.Add(attempt.State);
            outcomes.Add(attempt.Holds ? Reply.Success : Reply.Failure);
            before.Add(attempt.Before);
            after.Add(attempt.After);
        }

        public Dictionary<string, object> ToReply() =>
            new()
            {
                [Reply.Chance] = chances,
                [Reply.Gold] = golds,
                [Reply.Price] = prices,
                [Reply.State] = states,
                [Reply.Outcome] = outcomes,
                [Reply.HpBefore] = before.ConvertAll(stats => stats.Hp),
                [Reply.HpAfter] = after.ConvertAll(stats => stats.Hp),
                [Reply.DefenseBefore] = before.ConvertAll(stats => stats.Defense),
                [Reply.DefenseAfter] = after.ConvertAll(stats => stats.Defense),
                [Reply.AttackMinBefore] = before.ConvertAll(stats => stats.Min),
                [Reply.AttackMinAfter] = after.ConvertAll(stats => stats.Min),
                [Reply.AttackMaxBefore] = before.ConvertAll(stats => stats.Max),
                [Reply.AttackMaxAfter] = after.ConvertAll(stats => stats.Max),
                [Reply.CritRateBefore] = before.ConvertAll(stats => stats.CritRate),
                [Reply.CritRateAfter] = after.ConvertAll(stats => stats.CritRate),
            };
    }
}
