namespace Kestrune.Game.Items.Accessories;

/// <summary>Chooses how many to make at once; the count stays for the rest of the game.</summary>
public sealed class ProductionCountPopup : ActiveScreen
{
    public const string Panel = ScreenNames.MULTY_PRODUCTION_COUNT_POPUP_SCREEN_STRING;

    /// <summary>How many the material workshop makes at one press.</summary>
    public static int iCount { get; set; } = 1;

    static readonly Vector2 Middle = new(0.5f);
    const string Ground = "background 3";

    public int MinCount = 1,
        MaxCount = AccessoryRules.MostAtOnce;

    [Bound]
    public Label TitleMsg,
        Counttext;

    [OnReset]
    static void Reset() => iCount = 1;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.PlacedModal<ProductionCountPopup>(s =>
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

    /// <summary>The bounds, and the popup set on the screen's middle by its lower left corner, on its own ground.</summary>
    public void SetMinMax(int min, int max)
    {
        (MinCount, MaxCount) = (min, max);
        var box = Owner.Box;
        box.Pivot = Vector2.Zero;
        box.SetAnchors(Middle, Middle);
        box.Offset = Vector2.Zero;
        Owner[0][0].Require<Image>().Sprite = Art.Sprite(Bundle.Background, Ground);
    }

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
