/*
 * Builds the reply for one listing's detail window. A stack is described from the listing and its
 * row alone; for anything else MarketBook.Held supplies the held good, and its runtime type picks
 * the builder. Gear, Companion and Accessory yield key and value pairs without the inventory type,
 * which Of puts in front before the pairs become a dictionary. That constructor throws on a
 * repeated key, so a builder must not yield the same key twice.
 */
using System.Globalization;
using Kind = Kestrune.Protocol.Scripts.Script.Market.Kind;
using View = Kestrune.Protocol.Scripts.Script.Market.View;

namespace Kestrune.Server.Scripts.Market;

/// <summary>A listing in full, as the buyer's window shows it: the held piece's own values, gems and options.</summary>
static class MarketViews
{
    public static Dictionary<string, object> Of(MarketListing listing)
    {
        if (listing.IsStack)
            return new()
            {
                // Keys are a material to the client.
                [View.InventoryType] = listing.Kind == Kind.Keys ? Kind.Material : (int)listing.Kind,
                [View.Name] = listing.Row.Name,
                [View.Count] = listing.Count,
                [View.Description] = listing.Row.Description,
            };
        // Shared by the three typed branches below; the last branch states Material instead of the
        // listing's own kind.
        var kind = new KeyValuePair<string, object>(View.InventoryType, (int)listing.Kind);
        return MarketBook.Held(listing) switch
        {
            OwnedGear gear => new([kind, .. Gear(gear)]),
            OwnedCompanion companion => new([kind, .. Companion(companion)]),
            OwnedAccessory accessory => new([kind, .. Accessory(accessory)]),
            // A gem lies alone, so it is held as a piece, but it is a material to the client.
            var stack => new()
            {
                [View.InventoryType] = Kind.Material,
                [View.Name] = stack.Name,
                [View.Count] = 1,
                [View.Description] = listing.Row.Description,
            },
        };
    }

    static IEnumerable<KeyValuePair<string, object>> Gear(OwnedGear gear)
    {
        // One order for the four joined lists, so that the same position in each speaks of the
        // same gem: pieces in sockets 2 and 0 are listed as 0, then 2, in names, attributes,
        // values and sockets alike. Without gems the four are empty strings.
        var gems = gear.Gems.OrderBy(gem => gem.Socket).ToList();
        string Joined(Func<SocketedGem, object> part) =>
            string.Join(
                View.GemSeparator,
                gems.Select(gem => Convert.ToString(part(gem), CultureInfo.InvariantCulture))
            );
        // Values that weapons and armor share; the return adds those that depend on the kind.
        IEnumerable<KeyValuePair<string, object>> values =
        [
            new(View.Name, gear.Name),
            new(View.UpgradeLevel, gear.UpgradeLevel),
            new(View.RequiredLevel, gear.Row.Level),
            new(View.EquipmentLevel, gear.Level),
            new(View.MaxUpgradeLevel, gear.MaxUpgradeLevel),
            new(View.OpenSockets, gear.OpenSockets),
            new(View.Grade, gear.Grade),
            new(View.MaxSockets, gear.Sockets),
            new(View.GemNames, Joined(gem => gem.Row.Name)),
            new(View.GemAttributes, Joined(gem => gem.Row.Bonus)),
            new(View.GemValues, Joined(gem => gem.Value)),
            new(View.GemSockets, Joined(gem => gem.Socket)),
        ];
        // Attack bounds go out for weapons only; other gear gets its defense and the piece it is.
        return gear.Kind == ItemKind.Weapon
            ? [.. values, new(View.AttackMin, gear.AttackMin), new(View.AttackMax, gear.AttackMax)]
            : [.. values, new(View.Defense, gear.Defense), new(View.Piece, (int)gear.Row.Piece)];
    }

    static IEnumerable<KeyValuePair<string, object>> Companion(OwnedCompanion pet) =>
        [
            new(View.Name, pet.Name),
            new(View.StrengthenLevel, pet.StrengthenLevel),
            new(View.MaxStrengthenLevel, pet.MaxStrengthenLevel),
            new(View.Grade, pet.Grade),
            new(View.Skill, pet.Row.Skill),
            new(View.Hp, pet.Hp),
            new(View.Defense, pet.Defense),
            new(View.CritRate, pet.CritRate),
            new(View.AttackMin, pet.AttackMin),
            new(View.AttackMax, pet.AttackMax),
        ];

    /// <summary>
    /// The number of pairs varies with the sub-options, so SubOptionCount goes out as well to say
    /// how many numbered pairs there are.
    /// </summary>
    static IEnumerable<KeyValuePair<string, object>> Accessory(OwnedAccessory accessory)
    {
        IEnumerable<KeyValuePair<string, object>> values =
        [
            new(View.Name, accessory.Name),
            // Ranks count from 0, grades from 1.
            new(View.Rank, accessory.Grade - 1),
            new(View.AccessoryType, (int)accessory.Row.Type),
            new(View.AccessoryUpgradeLevel, accessory.UpgradeLevel),
            new(View.AccessoryRequiredLevel, accessory.Row.Level),
            new(View.MainOptionType, accessory.MainOption.Type),
            new(View.MainOptionAmount, accessory.MainOption.Percent),
            new(View.SubOptionCount, accessory.SubOptions.Count),
        ];
        // Each sub-option becomes two pairs, type and amount, under the same number; two options
        // thus add four pairs, numbered 1, 1, 2, 2.
        var options = accessory.SubOptions.SelectMany(
            (option, at) =>
                (KeyValuePair<string, object>[])
                    [
                        new(Numbered(View.SubOptionType, at), option.Type),
                        new(Numbered(View.SubOptionAmount, at), option.Percent),
                    ]
        );
        return [.. values, .. options];
    }

    /// <summary>
    /// Fills the key's {0} placeholder with a position counted from 1, so at 0 writes 1. A key
    /// without the placeholder would come out alike for each option and clash in the dictionary.
    /// </summary>
    static string Numbered(string key, int at) => string.Format(CultureInfo.InvariantCulture, key, at + 1);
}
