/*
 * Describes equipment, gems, accessories, potions, costume bonuses and looks as rows keyed by the
 * record names. The list methods query the bags, or the costumes they are given, and run only when
 * the reply is enumerated. Gems puts the piece in front of what Gem gives, and Accessories merges
 * AccessoryStats with the members that depend on the wearer, sending 0 as the wearer's id when no
 * companion is passed. Enum values go out either as upper-case names through WireWords or as their
 * numbers, depending on the member.
 */
using Records = Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Server.Replies;

/// <summary>What a character has on, as the character and equipment loads describe it.</summary>
public static class WornReplies
{
    /// <summary>A piece in the record's own spelling, which the bags spell their own way.</summary>
    public static Dictionary<string, object> Gear(OwnedGear gear) =>
        new()
        {
            [Records.Gear.Piece] = WireWords.Upper(gear.Row.Piece),
            [Records.Gear.Id] = gear.Id,
            [Records.Gear.Name] = gear.Name,
            [Records.Gear.Grade] = WireWords.Stars(gear.Grade),
            [Records.Gear.AttackMin] = gear.AttackMin,
            [Records.Gear.AttackMax] = gear.AttackMax,
            [Records.Gear.Defense] = gear.Defense,
            [Records.Gear.RequiredLevel] = gear.Row.Level,
            [Records.Gear.Level] = gear.Level,
            [Records.Gear.UpgradeLevel] = gear.UpgradeLevel,
            [Records.Gear.MaxUpgradeLevel] = gear.MaxUpgradeLevel,
            [Records.Gear.Experience] = gear.Experience,
            [Records.Gear.RequiredExperience] = gear.RequiredExperience,
            [Records.Gear.FodderExperience] = gear.FodderExperience,
            [Records.Gear.Price] = gear.Price,
            [Records.Gear.Sockets] = gear.Sockets,
            [Records.Gear.OpenSockets] = gear.OpenSockets,
        };

    /// <summary>
    /// Makes one row per gem, not per piece: worn pieces with 2, 0 and 1 gems give three rows. The
    /// piece is sent twice, as its name and as its enum number, so renaming or renumbering that
    /// enum changes the reply. The dictionary is built from pairs and throws on a repeated key, so
    /// Gem must not use either of the two piece keys.
    /// </summary>
    public static IEnumerable<object> Gems(Bags bags) =>
        from gear in bags.WornGear
        from gem in gear.Gems
        select (object)
            new Dictionary<string, object>([
                new(Records.Gem.Piece, WireWords.Upper(gear.Row.Piece)),
                new(Records.Gem.PieceBonus, (int)gear.Row.Piece),
                .. Gem(gem),
            ]);

    /// <summary>A gem in the record's own spelling, without the piece that it sits in.</summary>
    public static IEnumerable<KeyValuePair<string, object>> Gem(SocketedGem gem) =>
        [
            new(Records.Gem.Bonus, gem.Row.Bonus),
            new(Records.Gem.Value, gem.Value),
            new(Records.Gem.Socket, gem.Socket),
            new(Records.Gem.Id, gem.Id),
            new(Records.Gem.Name, gem.Row.Name),
            new(Records.Gem.Upgrades, gem.Upgrades),
        ];

    /// <param name="capAsLevel">
    /// The character load gives each worn accessory's upgrade cap where other replies give the level it requires, as
    /// the game reads that reply.
    /// </param>
    public static IEnumerable<object> Accessories(Bags bags, OwnedCompanion? wearer = null, bool capAsLevel = false) =>
        from accessory in bags.AccessoriesOn(wearer)
        select ScriptReply.Merge(
            AccessoryStats(accessory),
            new Dictionary<string, object>
            {
                [Records.Accessory.Wearer] = wearer?.Id ?? 0,
                [Records.Accessory.Place] = (int)accessory.Place,
                [Records.Accessory.Id] = accessory.Id,
                [Records.Accessory.ItemId] = accessory.ItemId,
                [Records.Accessory.Name] = accessory.Name,
                [Records.Accessory.Price] = accessory.Row.Price,
                [Records.Accessory.RequiredLevel] = capAsLevel ? accessory.MaxLevel : accessory.Row.Level,
            }
        );

