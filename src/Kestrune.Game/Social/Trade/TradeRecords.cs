/*
 * Turns goods into ordered text arrays for the trade calls and reads such arrays back. Equipment
 * goes out through Equipment, optionally through Joined and Split when it must travel as one
 * string, and comes back through ReadEquipment; stacks use Stack and ReadStack. Fields carry no
 * labels, so writer, reader and length constants must change together, and both ends must agree on
 * how the grade is written. No state is kept between calls.
 */
using System.Globalization;

namespace Kestrune.Game.Social.Trade;

/// <summary>
/// Goods as the trade calls carry them: texts in a fixed order. One equipment text serves both item calls, which differ
/// only in that the first names the grade and the second numbers it.
/// </summary>
public static class TradeRecords
{
    /// <summary>An empty entry of a joined equipment text, so that the joins still count.</summary>
    public const string Blank = " ";
    /// <summary>
    /// With six sockets: 6 leading fields + 6 × 6 gem fields + 3 stats + 6 gem names + the item
    /// level = 52. Armour has one stat fewer, its single defence value replacing the two attack
    /// values, hence 51.
    /// </summary>
    const int WeaponFields = 52;
    const int ArmorFields = 51;
    const int GemFields = 6;
    const int FirstGem = 6;

    // The equipment types of the item calls, which the server reads too.
    public const int Weapon = TradeRules.Calls.Weapon;
    public const int Armor = TradeRules.Calls.Armor;
    public const int Consumable = TradeRules.Calls.Consumable;
    public const int Material = TradeRules.Calls.Material;

    /// <summary>
    /// A piece that is not a WeaponItem must be an ArmorItem, or the cast below throws.
    /// </summary>
    public static string[] Equipment(EquipmentItem piece, bool gradeAsName)
    {
        var fields = new List<string>
        {
            $"{piece.itemID}",
            piece.itemName,
            gradeAsName ? $"{piece.itemGrade}" : $"{(int)piece.itemGrade}",
            $"{piece.itemUpgradeLevel}",
            $"{piece.itemMaxUpgradeLevel}",
            $"{piece.maxGemstoneSlot}",
        };
        // The stat is written with the invariant culture because a decimal comma would be taken
        // for a separator once the fields are joined.
        foreach (var gem in piece.gems)
            fields.AddRange(
                $"{gem.gemstoneID}",
                $"{gem.gemstoneUpgradeValue}",
                $"{gem.gemstoneAttrbID}",
                gem.gemstoneAttrbStat.ToString(CultureInfo.InvariantCulture),
                gem.gemstoneStatus,
                $"{gem.gemstoneUpgradeCount}"
            );
        // Gem names follow the stats instead of sitting in each gem's block, so the reader needs a
        // second pass over the sockets.
        var names = piece.gems.Select(gem => gem.gemstoneName);
        if (piece is WeaponItem weapon)
            fields.AddRange([
                $"{weapon.attackMinValue}",
                $"{weapon.attackMaxValue}",
                $"{piece.requiredLevel}",
                .. names,
            ]);
        else
            fields.AddRange([$"{((ArmorItem)piece).defValue}", $"{piece.requiredLevel}", .. names]);
        fields.Add($"{piece.itemLevel}");
        return [.. fields];
    }

    /// <summary>Joined with commas, every empty entry sent as a blank.</summary>
    public static string Joined(string[] fields) =>
        string.Join(',', fields.Select(field => field == "" ? Blank : field));

    /// <summary>
    /// Undoes the blanks put in by Joined, so "5, ,7" gives "5", "" and "7".
    /// </summary>
    public static string[] Split(string joined) => [.. joined.Split(',').Select(field => field == Blank ? "" : field)];

    /// <returns>None unless the record has the length of its kind.</returns>
    public static EquipmentItem? ReadEquipment(string[] fields, int kind, bool gradeAsName)
    {
        // The exact length check lets the indexing below go without bounds checks. Any kind other
        // than Weapon is measured and built as armour.
        if (fields.Length != (kind == Weapon ? WeaponFields : ArmorFields))
            return null;
        EquipmentItem piece = kind == Weapon ? new WeaponItem() : new ArmorItem();
        piece.itemID = Number(fields[0]);
        piece.itemName = fields[1];
        // A named grade becomes its position in starGrade, so that array's order must follow the
        // enum's values.
        piece.itemGrade = gradeAsName
            ? (ItemGrade)Array.IndexOf(ItemString.starGrade, fields[2])
            : (ItemGrade)Number(fields[2]);
        (piece.itemUpgradeLevel, piece.itemMaxUpgradeLevel, piece.maxGemstoneSlot) = (
            Number(fields[3]),
            Number(fields[4]),
            Number(fields[5])
        );
        foreach (var (index, gem) in piece.gems.Index())
        {
            // The third gem, index 2, starts at 6 + 2 × 6 = 18.
            var at = FirstGem + index * GemFields;
            (gem.gemstoneID, gem.gemstoneUpgradeValue, gem.gemstoneAttrbID) = (
                Number(fields[at]),
                Number(fields[at + 1]),
                Number(fields[at + 2])
            );
            gem.gemstoneAttrbStat = float.TryParse(fields[at + 3], CultureInfo.InvariantCulture, out var stat)
                ? stat
                : 0;
            (gem.gemstoneStatus, gem.gemstoneUpgradeCount) = (fields[at + 4], Number(fields[at + 5]));
        }
        // With six sockets this is 42: a weapon's names then start at 45, an armour's at 44.
        var tail = FirstGem + EquipmentItem.GemSocketCount * GemFields;
        int names;
        if (piece is WeaponItem weapon)
        {
            (weapon.attackMinValue, weapon.attackMaxValue, piece.requiredLevel) = (
                Number(fields[tail]),
                Number(fields[tail + 1]),
                Number(fields[tail + 2])
            );
            names = tail + 3;
        }
        else
        {
            (((ArmorItem)piece).defValue, piece.requiredLevel) = (Number(fields[tail]), Number(fields[tail + 1]));
            names = tail + 2;
        }
        foreach (var (index, gem) in piece.gems.Index())
            gem.gemstoneName = fields[names + index];
        piece.itemLevel = Number(fields[^1]);
        return piece;
    }

    /// <summary>A stack: its id, name, count and, when added, its description.</summary>
    public static string[] Stack(int id, string name, int count, string? description) =>
        description is null ? [$"{id}", name, $"{count}"] : [$"{id}", name, $"{count}", description];

    /// <summary>
    /// Fewer than three fields give null; a missing description becomes empty text, since Stack may
    /// omit it.
    /// </summary>
    public static (int Id, string Name, int Count, string Description)? ReadStack(string[] fields) =>
        fields.Length < 3
            ? null
            : (Number(fields[0]), fields[1], Number(fields[2]), fields.ElementAtOrDefault(3) ?? "");

    /// <summary>
    /// Text that is no integer, or one too large for an int, counts as 0 instead of throwing.
    /// </summary>
    public static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
