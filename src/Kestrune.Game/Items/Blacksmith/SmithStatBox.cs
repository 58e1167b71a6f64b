namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// The stat box under a workshop place: the piece's attack or defence, then its lines by name and figure. A place
/// without a box skips it; a line shows only when it has something to say.
/// </summary>
public static class SmithStatBox
{
    const float WideCell = 170;
    const float LineHeight = 26;

    /// <param name="lines">Line pairs in each of the weapon's and the armour's boxes.</param>
    /// <param name="withValue">Shows the attack or defence too, for places whose screen does not show it already.</param>
    /// <param name="cellWidth">Of a name or a figure.</param>
    public static SceneObject Build(InventoryCell cell, int lines, bool withValue, float cellWidth = WideCell)
    {
        var weapon = Box("WeaponStats", lines, cellWidth, out var weaponLines);
        var armor = Box("ArmorStats", lines, cellWidth, out var armorLines);
        (cell.WeaponContainer, cell.WeaponBonusLabels, cell.ArmorContainer, cell.ArmorBonusLabels) = (
            weapon,
            weaponLines,
            armor,
            armorLines
        );
        if (!withValue)
            return Kit.Column(weapon.Owner, armor.Owner).Named("StatBox").Owner;
        cell.WeaponAttackMinValueLabel = Kit.Label(Style.Strong);
        cell.WeaponAttackMaxValueLabel = Kit.Label(Style.Strong);
        cell.ArmorDefValueLabel = Kit.Label(Style.Strong);
        return Kit.Column(
                Kit.Row(cell.WeaponAttackMinValueLabel, Kit.Label("~", Style.Strong), cell.WeaponAttackMaxValueLabel)
                    .Spaced(0),
                cell.ArmorDefValueLabel,
                weapon.Owner,
                armor.Owner
            )
            .Spaced(2)
            .Named("StatBox")
            .Owner;
    }

    static GridLayout Box(string name, int lines, float cellWidth, out List<Label> labels)
    {
        labels = [];
        for (var i = 0; i < lines; i++)
        {
            // Name and figure cells are of one size, as the grid sizes them all like the first.
            labels.Add(Kit.Label(Style.Small).Aligned(Anchor.Left).Sized(cellWidth, LineHeight));
            labels.Add(Kit.Label(Style.Good).Aligned(Anchor.Right).Sized(cellWidth, LineHeight));
        }
        var grid = Kit.Tiles(2, [.. labels.Select(label => label.Owner)]);
        grid.Owner.Named(name);
        return grid;
    }
}
