/*
 * Builds three screens that point the player to gem socketing while changing no piece and no gem
 * themselves. Each layout is tied to its screen's Panel name, and the code opens or closes a
 * screen by that name. Start in the corner shows the confirm dialog, whose OK only goes back, and
 * the buttons of the card do nothing but close it. The one state touched outside these screens is
 * the bag's current slot, cleared when the corner's back button is pressed.
 */
namespace Kestrune.Game.Items.Blacksmith.Socketing;

/// <summary>
/// The smith's socketing corner. Gems are set and taken out in an item's own window; this corner only shows the way
/// there, and the bag beside it opens a piece's socket card.
/// </summary>
public sealed class BlacksmithSocketingScreen : ActiveScreen
{
    /// <summary>
    /// One name serves both the template and the calls that show or close the screen, so the two
    /// can't drift apart. It must stay a constant, as an attribute takes no other kind of value.
    /// </summary>
    public const string Panel = ScreenNames.BLACKSMITH_SOCKETING_SCREEN_STRING;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Workshop<BlacksmithSocketingScreen>(
            "Socketing",
            s => Kit.BackButton(s.OnBackButtonClick),
            s =>
                [
                    Kit.Icon(Icons.Gem, 160),
                    Kit.Parchment(
                        Kit.Paragraph(
                            "Gems are set in an item's own window. Tap a piece in your bag, then one of its sockets."
                        )
                    ),
                    Kit.Spacer(),
                    Kit.MainButton("Start", s.OnStartButtonClick).Named("StartButton"),
                ]
        );

    public override void Show() => base.Show();

    public override void OnBack() => base.OnBack();

    public void OnBackButtonClick()
    {
        // Drops the bag's selection, so no slot stays current after the corner is left; with no
        // bag screen up, the assignment is skipped.
        InventorySystemScreen.Current.IfExists()?.CurrentSlot = null;
        // The card is a screen of its own, so going back from the corner alone is not relied on to
        // close it.
        Screens.Close(BlacksmithSocketingInventoryItemDetailScreen.Panel);
        OnBack();
    }

    public void OnStartButtonClick()
    {
        PlayButtonSFX();
        // The corner is not closed here, so the dialog's OK has it to return to.
        Screens.Show(BlacksmithSocketingConfirmScreen.Panel);
    }
}

/// <summary>Confirms, and nothing more: the work itself is done in the item's window.</summary>
public sealed class BlacksmithSocketingConfirmScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_SOCKETING_CONFIRM_SCREEN_STRING;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<BlacksmithSocketingConfirmScreen>(
            "Socketing",
            s =>
                [
                    Kit.Message("Open a piece from your bag to set its gems."),
                    Kit.MainButton("OK", s.OnConfirmButtonClick).Named("ConfirmButton"),
                ]
        );

    public override void Show() => base.Show();

    public override void OnBack() => base.OnBack();

    public void OnConfirmButtonClick() => OnBack();
}

/// <summary>The card that a tap on a bag cell opens while the socketing corner is up.</summary>
public sealed class BlacksmithSocketingInventoryItemDetailScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_SOCKETING_INVENTORY_ITEM_DETAIL_SCREEN_STRING;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<BlacksmithSocketingInventoryItemDetailScreen>(
            "Socketing",
            s =>
                [
                    Kit.Message(
                        "Gems are set in an item's own window. Tap a piece in your bag, then one of its sockets."
                    ),
                    Kit.Row(
                        Kit.Button("Socket", s.OnSocketingButtonClick),
                        Kit.Button("Insert", s.OnInsertButtonClick),
                        Kit.Button("Close", s.OnCloseButtonClick, Tone.Slate).Named("CloseButton").OnBackKey()
                    ),
                ]
        );

    public override void Show() => base.Show();

    public override void OnBack() => base.OnBack();

    public void OnCloseButtonClick() => Screens.Close(Panel);

    /// <summary>
    /// Only closes the card, as the insert button does; neither reads the chosen piece.
    /// </summary>
    public void OnSocketingButtonClick() => Screens.Close(Panel);

    public void OnInsertButtonClick() => Screens.Close(Panel);
}
