/*
 * Shows the equipped positions held by SkillsDataHandler as two pages of cells. Build creates all
 * the cells once, and the arrows only change which of them are active. SetupEquipSkills has to run
 * again after the store or nSelectSlotIndex changes, because a cell keeps the record it last
 * mirrored.
 */
namespace Kestrune.Game.Player.Skills.Training;

/// <summary>The eight equipped positions, four to a page. Those of one row share a button in battle.</summary>
public sealed class EquippedSkills : Component
{
    const int MIN_PAGE = 1;
    /// <summary>
    /// Has to cover EquippedSkillCount / PerPage, here 8 / 4; a position past the last page could
    /// not be reached.
    /// </summary>
    const int MAX_PAGE = 2;
    const int PerPage = SkillBar.ButtonCount;

    [Bound]
    public SkillCell[] equippedSkillsSlot;

    /// <summary>The position picked for the next skill, if any.</summary>
    public int? nSelectSlotIndex;

    [Bound]
    Label pageLabel,
        hint;

    [Bound]
    Button leftArrow,
        rightArrow;

    int pageCounter = MIN_PAGE;

    public static EquippedSkills Build(Action onClear) =>
        Kit.Part<EquippedSkills>(s =>
            Kit.Column([
                    .. s.equippedSkillsSlot = Kit.Many(
                        SkillsDataHandler.EquippedSkillCount,
                        position => SkillCell.EquippedPosition(position % PerPage + 1).Named($"Position{position + 1}")
                    ),
                    s.hint = Kit.Paragraph("", Style.Small with { Color = Palette.Muted }).Aligned(Anchor.Center),
                    Kit.Spacer(),
                    Kit.Row(
                            s.leftArrow = Kit.IconButton(Icons.Left, s.OnLeftArrowButtonClick, Tone.Blue)
                                .Named("LeftArrow"),
                            s.pageLabel = Kit.Amount().Wide(64),
                            s.rightArrow = Kit.IconButton(Icons.Right, s.OnRightArrowButtonClick, Tone.Blue)
                                .Named("RightArrow"),
                            Kit.Spacer(),
                            Kit.Button("Unequip All", onClear, Tone.Slate).Named("ClearButton")
                        )
                        .Spaced(8),
                ])
                .Spaced(6)
        );

    public void SetupEquipSkills()
    {
        foreach (var (position, cell) in equippedSkillsSlot.Index())
        {
            // Mirroring comes first, since the details are drawn from the record it brings in.
            // That record is shared with the store, not copied.
            cell.Mirror(SkillsDataHandler.Instance.EquippedSkillsSlotList[position]);
            cell.InitializeSlotDetails();
            // With nothing picked the comparison with null is false, so the old mark is cleared.
            cell.IsMarked = position == nSelectSlotIndex;
        }
        InitializeEquippedSkillsPage(pageCounter);
    }

    void OnLeftArrowButtonClick() => InitializeEquippedSkillsPage(pageCounter - 1);

    void OnRightArrowButtonClick() => InitializeEquippedSkillsPage(pageCounter + 1);

    void InitializeEquippedSkillsPage(int page)
    {
        // The arrows pass their target unchecked: asking for page 3 stays on 2, and 0 on 1.
        pageCounter = Math.Clamp(page, MIN_PAGE, MAX_PAGE);
        pageLabel.Text = $"{pageCounter}/{MAX_PAGE}";
        (leftArrow.Interactable, rightArrow.Interactable) = (pageCounter > MIN_PAGE, pageCounter < MAX_PAGE);
        hint.Text = Localization.Get(
            pageCounter == MIN_PAGE
                ? "Tap a skill to unequip it, or an empty slot to fill it next."
                : "These take a button's turn while its first skill cools down."
        );
        // Integer division groups the positions: 3 gives 3 / 4 + 1 = page 1, and 4 gives page 2.
        foreach (var (position, cell) in equippedSkillsSlot.Index())
            cell.SetActive(position / PerPage + MIN_PAGE == pageCounter);
    }
}
