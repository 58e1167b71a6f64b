/*
 * Puts yes/no questions about adding, removing, unlocking and upgrading a gemstone on one shared
 * base. The base's Build lays out the dialog and wires its two buttons, while each subclass
 * supplies its panel name, question and outcome text and overrides the flags where it differs. Yes
 * shows the outcome and may redraw the item window; no and back close the panel.
 */
namespace Kestrune.Game.Items.Gemstones;

/// <summary>
/// An older question about a socket. Nothing opens these, since their yes reports success without telling the server:
/// the question dialog has taken their place.
/// </summary>
public abstract class GemConfirmationScreen(string panel) : ActiveScreen
{
    protected abstract string Outcome { get; }

    /// <summary>Whether the yes draws the item window again after its message.</summary>
    protected virtual bool SetsUpWindow => true;

    /// <summary>Whether the screen's own back shows the hero's model again, as its no always does.</summary>
    protected virtual bool BackShowsModel => true;

    public void OnYesButtonClick()
    {
        Dialogs.Message(Outcome);
        // The redraw is skipped when no item window exists, so the answer does not depend on one
        // being there.
        if (SetsUpWindow)
            ItemDetailWindowScreen.Current.IfExists()?.SetUpWindow();
    }

    public void OnNoButtonClick()
    {
        EquipmentScreen.Current.IfExists()?.ShowPlayer();
        Screens.Close(panel);
    }

    public override void OnBack()
    {
        if (BackShowsModel)
            EquipmentScreen.Current.IfExists()?.ShowPlayer();
        Screens.Close(panel);
    }

    /// <summary>
    /// The new() constraint is met by subclasses whose empty primary constructor passes their own
    /// Panel to the base, so the name closed is the one on their template.
    /// </summary>
    protected static SceneObject Build<T>(string question)
        where T : GemConfirmationScreen, new() =>
        Kit.Dialog<T>(
            "Gemstones",
            s =>
                [
                    Kit.Message(question),
                    Kit.Row(Kit.MainButton("Yes", s.OnYesButtonClick), Kit.Button("No", s.OnNoButtonClick).OnBackKey()),
                ]
        );
}

public sealed class AddGemStoneConfirmationScreen() : GemConfirmationScreen(Panel)
{
    public const string Panel = ScreenNames.ADD_GEM_STONE_CONFIRMATION_SCREEN_STRING;

    protected override string Outcome => "Gemstone added successfully";
    /// <summary>
    /// Back only closes the panel here; the no button still shows the model first.
    /// </summary>
    protected override bool BackShowsModel => false;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<AddGemStoneConfirmationScreen>("Are you sure to add this gemstone?");
}

public sealed class GemStoneRemovalConfirmationScreen() : GemConfirmationScreen(Panel)
{
    public const string Panel = ScreenNames.GEM_STONE_REMOVAL_CONFIRMATION_SCREEN_STRING;

    const int gemRequirement = 20;

    /// <summary>
    /// Compared afresh at each read, so the message and the redraw follow the gems held at that
    /// moment. With 20 gems the outcome is success and the window is redrawn; with 19 it is the
    /// refusal and the window stays as it was.
    /// </summary>
    static bool HasGems => GameInformation.PlayerGem >= gemRequirement;
    protected override string Outcome =>
        HasGems ? "Gemstone removed successfully" : "Not enough gems to remove gemstone";
    protected override bool SetsUpWindow => HasGems;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<GemStoneRemovalConfirmationScreen>("Do you wish to remove this gemstone?");
}

public sealed class UnlockConfirmationScreen() : GemConfirmationScreen(Panel)
{
    public const string Panel = ScreenNames.UNLOCK_CONFIRMATION_SCREEN_STRING;

    protected override string Outcome => "Gemstone slot unlocked successfully";
    /// <summary>
    /// With both flags off, yes shows only its message, and back leaves the model as it stands.
    /// </summary>
    protected override bool SetsUpWindow => false;
    protected override bool BackShowsModel => false;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<UnlockConfirmationScreen>("Do you want to unlock this slot?");
}

public sealed class UpgradeGemstoneConfirmationScreen() : GemConfirmationScreen(Panel)
{
    public const string Panel = ScreenNames.UPGRADE_GEMSTONE_CONFIRMATION_SCREEN_STRING;

    protected override string Outcome => "Gemstone upgraded successfully";

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<UpgradeGemstoneConfirmationScreen>("Do you wish to upgrade this gemstone?");
}