    /// <summary>The members that every form of an accessory has.</summary>
    public static Dictionary<string, object> AccessoryStats(OwnedAccessory accessory)
    {
        // Grades count from 1 and ranks from 0, so an accessory of grade 1 is sent with rank 0.
        // The count of sub-options tells how many numbered pairs follow.
        var stats = new Dictionary<string, object>
        {
            [Records.Accessory.Type] = (int)accessory.Row.Type,
            [Records.Accessory.Rank] = accessory.Grade - 1,
            [Records.Accessory.UpgradeLevel] = accessory.UpgradeLevel,
            [Records.Accessory.Experience] = accessory.Experience,
            [Records.Accessory.UpgradeTries] = accessory.UpgradeTries,
            [Records.Accessory.MainOptionType] = accessory.MainOption.Type,
            [Records.Accessory.MainOptionAmount] = accessory.MainOption.Percent,
            [Records.Accessory.SubOptionCount] = accessory.SubOptions.Count,
        };
        // Sub-options have no list of their own: each adds two members whose names carry its
        // number.
        foreach (var (index, option) in accessory.SubOptions.Index())
        {
            // Index counts from 0 and the member names from 1, so two sub-options fill numbers 1
            // and 2, and an accessory with none adds nothing.
            stats[Records.Accessory.SubOptionType(index + 1)] = option.Type;
            stats[Records.Accessory.SubOptionAmount(index + 1)] = option.Percent;
        }
        return stats;
    }

    /// <summary>
    /// Only stacks placed in a potion slot are sent. The filter comes before the cast, so just
    /// those stacks need a ConsumableRow as their row; another type of row would throw.
    /// </summary>
    public static IEnumerable<object> Potions(Bags bags) =>
        from stack in bags.All<ItemStack>(ItemKind.Consumable)
        where stack.IsInPotionSlot
        let potion = (ConsumableRow)stack.Row
        select new Dictionary<string, object>
        {
            // Name, rate, cooldown and item id come from the potion's row, and only the count from
            // the stack itself.
            [Records.Potion.Use] = WireWords.Upper(potion.Use),
            [Records.Potion.Name] = potion.Name,
            [Records.Potion.Count] = stack.Count,
            [Records.Potion.Rate] = potion.Rate,
            [Records.Potion.Cooldown] = potion.Cooldown,
            [Records.Potion.ItemId] = potion.Id,
        };

    /// <summary>
    /// Tries three bonus types on each costume and keeps those above zero, so a costume with attack
    /// 5, HP 0 and MP 2 gives two rows, and one without bonuses gives none. Whether a costume is
    /// worn is not checked here: the caller chooses which to pass. Each must have a CostumeRow, or
    /// the cast throws.
    /// </summary>
    public static IEnumerable<object> CostumeBonuses(IEnumerable<OwnedGear> costumes) =>
        from costume in costumes
        let row = (CostumeRow)costume.Row
        from type in (int[])[WornTotals.CostumeAttack, WornTotals.CostumeHp, WornTotals.CostumeMp]
        let value = WornTotals.CostumeBonus(row, type)
        where value > 0
        select new Dictionary<string, object>
        {
            // Both members carry the id of the owned costume, not that of its row.
            [Records.CostumeBonus.Costume] = costume.Id,
            [Records.CostumeBonus.BagCostume] = costume.Id,
            [Records.CostumeBonus.Type] = type,
            [Records.CostumeBonus.Value] = value,
        };

    /// <summary>The options of every weapon and piece of armour, worn or not.</summary>
    public static IEnumerable<object> Options(Bags bags) =>
        from gear in bags.Items.OfType<OwnedGear>()
        where gear.Options.Count > 0 || gear.ExtraOptionSlots > 0
        select (object)
            new Dictionary<string, object>
            {
                // A piece gets here with options or with extra slots alone, in which case its list
                // is empty. The bag number comes from the item's kind, with weapons as 1 and
                // armour as 2, and has to go with the id to tell the client which bag to look in.
                [Records.Options.Bag] = WireWords.InventoryType(gear.Kind),
                [Records.Options.Id] = gear.Id,
                [Records.Options.ExtraSlots] = gear.ExtraOptionSlots,
                [Records.Options.List] = gear.Options.Select(option => new Dictionary<string, object>
                {
                    [Records.Options.Number] = option.Number,
                    [Records.Options.Kind] = option.Kind,
                    [Records.Options.Type] = option.Type,
                    [Records.Options.Name] = option.Name,
                    [Records.Options.Level] = option.Level,
                    [Records.Options.Amount] = option.Amount,
                }),
            };

    /// <summary>
    /// Hair and face are read from the profile, so nothing worn from the bags alters them here.
    /// </summary>
    public static object Style(Profile profile) =>
        new Dictionary<string, object> { [Records.Looks.Hair] = profile.Hair, [Records.Looks.Face] = profile.Face };
}
