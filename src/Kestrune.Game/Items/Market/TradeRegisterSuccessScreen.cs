namespace Kestrune.Game.Items.Market;

/// <summary>Names the good that went on the market; its OK clears the form and reads the bag anew.</summary>
public sealed class TradeRegisterSuccessScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_REGISTER_SUCCESS_SCREEN_STRING;

    [Bound]
    Label itemName;

    public string ItemName => itemName.Text;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<TradeRegisterSuccessScreen>(
            "Registered",
            s =>
            {
                s.itemName = Kit.Label("", Style.Heading).Named("RegisteredName");
                s.itemName.Translated = false;
                return
                [
                    s.itemName,
                    Kit.Message("Your item is on the market now."),
                    Kit.MainButton("OK", s.OnOkayButtonClick).Named("OkayButton").OnBackKey(),
                ];
            }
        );

    public void InitializeItemName(string passedItemName) => itemName.Text = passedItemName;

    public override void OnBack() => Screens.Close(Panel);

    void OnOkayButtonClick()
    {
        PlayButtonSFX();
        CoroutineHandler.RunCoroutine(Reset());
    }

    /// <summary>The form starts over, and the page of the bag or companions that is open is read from the server.</summary>
    IEnumerator Reset()
    {
        Screens.Find<TradeToScreen>(TradeToScreen.Panel).IfExists()?.ResetForm();
        if (InventorySystemScreen.Current is { OpenKind: { } kind } grid)
        {
            kind.MarkStale();
            yield return grid.Fill(kind);
        }
        if (Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel) is { } companions)
        {
            yield return PetInventoryDataHandler.Instance.LoadCompanionInventoryData();
            companions.IfExists()?.InitializePetInventory(false, false);
        }
        OnBack();
    }
}
