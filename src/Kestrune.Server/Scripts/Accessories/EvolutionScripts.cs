/*
 * Raises one of the character's accessories a grade, at most a set number of times a month. Evolve
 * first checks grade, level and the month's count, then takes the gold, changes the piece and
 * counts it. AccessoryEvolutions is the character's stored state, which carries that count between
 * requests.
 */
using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Server.Scripts.Accessories;

/// <summary>How many evolutions a character has made in the calendar month it names.</summary>
public sealed class AccessoryEvolutions
{
    public string Month { get; set; } = "";
    public int Count { get; set; }
}

/// <summary>Lifting a fully upgraded accessory a grade: the server's own grade, level, price and month decide.</summary>
static class EvolutionScripts
{
    [Script(nameof(Script.Accessories.EvolveAccessory))]
    static object Evolve(Character character, int targetid, int accessory_type)
    {
        var accessory = character.Bags.Get<OwnedAccessory>(targetid);
        Refusal.Unless(accessory.Grade < AccessoryRules.Legendary, eError.AccessoryRankError);
        Refusal.Unless(accessory.UpgradeLevel >= accessory.MaxLevel, eError.Accessory_MaxEnhancementError);
        // The month comes from the store's clock in UTC, and the invariant culture keeps its text
        // the same on every machine.
        var month = character.Store.Now.UtcDateTime.ToString(
            "yyyy-MM",
            System.Globalization.CultureInfo.InvariantCulture
        );
        var made = character.State<AccessoryEvolutions>();
        // A count from another month restarts here, so nothing has to reset it when the month
        // turns.
        if (made.Month != month)
            (made.Month, made.Count) = (month, 0);
        Refusal.Unless(made.Count < AccessoryRules.EvolutionsPerMonth, eError.End_of_UpgradeCount);
        // The price is read from the grade held before Evolve runs.
        character.Wallet.Spend(gold: AccessoryRules.EvolutionPrice(accessory.Grade));
        accessory.Evolve(character.Store.Random);
        made.Count++;
        return Reply.Evolved.Spell([
            .. WornReplies.AccessoryStats(accessory),
            new(Script.Records.Accessory.Name, accessory.Name),
            new(Script.Records.Accessory.ItemId, accessory.ItemId),
            new(Reply.Gold, character.Wallet.Gold),
        ]);
    }
}
