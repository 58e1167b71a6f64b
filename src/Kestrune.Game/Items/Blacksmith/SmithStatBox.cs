namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// The stat box under a workshop place: the piece's attack or defence, then its lines by name and figure. A place
/// without a box skips it; a line shows only when it has something to say.
/// </summary>
public static class SmithStatBox
{
    const float WideCell = 170;
    const float LineHeight = 26;

    /// <summary>Each half of the attack range keeps this far from the middle, where its tilde stands.</summary>
    const float RangeGap = 8;

    /// <summary>The tilde's glyph sits right of its box's middle, so both halves move right by this much.</summary>
    const float GlyphShift = 4;

    /// <param name="lines">Line pairs in each of the weapon's and the armour's boxes.</param>
    /// <param name="withValue">Shows the attack or defence too, for places whose screen does not show it already.</param>
    /// <param name="cellWidth">Of a name or a figure.</param>
    public static SceneObject Build(InventoryCell cell, int lines, bool withValue, float cellWidth = WideCell)
    {
        if (withValue)
        {
            // The two halves of the attack range meet in the middle of the row, a tilde between them.
            cell.WeaponAttackMinValueLabel = Value(cellWidth).Aligned(Anchor.Right);
            cell.WeaponAttackMinValueLabel.Padding = new Insets(0, 0, RangeGap - GlyphShift, 0);
            cell.WeaponAttackMaxValueLabel = Value(cellWidth)
                .Aligned(Anchor.Left)
                .Holding(
                    Kit.Label("~", Style.Strong)
                        .Aligned(Anchor.Center)
                        .Sized(2 * RangeGap, LineHeight)
                        .Pinned(Anchor.Left, -RangeGap)
                );
            cell.WeaponAttackMaxValueLabel.Padding = new Insets(RangeGap + GlyphShift, 0, 0, 0);
            cell.ArmorDefValueLabel = Value(cellWidth);
        }
        // The attack or defence takes the first row of its box; the defence's row has an empty second cell.
        Label[] weaponValues = withValue ? [cell.WeaponAttackMinValueLabel!, cell.WeaponAttackMaxValueLabel!] : [];
        Label[] armorValues = withValue ? [cell.ArmorDefValueLabel!, Value(cellWidth)] : [];
        var weapon = Box("WeaponStats", lines, cellWidth, weaponValues, out var weaponLines);
        var armor = Box("ArmorStats", lines, cellWidth, armorValues, out var armorLines);
        (cell.WeaponContainer, cell.WeaponBonusLabels, cell.ArmorContainer, cell.ArmorBonusLabels) = (
            weapon,
            weaponLines,
            armor,
            armorLines
        );
        cell.ResetStatLabels();
        return Kit.Column(weapon.Owner, armor.Owner).Named("StatBox").Owner;
    }

    static Label Value(float cellWidth) => Kit.Label(Style.Strong).Sized(cellWidth, LineHeight);

    static GridLayout Box(string name, int lines, float cellWidth, Label[] values, out List<Label> labels)
    {
        labels = [];
        for (var i = 0; i < lines; i++)
        {
            // Name and figure cells are of one size, as the grid sizes them all like the first.
            labels.Add(Kit.Label(Style.Small).Aligned(Anchor.Left).Sized(cellWidth, LineHeight));
            labels.Add(Kit.Label(Style.Good).Aligned(Anchor.Right).Sized(cellWidth, LineHeight));
        }
        var grid = Kit.Tiles(2, [.. values.Select(value => value.Owner), .. labels.Select(label => label.Owner)]);
        grid.Owner.Named(name);
        return grid;
    }
}
