/*
 * Offers one tile for each entry of GemRules.Sands and passes the tapped sand to the creation
 * screen. Build makes the pictures and labels once, and Show fills them from the stock. Tiles,
 * pictures, labels and clicks share the index into GemRules.Sands, so its order ties them
 * together. A tap closes the dialog whether or not enough is held.
 */
namespace Kestrune.Game.Items.Gemstones;

/// <summary>The sands for a creation. One of which too little is held shows where to get it.</summary>
public sealed class SandSelectionScreen : ActiveScreen
{
    public const string Panel = ScreenNames.SAND_SELECTION_SCREEN_STRING;

    [Bound]
    Image[] sandSprites;

    [Bound]
    Label[] capLabels;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<SandSelectionScreen>(
            "Select Sand",
            s =>
            {
                // Both arrays must be filled before the row below, because Offer places their
                // elements in its tiles.
                s.sandSprites = Kit.Many(GemRules.Sands.Length, _ => Kit.Icon());
                s.capLabels = Kit.Many(GemRules.Sands.Length, _ => Kit.Amount());
                return
                [
                    Kit.Row([.. Kit.Many(GemRules.Sands.Length, s.Offer)]),
                    Kit.Button("Cancel", s.OnCancelButtonClick, Tone.Slate).OnBackKey(),
                ];
            }
        );

    public override void Show()
    {
        base.Show();
        foreach (var (index, (name, _)) in GemRules.Sands.Index())
        {
            sandSprites[index].Sprite = GemTexts.Picture(name);
            // The result is ignored: a sand that falls short turns red but stays tappable, and
            // OnSandClick counts it again.
            capLabels[index]
                .ShowStock(InventoryDataHandler.Instance.FullMaterialCount(name), GemRules.CreationSand, "{0}/{1}");
        }
    }

    public override void OnBack() => Screens.Close(Panel);

    Button Offer(int index)
    {
        var name = GemRules.Sands[index].Name;
        var tile = Kit.Tile(Kit.Slot(sandSprites[index], 112), Kit.Label(name, Style.Strong), capLabels[index]);
        return Ui.Button(tile.Wide(216).Named(name), OnSandClick, index);
    }

    // The creation screen is handed the name of the button's picture, and the sand's id by its material's name.
    void OnSandClick(int index)
    {
        var sand = GemRules.Sands[index].Name;
        var tables = InventoryDataHandler.Instance;
        if (tables.FullMaterialCount(sand) < GemRules.CreationSand)
        {
            RequirementNavScreen.Open().InitializeRequirementNavValues(sand);
            Screens.Close(Panel);
            return;
        }
        var creation = Screens.Find<GemStoneCreationScreen>(GemStoneCreationScreen.Panel);
        creation.IfExists()?.InitializeSelectedSand(sandSprites[index].Sprite?.Name ?? sand, GemRules.CreationSand);
        // The names and ids are parallel arrays. A sand missing from the names gives -1, which
        // leaves SandID as it was although the picture and amount were already handed over.
        if (creation.Exists() && Array.IndexOf(tables.AvailableEnhancementMaterials, sand) is >= 0 and var row)
            creation!.SandID = int.Parse(tables.AvailableEnhancementMaterialsID[row]);
        OnBack();
    }

    void OnCancelButtonClick() => OnBack();
}
