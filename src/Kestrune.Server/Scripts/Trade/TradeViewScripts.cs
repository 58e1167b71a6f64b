/*
 * Answers a player's request to look at an item offered in a trade with a dictionary of reply keys
 * and values. View has TradeOffer.Tradable find the item for the character, type and id, refuses
 * what may not be shown, and then picks the reply's shape by the item's class. Gear and Companion
 * supply the entries for the two larger shapes, while a stack's few are written in place.
 */
using static Kestrune.Protocol.Scripts.Script.Trade;

namespace Kestrune.Server.Scripts.Trade;

/// <summary>What the partner's window is shown of an offered good: the server's own values, never the client's.</summary>
static class TradeViewScripts
{
    [Script(nameof(ViewTradeItem))]
    static object View(Character character, int itemID, int itemType)
    {
        var item = TradeOffer.Tradable(character, itemType, itemID);
        // Refused with one and the same error are an item that was not found and a companion that
        // still has accessories on.
        Refusal.Unless(
            item is not null && (item is not OwnedCompanion pet || !character.Bags.AccessoriesOn(pet).Any()),
            eError.TardeError
        );
        var kind = new KeyValuePair<string, object>(Reply.InventoryType, itemType);
        // The dictionary constructor throws on a repeated key, so the entries from Gear and
        // Companion must differ from each other and from InventoryType.
        return item switch
        {
            OwnedGear gear => new Dictionary<string, object>([kind, .. Gear(gear)]),
            OwnedCompanion companion => new Dictionary<string, object>([kind, .. Companion(companion)]),
            ItemStack stack => new Dictionary<string, object>
            {
                [Reply.InventoryType] = itemType,
                [Reply.Name] = stack.Name,
                [Reply.Count] = stack.Count,
                [Reply.Description] = stack.Row.Description,
            },
            _ => throw new Refusal(eError.TardeError),
        };
    }

    static IEnumerable<KeyValuePair<string, object>> Gear(OwnedGear gear)
    {
        // Whatever is not a weapon is described as armor, with Defense and ArmorGems.
        var isWeapon = gear.Kind == ItemKind.Weapon;
        var gems = gear.Gems.Select(gem => new Dictionary<string, object>
        {
            [Reply.GemName] = gem.Row.Name,
            [Reply.GemValue] = gem.Value,
            [Reply.GemAttribute] = gem.Row.Bonus,
            [Reply.GemSocket] = gem.Socket,
        });
        // Eight entries are common to both kinds. A weapon adds two attack values and its gems,
        // making 11, and other gear adds one defense value and its gems, making 10. The cast gives
        // the conditional a type, which bare collection expressions lack.
        return
        [
            new(Reply.Name, gear.Name),
            new(Reply.UpgradeLevel, gear.UpgradeLevel),
            new(Reply.RequiredLevel, gear.Row.Level),
            new(Reply.EquipmentLevel, gear.Level),
            new(Reply.MaxUpgradeLevel, gear.MaxUpgradeLevel),
            new(Reply.OpenSockets, gear.OpenSockets),
            new(Reply.Grade, gear.Grade),
            new(Reply.MaxSockets, gear.Sockets),
            .. isWeapon
                ? (KeyValuePair<string, object>[])
                    [new(Reply.AttackMin, gear.AttackMin), new(Reply.AttackMax, gear.AttackMax)]
                : [new(Reply.Defense, gear.Defense)],
            new(isWeapon ? Reply.WeaponGems : Reply.ArmorGems, gems.ToList()),
        ];
    }

    /// <summary>
    /// Skill comes from the companion's row, the other values from the companion itself.
    /// </summary>
    static IEnumerable<KeyValuePair<string, object>> Companion(OwnedCompanion pet) =>
        [
            new(Reply.Name, pet.Name),
            new(Reply.StrengthenLevel, pet.StrengthenLevel),
            new(Reply.MaxStrengthenLevel, pet.MaxStrengthenLevel),
            new(Reply.Grade, pet.Grade),
            new(Reply.Skill, pet.Row.Skill),
            new(Reply.Hp, pet.Hp),
            new(Reply.Defense, pet.Defense),
            new(Reply.CritRate, pet.CritRate),
            new(Reply.AttackMin, pet.AttackMin),
            new(Reply.AttackMax, pet.AttackMax),
        ];
}
