namespace Kestrune.Game.Player.Skills.Training;

/// <summary>The combat and the production skills, a tab each, over the unspent points.</summary>
public sealed class SkillLists : Component
{
    const float Width = 720;

    [Bound]
    public SkillCell[] allSkillsSlotList,
        productionSkillsSlotList;

    [Bound]
    internal ScrollView BattleSkillScrollView,
        ProductionSkillScrollView;

    [Bound]
    Label availableSPValueLabel;

    /// <summary>Where each list's content stands at its top, from the list's own origin.</summary>
    static readonly Vector2 CombatTop = new(5, -219.5f),
        ProductionTop = new(5, -68.9f);

    public bool m_BattleSkill => BattleSkillScrollView.Owner.Active;

    public SkillCell CurrentSlot
    {
        get => field.IfExists() ?? allSkillsSlotList[0];
        set
        {
            CurrentSlot.IsMarked = false;
            (field = value).IsMarked = true;
        }
    }

    static SkillsDataHandler Store => SkillsDataHandler.Instance;

    public static SkillLists Build(Action onReset) =>
        Kit.Part<SkillLists>(s =>
            Kit.Panel(
                    Kit.Tabs(("Combat Skills", s.OnCombatTab), ("Production Skills", s.OnProductionTab)),
                    Kit.Pages(
                        s.BattleSkillScrollView = Grid(s.allSkillsSlotList = Cards(SkillsDataHandler.CombatSkillCount)),
                        s.ProductionSkillScrollView = Grid(
                                s.productionSkillsSlotList = Cards(SkillsDataHandler.ProductionSkillCount)
                            )
                            .Hidden()
                    ),
                    Kit.Row(
                            Kit.Icon(Icons.Skills),
                            Kit.Label("Skill Points", Style.Strong),
                            s.availableSPValueLabel = Kit.Label(Style.Number with { Size = 32 }),
                            Kit.Spacer(),
                            Kit.Button("Reset Skills", onReset, Tone.Red).Named("ResetButton")
                        )
                        .Spaced(12)
                )
                .Spaced(10)
                .Wide(Width)
        );

    /// <summary>Opens on the combat tab, with its tap, the list held still while the tutorial's hand is on it.</summary>
    public void Open()
    {
        // The tutorial's hand stays on the first card.
        BattleSkillScrollView.Vertical = GameInformation.IsSkillTutorialDone;
        OnSkillChange(BattleSkill: true);
        CurrentSlot = allSkillsSlotList[0];
        Refresh();
    }

    /// <summary>
    /// Both lists go back to their tops, their contents placed there by number. Each list's origin is put where that
    /// number lands the content's top on the list's upper edge, once the window is laid out.
    /// </summary>
    public void PlaceContents(SceneObject window)
    {
        Layout.RebuildNow(window);
        foreach (
            var (list, top) in (ReadOnlySpan<(ScrollView, Vector2)>)
                [(BattleSkillScrollView, CombatTop), (ProductionSkillScrollView, ProductionTop)]
        )
        {
            var size = list.Box.Size;
            list.Box.Pivot = new Vector2(0.5f - top.X / size.X, 1 - top.Y / size.Y);
            list.Box.Stretch();
            list.Stop();
            list.Content.Owner.LocalPosition = new Vector3(top, list.Content.Owner.LocalPosition.Z);
        }
        BattleSkillScrollView.Vertical = GameInformation.IsSkillTutorialDone;
    }

    public void Refresh()
    {
        foreach (
            var (cell, slot) in allSkillsSlotList
                .Concat(productionSkillsSlotList)
                .Zip(Store.AllSkillsSlotList.Concat(Store.ProductionSkillsSlotList))
        )
        {
            cell.Mirror(slot);
            cell.Named(slot.SkillItemData.skillName).InitializeSlotDetails();
        }
        InitializeAvailableSP();
    }

    public void InitializeAvailableSP() => availableSPValueLabel.Text = $"{Store.PlayerAvailableSP}";

    /// <summary>A combat cell takes the store's place at its position again.</summary>
    public void Mirror(int position) => allSkillsSlotList[position].Mirror(Store.AllSkillsSlotList[position]);

    static SkillCell[] Cards(int count) => Kit.Many(count, _ => SkillCell.Card());

    static ScrollView Grid(SkillCell[] cards) => Kit.Grid(SkillCell.CardWidth, SkillCell.CardHeight, [.. cards]);

    void OnCombatTab() => OnSkillChange(BattleSkill: true);

    void OnProductionTab() => OnSkillChange(BattleSkill: false);

    void OnSkillChange(bool BattleSkill)
    {
        ActiveScreen.PlayButtonSFX();
        BattleSkillScrollView.SetActive(BattleSkill);
        ProductionSkillScrollView.SetActive(!BattleSkill);
    }
}
