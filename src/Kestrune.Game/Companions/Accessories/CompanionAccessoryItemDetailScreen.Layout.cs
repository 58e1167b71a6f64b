/*
 * Builds the popup's tree, storing its labels, images and option rows in the screen's fields while
 * the nested calls are evaluated. Apart from fixed captions the labels start without text:
 * OnCreated writes the private caption, and SetData runs the steps that fill the rest. The unequip
 * button and the closing control call the screen's own handlers.
 */
namespace Kestrune.Game.Companions.Accessories;

/// <summary>The accessory's picture and name over its options, the workshop's works and the unequip button.</summary>
partial class CompanionAccessoryItemDetailScreen
{
    /// <summary>
    /// Rows built, not options owned: with two sub-options the third row is hidden, and a fourth
    /// sub-option would not show.
    /// </summary>
    const int SubOptionRows = 3;
    const float IconSide = 112;
    const float NameWidth = 320;

    /// <summary>
    /// Options and works are 320 + 112 + 16 = 448 wide, matching picture, gap and name above.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<CompanionAccessoryItemDetailScreen>(s =>
            Kit.Window(
                    "Accessory",
                    Kit.Row(
                            s.ItemCategoryImage = Kit.Slot(s.ItemIconimage = Kit.Icon(), IconSide),
                            Kit.Column(
                                    NameLabel(s),
                                    s.ItemUpgradeLabel = Kit.Label(Style.Strong).Named("AccessoryLevel")
                                )
                                .Spaced(4)
                                .Aligned(Anchor.Left)
                                .Wide(NameWidth)
                        )
                        .Spaced(16),
                    Kit.Inset([s.ItemMainOptionText = Kit.Label(Style.Good).Named("MainOption"), .. Options(s)])
                        .Wide(NameWidth + IconSide + 16),
                    (s.actions = SubItemDetailScreen.Build()).Owner.Wide(NameWidth + IconSide + 16),
                    Kit.MainButton("Unequip", s.OnUnEquipButtonClick).Named("UnequipButton")
                )
                .Closable(s.OnBack)
        );

    static Label NameLabel(CompanionAccessoryItemDetailScreen s)
    {
        s.ItemName = Kit.Label(Style.Heading).Named("AccessoryName").Aligned(Anchor.Left).Wide(NameWidth);
        s.ItemName.MinFontSize = 16;
        return s.ItemName;
    }

    /// <summary>
    /// Text k belongs to row k, as Set_Item_Option fills and toggles them by one index. The
    /// caption's row stays out of ItemOptions, so that loop never hides it.
    /// </summary>
    static SceneObject[] Options(CompanionAccessoryItemDetailScreen s)
    {
        s.ItemOptionsText = Kit.Many(SubOptionRows, k => Kit.Label().Aligned(Anchor.Left).Named($"SubOption{k + 1}"));
        s.ItemOptions =
        [
            .. s.ItemOptionsText.Select(text => (SceneObject)Kit.Row(Kit.Icon(Icons.Star, 24), text).Spaced(8)),
        ];
        s.privateCaption = Kit.Label(Style.Muted).Aligned(Anchor.Left);
        return [.. s.ItemOptions, Kit.Row(Kit.Icon(Icons.Companion, 24), s.privateCaption).Spaced(8)];
    }
}
