/*
 * Turns what a character owns of one item kind into the object that a client reads as that bag. Of
 * chooses the section by kind and returns its key and object; SendBag puts that pair beside a
 * reply. Weapons and armour go through GearBag, and their rows, like those of costumes, start from
 * the members WornReplies gives for a piece, which Bagged cuts down and respells. Accessories,
 * consumables and materials have row builders of their own.
 */
using static Kestrune.Protocol.Scripts.Script.Records;
using Records = Kestrune.Protocol.Scripts.Script.Records;
using Section = Kestrune.Protocol.Scripts.Script.Inventory.Section;

namespace Kestrune.Server.Replies;

/// <summary>A whole bag, as every reply that replaces one on the client carries it.</summary>
public static class BagReplies
{
    const string CodeKey = Script.Common.CodeKey;
    /// <summary>
    /// Every bag built here carries this one code. A kind that has no bag throws instead of being
    /// given another code.
    /// </summary>
    const eError retCode = eError.Success;

    /// <summary>Puts a bag beside the reply's keyed object.</summary>
    public static void SendBag(this ScriptCall call, ItemKind kind)
    {
        // Of runs first, so a kind it refuses throws before anything has been put beside the
        // reply.
        var (key, bag) = Of(call.Character, kind);
        call.Beside[key] = bag;
    }

