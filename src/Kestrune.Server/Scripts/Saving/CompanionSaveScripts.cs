/*
 * Parses the "+"-separated forms in which the client states its companion team and a companion's
 * accessories, and writes them onto the owned items. SaveTeam replaces the whole team, while
 * SaveAccessories changes only the places that the form fills in. Malformed numbers end in a
 * Refusal through Number.
 */
namespace Kestrune.Server.Scripts.Saving;

/// <summary>Keeps what the player has arranged for the companions.</summary>
static class CompanionSaveScripts
{
    /// <summary>
    /// Ties a form key to the place it fills and the kind that fits there; the key plus "Status"
    /// names its state.
    /// </summary>
    static readonly (string Key, AccessoryPlace Place, AccessoryKind Kind)[] Places =
    [
        ("Amulet", AccessoryPlace.Neck, AccessoryKind.CompanionNecklace),
        ("Ring1", AccessoryPlace.FirstRing, AccessoryKind.CompanionRing),
        ("Ring2", AccessoryPlace.SecondRing, AccessoryKind.CompanionRing),
    ];

    /// <param name="data">Inventory ids, slots from 0 and positions from 1: "501,733+0,2+1,3".</param>
    [Script(nameof(Script.Saving.SaveCompanionTeam))]
    static void SaveTeam(Character character, string data)
    {
        // The example reads as ids 501 and 733, slots 0 and 2, positions 1 and 3, so 501 gets slot
        // 0 and position 1. "++" gives three empty lists and clears the team.
        if (data.Split('+').Select(Numbers).ToArray() is not [var ids, var slots, var positions])
            throw new Refusal();
        Refusal.Unless(ids.Length == slots.Length && ids.Length == positions.Length);
        Refusal.Unless(ids.Distinct().Count() == ids.Length && slots.Distinct().Count() == ids.Length);
        Refusal.Unless(slots.All(slot => slot is >= 0 and < OwnedCompanion.TeamSize));
        Refusal.Unless(positions.All(position => position is >= 1 and <= OwnedCompanion.TeamSize));

        // Cleared only after the checks above, so companions that the form leaves out drop off the
        // team.
        foreach (var companion in character.Bags.Companions)
            companion.TeamSlot = companion.TeamPosition = null;
        foreach (var (id, slot, position) in ids.Zip(slots, positions))
        {
            var companion = character.Bags.Get<OwnedCompanion>(id);
            (companion.TeamSlot, companion.TeamPosition) = (slot, position);
        }
    }

    /// <param name="data">"Companion:501+Amulet:+AmuletStatus:+Ring1:88+Ring1Status:CEQUIPPED+...".</param>
    [Script(nameof(Script.Saving.SaveCompanionAccessories))]
    static void SaveAccessories(Character character, string data)
    {
        // The colon keeps "Ring1" from matching "Ring1Status:". A missing key reads as empty, and
        // the loop then skips that place.
        string Value(string key) =>
            data.Split('+').FirstOrDefault(part => part.StartsWith(key + ':'))?[(key.Length + 1)..] ?? "";

        var bags = character.Bags;
        var wearer = bags.Get<OwnedCompanion>(Number(Value("Companion")));
        foreach (var (key, place, kind) in Places.Where(place => Value(place.Key) != ""))
        {
            var accessory = bags.Get<OwnedAccessory>(Number(Value(key)));
            var status = Value(key + "Status");
            Refusal.Unless(
                accessory.Row.Type == kind
                    && status is Script.Common.CompanionEquipped or Script.Common.CompanionUnequipped
            );
            // Comes off first in either case, which also frees it from an earlier place or wearer.
            accessory.TakeOff();
            if (status == Script.Common.CompanionUnequipped)
                continue;
            // Whatever the wearer has in this place gives way, so that the place holds one piece.
            bags.AccessoriesOn(wearer).FirstOrDefault(worn => worn.Place == place)?.TakeOff();
            (accessory.Place, accessory.CompanionId) = (place, wearer.Id);
        }
    }

    /// <summary>
    /// Empty entries are dropped, so an empty text is an empty list and not a refused number.
    /// </summary>
    static int[] Numbers(string list) => [.. list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Number)];

    static int Number(string text) => int.TryParse(text, out var number) ? number : throw new Refusal();
}
