/*
 * Builds the character selection scene and wires its parts to each other. One driver object
 * carries the loader, the generator, the play button's logic and the zoom; Build makes these
 * first, because the stage and the controls are stored in their fields as they are created.
 * Controls then fills in the card, the appearance panel, the arrows and the naming panel, which
 * the generator, the zoom and the play logic hold by reference.
 */
namespace Kestrune.Game.Account.Selection;

/// <summary>The layout of the character selection. It lies beneath the title, which lies beneath the dialogs.</summary>
public static class SelectionScene
{
    public const float PanelWidth = 360;
    public const float PanelLift = 88;
    public const float Margin = 24;

    /// <summary>
    /// The lower order puts the stage behind the controls, and both stay below a canvas of order 0.
    /// </summary>
    const int StageOrder = -2;
    const int ControlsOrder = -1;
    const float ArrowOffset = 200;

    // The start stands above the deletion's chest, which has the lower right corner.
    const float StartLift = 144;

    [Scene(Scenes.CharacterSelect)]
    static SceneObject[] Build()
    {
        var driver = new SceneObject("CharacterGenerator");
        driver.Add<LoadInitialPlayerCharactersData>();
        var (generator, play) = (driver.Add<Character_Generator>(), driver.Add<Character_Button>());
        var zoom = driver.Add<CameraZoomInOut>();
        zoom.mainCamera = Camera.CreateMain(CameraZoomInOut.WideSize, CameraZoomInOut.WidePosition);
        // The generator and the zoom share this one camera, which starts hidden.
        generator.mainCamera = zoom.mainCamera.Hidden();
        return
        [
            driver,
            generator.mainCamera,
            SelectionStage.Build(StageOrder, generator.Swordsman = Ui.Box("Swordsman")),
            Ui.Canvas(
                "CustomCanvas",
                ControlsOrder,
                generator.controls = Controls(generator, play, zoom).Named("Selection").Hidden(),
                generator.blockButton = Ui.Fill("Blocker", Color.Clear).Stretched().Hidden(),
                Character_FadeOut.Build(generator.mainCamera),
                CharacterTranslator.Build()
            ),
            UIScreenManager.Create(),
        ];
    }

    static SceneObject Controls(Character_Generator generator, Character_Button play, CameraZoomInOut zoom)
    {
        // The width is 288, and the button sits 60 from the right edge. The appearance panel is
        // 360 wide and sits 24 from it, so the button is centred on the panel with 36 to spare on
        // either side.
        var start = Kit.MainButton("", play.StartPlay, Icons.Play).Sized(PanelWidth - 72, 76).Named("StartButton");
        generator.card = CharacterCard.Build();
        // The card has to exist before this line, since the zoom takes its statInfo from it.
        zoom.figures = generator.card.statInfo;
        // The button is made with an empty caption, and the card receives the label to write to.
        generator.card.startCaption = start.Caption;
        generator.appearance = CustomizingScreen.Build().Pinned(Anchor.Right, -Margin, PanelLift);
        return Kit.Layer(
            Kit.Ribbon("Choose Your Hero").Pinned(Anchor.Top, 0, -16),
            generator.card,
            zoom.CustomizingPanel = generator.appearance,
            zoom.arrowLeft = Character_Arrow.Build("LeftArrow", Icons.Left, Key.Left).At(-ArrowOffset, -32),
            zoom.arrowRight = Character_Arrow.Build("RightArrow", Icons.Right, Key.Right).At(ArrowOffset, -32),
            start.Pinned(Anchor.BottomRight, -Margin - 36, StartLift),
            CharSelChannelSelectScreen.Chooser(),
            Character_Delete.Build(),
            play.userNamePanel = Character_OkButton.Build(play.CloseUserNamePanel).Hidden()
        );
    }
}
