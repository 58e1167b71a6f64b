namespace Kestrune.Game.Modes.WorldMap.Departure;

/// <summary>Four entries of the loot preview at a time, between two arrows.</summary>
public sealed class LootStrip : Component
{
    const int Shown = 4;

    [Bound]
    public ItemCell[] cells;

    [Bound]
    public SceneObject leftArrow,
        rightArrow;

    int lootCountToDisplay;

    static InitializeData Preview => InitializeData.Instance;

    public static LootStrip Build() =>
        Kit.Part<LootStrip>(s =>
        {
            s.cells = Kit.Many(Shown, _ => Kit.Cell());
            s.leftArrow = Arrow(Icons.Left, s.OnLeftArrowButtonClick).Named("LootLeft").Pinned(Anchor.Left);
            s.rightArrow = Arrow(Icons.Right, s.OnRightArrowButtonClick).Named("LootRight").Pinned(Anchor.Right);
            return Kit.Area(540, ItemCell.Side, Kit.Row([.. s.cells]).Spaced(8), s.leftArrow, s.rightArrow);
        });

    public void Draw()
    {
        var count = Preview.ItemLootName.Count;
        lootCountToDisplay = Math.Clamp(lootCountToDisplay, 0, Math.Max(count - Shown, 0));
        leftArrow.SetActive(lootCountToDisplay > 0);
        rightArrow.SetActive(lootCountToDisplay + Shown < count);
        foreach (var (index, cell) in cells.Index())
        {
            var entry = lootCountToDisplay + index;
            cell.SetActive(entry < count);
            if (entry < count)
                Fill(cell, entry);
        }
    }

    public void OnLeftArrowButtonClick() => Shift(-1);

    public void OnRightArrowButtonClick() => Shift(1);

    static Button Arrow(Sprite icon, Action onClick) => Kit.IconButton(icon, onClick, Tone.Blue, 52);

    /// <summary>
    /// Gear names the level it needs where the cell puts a count, "Lvl." and the level with no blank. Gear and
    /// companions show as many stars as their grade, none for a grade of none, and at most the six that a cell has.
    /// Kept: "Lvl." is the game's own word for a level, as in every other level line; written as it stands, the
    /// Korean window read "Lvl.20" (fault: a plainly wrong result).
    /// </summary>
    static void Fill(ItemCell cell, int entry)
    {
        var stars = int.Parse(Preview.StarValue[entry]);
        var grade = Math.Clamp(stars, 1, (int)ItemGrade.SIXSTAR);
        var kind = (DropKind)int.Parse(Preview.ItemRewardCount[entry]);
        var drop = new DropItem(Preview.ItemLootName[entry], (ItemGrade)grade, 0, kind);
        cell.Show(drop.Icon, grade).stars.Show(drop.IsGraded ? Math.Clamp(stars, 0, (int)ItemGrade.SIXSTAR) : 0);
        cell.count.Text = kind is DropKind.Weapon or DropKind.Armor
            ? $"{Localization.Get("Lvl.")}{Preview.ItemReqLevel[entry]}"
            : "";
    }

    void Shift(int entries)
    {
        lootCountToDisplay += entries;
        Draw();
    }
}

/// <summary>On a cell of an endless row: when it touches one end, the cell at the far end comes round.</summary>
public sealed class WorldMapStartLootCollider : Component, IContactHandler
{
    const float Pitch = 120;

    public void OnContactEnter(Collider other)
    {
        var scrollContent = Owner.Parent!;
        var (first, last) = (scrollContent[0], scrollContent[scrollContent.Children.Count - 1]);
        if (other.Name is "rightCollider1" or "rightCollider2")
            (first.LocalPosition, first.SiblingIndex) = (last.LocalPosition + Vector3.UnitX * Pitch, last.SiblingIndex);
        else if (other.Name is "leftCollider1" or "leftCollider2")
            (last.LocalPosition, last.SiblingIndex) = (first.LocalPosition - Vector3.UnitX * Pitch, 0);
    }
}
