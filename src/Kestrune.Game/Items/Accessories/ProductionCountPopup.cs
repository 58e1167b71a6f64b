namespace Kestrune.Game.Items.Accessories;

/// <summary>Chooses how many to make at once; the count stays for the rest of the game.</summary>
public sealed class ProductionCountPopup : ActiveScreen
{
    public const string Panel = ScreenNames.MULTY_PRODUCTION_COUNT_POPUP_SCREEN_STRING;

    /// <summary>How many the material workshop makes at one press.</summary>
    public static int iCount { get; set; } = 1;

    public int MinCount = 1,
        MaxCount = AccessoryRules.MostAtOnce;

    [Bound]
    public Label TitleMsg,
        Counttext;

    [OnReset]
    static void Reset() => iCount = 1;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<ProductionCountPopup>(s =>
            Kit.Window(
                    Kit.Heading(s.TitleMsg = Kit.Label("Set Production Count", Style.Heading)),
                    Kit.Stepper(s.OnDownArrowClick, s.Counttext = Kit.Amount("1"), s.OnUpArrowClick),
                    Kit.MainButton("OK", s.OnYesButton).Named("YesButton")
                )
                .Closable(s.OnBack)
        );

    protected override void OnCreated()
    {
        base.OnCreated();
        Counttext.Text = $"{iCount}";
    }

    public void InitTitleMessage(string? msg)
    {
        if (msg is not null)
            TitleMsg.Text = Localization.Get(msg);
    }

    public void SetMinMax(int min, int max) => (MinCount, MaxCount) = (min, max);

    // The arrows and the OK make no sound of their own.
    public void OnUpArrowClick()
    {
        if (iCount < MaxCount)
            iCount++;
        Refresh();
    }

    public void OnDownArrowClick()
    {
        if (iCount > MinCount)
            iCount--;
        Refresh();
    }

    void Refresh()
    {
        Counttext.Text = $"{iCount}";
        Screens.Find<MaterialProcessing>(MaterialProcessing.Panel).IfExists()?.CountTextUpdate();
    }

    public void OnYesButton()
    {
        if (Screens.Find<MaterialProcessing>(MaterialProcessing.Panel) is { } processing)
            processing.OnProductiondifficulty(processing.iMaterialKinds);
        OnBack();
    }
}
