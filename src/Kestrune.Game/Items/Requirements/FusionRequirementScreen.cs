/*
 * Builds one row per id in LevelUpTokenSlot.FusionStoneIDs and refills the rows from the player's
 * bag whenever the screen is shown or a caller asks for it.
 */
namespace Kestrune.Game.Items.Requirements;

/// <summary>The five fusion stones, and how many of each the player holds.</summary>
public sealed class FusionRequirementScreen : ActiveScreen
{
    public const string Panel = ScreenNames.FUSION_REQUIREMENT_NAV_SCREEN_STRING;

    [Bound]
    public FusionRequirement[] fusionRequirements;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Popup<FusionRequirementScreen>(
            "Stone Select",
            680,
            528,
            s =>
                [
                    Kit.List([
                        .. s.fusionRequirements = Kit.Many(
                            LevelUpTokenSlot.FusionStoneIDs.Length,
                            _ => FusionRequirement.Build()
                        ),
                    ]),
                ]
        );

    public override void Show()
    {
        base.Show();
        InitializeInventoryData();
    }

    /// <summary>
    /// Rows also come here once a stone is chosen, so the fusion's product is raised again before
    /// the list closes.
    /// </summary>
    public override void OnBack()
    {
        NavScreenSupport.RestoreFusion();
        Screens.Close(Panel);
    }

    public void OnInventoryButtonClick() => InitializeInventoryData();

    public void InitializeInventoryData()
    {
        // Pairs by position; both sides have the same length because Build made the rows from this
        // array.
        foreach (var (row, id) in fusionRequirements.Zip(LevelUpTokenSlot.FusionStoneIDs))
        {
            // The row's Craft button looks up its recipe by this id, even when no stone is held.
            row.MaterialEquipmentId = id;
            row.Show(GameTables.Item(id).Name);
        }
    }
}
