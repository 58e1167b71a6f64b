/*
 * Lists the fragment kinds, one FragmentSlot for each row of the fragment table, and supplies the
 * button that opens the list. Each slot's own button leads on to the creation screen.
 */
namespace Kestrune.Game.Items.Gemstones;

/// <summary>Every kind of fragment, with how many are held of the number that makes a gemstone.</summary>
public sealed class GemStoneCreateSelectScreen : ActiveScreen
{
    public const string Panel = ScreenNames.GEM_STONE_CREATE_SELECT_SCREEN_STRING;

    const string Title = "Create Gemstone";

    [Bound]
    ScrollView list;

    /// <summary>For the detail window, under a piece's sockets.</summary>
    public static Button OpeningButton() => Kit.SmallButton(Title, OnGemstoneInfoButtonClick, Tone.Slate);

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Kit.Popup<GemStoneCreateSelectScreen>(Title, 800, 640, s => [s.list = Kit.List()]);

    public void InitializeGemStoneValues()
    {
        list.Clear();
        // The slot reads the gem and fragment tables by this same row number, so their orders must
        // agree.
        foreach (var (row, fragment) in InventoryDataHandler.Instance.AvailableGemStoneFragments.Index())
            list.Add(FragmentSlot.Build).Named(fragment).Show(row);
    }

    public override void OnBack()
    {
        EquipmentScreen.Current.IfExists()?.ShowPlayer();
        Screens.Close(Panel);
    }

    static void OnGemstoneInfoButtonClick()
    {
        // Checked before the model is hidden, so a press with no piece current changes nothing;
        // otherwise OnBack brings the model back.
        if (!GemStoneSlot.ItemOpen)
            return;
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        Screens.Open<GemStoneCreateSelectScreen>(Panel).IfExists()?.InitializeGemStoneValues();
    }
}
