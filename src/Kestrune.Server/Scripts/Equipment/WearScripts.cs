/*
 * Handles two client forms, one for equipment and one for costumes, each a single text that a
 * regex splits into ids, states and types. SaveEquipment turns its text into at most two changes
 * and applies them in the order given; SaveCostume applies one and then settles dresses against
 * pants. Both end in a Wear overload, which empties the place an item is meant for before filling
 * it. A text that does not match its form is refused before a bag is touched.
 */
using System.Text.RegularExpressions;

namespace Kestrune.Server.Scripts.Equipment;

/// <summary>Puts gear, accessories and costumes on and takes them off. What goes on displaces what is in its place.</summary>
static partial class WearScripts
{
    const string Worn = Script.Common.Equipped;

    /// <summary>
    /// At most nine digits keep an id within int, so the later int.Parse cannot overflow, and
    /// ECMAScript limits \d to the digits 0 to 9.
    /// </summary>
    [GeneratedRegex(
        @"^Item:(\d{1,9}),(\d{1,9})\+ItemStatus:((?:UN)?EQUIPPED),((?:UN)?EQUIPPED)\+Type:(\w+),(\w+)$",
        RegexOptions.ECMAScript
    )]
    private static partial Regex TwoItems { get; }

    [GeneratedRegex(@"^Armor:(\d{1,9})\+ArmorStatus:((?:UN)?EQUIPPED)$", RegexOptions.ECMAScript)]
    private static partial Regex OneCostume { get; }

    /// <param name="data">"Item:105,220+ItemStatus:UNEQUIPPED,EQUIPPED+Type:Weapon,Weapon"; the id 0 is no item.</param>
    [Script(nameof(Script.Equipment.SaveEquipment))]
    static void SaveEquipment(ScriptCall call, Character character, int inventoryType, string data)
    {
        var fields = Fields(TwoItems, data);
        var kind = inventoryType switch
        {
            1 => ItemKind.Weapon,
            2 => ItemKind.Armor,
            5 => ItemKind.Accessory,
            _ => throw new Refusal(),
        };
        // The groups come in pairs, ids at 0 and 1, states at 2 and 3, types at 4 and 5. The
        // example above gives (105, off, Weapon) and (220, on, Weapon).
        var changes = Enumerable
            .Range(0, 2)
            .Select(i => (Id: int.Parse(fields[i]), GoesOn: fields[2 + i] == Worn, Type: fields[4 + i]))
            .Where(change => change.Id != 0)
            .ToList();
        // A swap needs no room.
        Refusal.Unless(changes.Exists(change => change.GoesOn) || character.Bags.Free(kind) > 0, Bags.FullCode(kind));
        foreach (var (id, goesOn, type) in changes)
        {
            var item = character.Bags.Get<OwnedItem>(id);
            // The level counts only for putting on, so a piece above the character's level can
            // still be taken off.
            Refusal.Unless(
                item.Kind == kind && (!goesOn || GameTables.Item(item.ItemId).Level <= character.Profile.Level)
            );
            if (item is OwnedAccessory accessory)
                Wear(character.Bags, accessory, goesOn, type);
            else
                Wear(character.Bags.WornGear, (OwnedGear)item, goesOn);
        }
        call.SendBag(kind);
    }

    /// <param name="data">"Armor:311+ArmorStatus:EQUIPPED".</param>
    [Script(nameof(Script.Equipment.SaveCostume))]
    static void SaveCostume(Character character, string data)
    {
        var fields = Fields(OneCostume, data);
        var costume = character.Bags.Get<OwnedGear>(int.Parse(fields[0]));
        Refusal.Unless(costume.IsCostume);
        Wear(character.Bags.WornCostumes, costume, fields[1] == Worn);
        if (!costume.IsWorn || character.Slot != Character.FemaleSlot)
            return;
        // Wear displaces only the same piece, so a dress and pants have to be parted here. The
        // test runs both ways: a dress takes off pants, and pants take off a dress.
        foreach (
            var other in character.Bags.WornCostumes.Where(other => Covers(other, costume) || Covers(costume, other))
        )
            other.IsWorn = false;
    }

    static bool Covers(OwnedGear dress, OwnedGear pants) =>
        dress.Row.Piece == GearPiece.Shirt && CostumeRow.IsDress(dress.Name) && pants.Row.Piece == GearPiece.Pants;

    static void Wear(IEnumerable<OwnedGear> outfit, OwnedGear gear, bool goesOn)
    {
        // With goesOn false nothing matches and only the piece itself changes. A piece that is
        // already worn is cleared here too, so its own state must be set after the loop.
        foreach (var displaced in outfit.Where(worn => goesOn && worn.Row.Piece == gear.Row.Piece))
            displaced.IsWorn = false;
        gear.IsWorn = goesOn;
    }

    static void Wear(Bags bags, OwnedAccessory accessory, bool goesOn, string type)
    {
        // The place named must suit the accessory's own type, for taking off as well; a necklace
        // sent as "Ring1" is refused before anything changes.
        var place = (type, accessory.Row.Type) switch
        {
            ("Amulet", AccessoryKind.Necklace) => AccessoryPlace.Neck,
            ("Ring1", AccessoryKind.Ring) => AccessoryPlace.FirstRing,
            ("Ring2", AccessoryKind.Ring) => AccessoryPlace.SecondRing,
            _ => throw new Refusal(),
        };
        accessory.TakeOff();
        if (!goesOn)
            return;
        bags.AccessoriesOn(null).FirstOrDefault(worn => worn.Place == place)?.TakeOff();
        accessory.Place = place;
    }

    /// <summary>
    /// Skips group 0, the whole match, so that index 0 is the first captured value.
    /// </summary>
    static string[] Fields(Regex form, string data) =>
        form.Match(data) is { Success: true } match
            ? [.. match.Groups.Values.Skip(1).Select(group => group.Value)]
            : throw new Refusal();
}