    /// <summary>
    /// The rows are lazy queries: a row is built when the reply is read, not when this returns. A
    /// piece or stack changed in between shows its new state, while gold, gems and stamina are
    /// already fixed at the time of the call.
    /// </summary>
    public static (string Key, object Bag) Of(Character owner, ItemKind kind)
    {
        // Copied to a list because it is gone through more than once: for the rows, and again for
        // the gems or the costume bonuses.
        var gear = owner.Bags.Listed<OwnedGear>(kind).ToList();
        var stacks = owner.Bags.Listed<ItemStack>(kind);
        // Costume rows share the armour builder but pass NoCharacter, where armour passes the mark
        // of its owner. A new item kind needs an arm here, or it falls through to the exception.
        return kind switch
        {
            ItemKind.Weapon => (Section.Weapons, GearBag(owner, gear, Section.WeaponRows, Weapon, Section.WeaponGems)),
            ItemKind.Armor => (
                Section.Armor,
                GearBag(owner, gear, Section.ArmorRows, piece => Armor(piece, PieceFor(owner)), Section.ArmorGems)
            ),
            ItemKind.Costume => (
                Section.Costumes,
                new Dictionary<string, object>
                {
                    [CodeKey] = retCode,
                    [Section.CostumeRows] = gear.Select(piece => Armor(piece, NoCharacter)),
                    [Section.CostumeBonuses] = WornReplies.CostumeBonuses(gear),
                }
            ),
            ItemKind.Accessory => (
                Section.Accessories,
                new Dictionary<string, object>
                {
                    [CodeKey] = retCode,
                    [Section.AccessoryRows] = owner.Bags.Listed<OwnedAccessory>(kind).Select(Accessory),
                }
            ),
            ItemKind.Consumable => (
                Section.Consumables,
                new Dictionary<string, object>
                {
                    [CodeKey] = retCode,
                    [Section.Gold] = owner.Wallet.Gold,
                    [Section.Gems] = owner.Wallet.Gems,
                    [Section.Stamina] = owner.Stamina.Amount,
                    [Section.ConsumableRows] = stacks.Select(Consumable),
                }
            ),
            ItemKind.Material => (
                Section.Materials,
                new Dictionary<string, object> { [CodeKey] = retCode, [Section.MaterialRows] = stacks.Select(Material) }
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), "Companions have a load of their own."),
        };
    }

    /// <summary>Weapons and armour alike: their rows, the gems set in them, and every tier piece's options.</summary>
    static Dictionary<string, object> GearBag(
        Character owner,
        List<OwnedGear> gear,
        string rowsKey,
        Func<OwnedGear, object> row,
        string gemsKey
    ) =>
        new()
        {
            [CodeKey] = retCode,
            [rowsKey] = gear.Select(row),
            [gemsKey] = Gems(gear),
            [Options.Section] = WornReplies.Options(owner.Bags),
        };

    /// <summary>
    /// The members left out are matched by key before the bag's spelling is applied, so they must
    /// be named as WornReplies.Gear names them. A key that matches nothing is passed over silently,
    /// and its member stays in the row.
    /// </summary>
    static object Weapon(OwnedGear gear) => Bagged(gear, Gear.WeaponBagSpelling, Gear.Piece, Gear.Defense);

    /// <summary>
    /// Armour drops the attack range where weapons drop the piece and the defense. The gender is
    /// merged in after the spelling has been applied, so its key goes out just as BagGear.Gender
    /// has it.
    /// </summary>
    static object Armor(OwnedGear gear, int character) =>
        ScriptReply.Merge(
            Bagged(gear, Gear.ArmorBagSpelling, Gear.AttackMin, Gear.AttackMax),
            new Dictionary<string, object> { [BagGear.Gender] = character }
        );

    // Every piece of armour fits its owner, so it is marked with the owner's own character: 1 the man, 2 the woman.
    // The item window offers to wear only armour marked so.
    static int PieceFor(Character owner) => owner.Slot == Character.FemaleSlot ? WomanPiece : ManPiece;

    /// <summary>
    /// Costume rows carry this, whichever character owns them.
    /// </summary>
    const int NoCharacter = 0;
    const int ManPiece = 1;
    const int WomanPiece = 2;

    /// <summary>The worn row, without what the bag leaves out, in the bag's spelling and with its status.</summary>
    static Dictionary<string, object> Bagged(OwnedGear gear, RecordKeys spelling, params string[] leftOut) =>
        spelling.Spell([
            new(BagGear.Status, WireWords.Status(gear.IsWorn)),
            .. WornReplies.Gear(gear).Where(member => !leftOut.Contains(member.Key)),
        ]);

    /// <summary>
    /// One row for each gem, in the order of the pieces. The id of the piece goes under both the
    /// weapon and the armour member, so one method serves both bags. A piece with two gems gives
    /// two rows with the same piece id, and a piece without gems gives none.
    /// </summary>
    static IEnumerable<object> Gems(List<OwnedGear> pieces) =>
        from gear in pieces
        from gem in gear.Gems
        select (object)
            Gem.BagSpelling.Spell([.. WornReplies.Gem(gem), new(BagGem.Weapon, gear.Id), new(BagGem.Armor, gear.Id)]);

    /// <summary>
    /// An accessory held by a companion gets the companion's status word, whatever IsInUse says;
    /// only without a CompanionId does IsInUse decide. The record types are written with "Records."
    /// here and below, because the methods Accessory, Consumable and Material hide the types of the
    /// same name.
    /// </summary>
    static object Accessory(OwnedAccessory accessory) =>
        ScriptReply.Merge(
            Records.Accessory.BagSpelling.Spell([
                .. WornReplies.AccessoryStats(accessory),
                new(
                    Records.Accessory.Status,
                    accessory.CompanionId is null
                        ? WireWords.Status(accessory.IsInUse)
                        : Script.Common.CompanionEquipped
                ),
                new(Records.Accessory.Name, accessory.Name),
                new(Records.Accessory.ItemId, accessory.ItemId),
                new(Records.Accessory.Id, accessory.Id),
                new(Records.Accessory.Tradable, WireWords.Flag(accessory.IsTradable)),
                new(Records.Accessory.RequiredLevel, accessory.Row.Level),
                new(Records.Accessory.Price, accessory.Row.Price),
            ])
        );

    /// <summary>
    /// The item id is that of the table row, and no id of the stack itself is sent, unlike for a
    /// material. The status tells whether the stack is in a potion slot.
    /// </summary>
    static object Consumable(ItemStack stack)
    {
        // A stack with another type of row fails this cast, and does so only when the rows are
        // read.
        var row = (ConsumableRow)stack.Row;
        return new Dictionary<string, object>
        {
            [Records.Consumable.Name] = row.Name,
            [Records.Consumable.ItemId] = row.Id,
            [Records.Consumable.Description] = row.Description,
            [Records.Consumable.Price] = row.Price,
            [Records.Consumable.Count] = stack.Count,
            [Records.Consumable.Rate] = row.Rate,
            [Records.Consumable.Cooldown] = row.Cooldown,
            [Records.Consumable.Type] = Records.Consumable.TypeWord,
            [Records.Consumable.Use] = WireWords.Upper(row.Use),
            [Records.Consumable.Status] = WireWords.Status(stack.IsInPotionSlot),
        };
    }

    /// <summary>
    /// The stack's own id and its item id both go out. A stack that holds no gem sends a bonus of
    /// 0, while the rate is taken from GemValue either way. Only the type needs the cast to
    /// MaterialRow.
    /// </summary>
    static object Material(ItemStack stack) =>
        new Dictionary<string, object>
        {
            [Records.Material.Name] = stack.Name,
            [Records.Material.Id] = stack.Id,
            [Records.Material.ItemId] = stack.ItemId,
            [Records.Material.Type] = ((MaterialRow)stack.Row).Type,
            [Records.Material.Description] = stack.Row.Description,
            [Records.Material.Price] = stack.Row.Price,
            [Records.Material.Count] = stack.Count,
            [Records.Material.Bonus] = stack.Gem?.Bonus ?? 0,
            [Records.Material.BonusRate] = stack.GemValue,
        };
}
