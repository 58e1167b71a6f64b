/*
 * Builds the story scene, in which a StoryManager drives two portraits, the dialogue box and a
 * black fade, and a ButtonManager takes the taps and the answer to the skip question. Build makes
 * the manager first, and Words then fills in the labels and mark that it uses from its first frame
 * on. The same tree serves before a stage and over a battle; only the canvas order and the extra
 * roots differ.
 */
namespace Kestrune.Game.Progress.Stories;

/// <summary>Two portraits before the area's scenery, and their words beneath.</summary>
static class StoryScene
{
    const int OverBattleOrder = 15;
    const int UnderScreensOrder = -1;
    const float CameraSize = 5;

    static readonly Vector2 Feet = new(340, -200);

    [Scene(Scenes.Story)]
    static SceneObject[] Build()
    {
        var story = new StoryManager
        {
            LeftCharacter = StoryPortrait.Build(-1),
            RightCharacter = StoryPortrait.Build(1),
        };
        var buttons = new ButtonManager { story = story };
        var backdrop = story.LeftCharacter.backdrop = story.RightCharacter.backdrop = StoryLayerImage.Build();
        // Each portrait sits in an area that holds its place, because a tick rewrites the
        // portrait's own offset and ends a motion at zero. Feet is mirrored, giving (-340, -200)
        // and (340, -200).
        var stage = Kit.Layer(
            backdrop,
            Kit.Area(0, 0, story.LeftCharacter).At(-Feet.X, Feet.Y),
            Kit.Area(0, 0, story.RightCharacter).At(Feet.X, Feet.Y)
        );
        // It must stay a direct child of its canvas, since StoryManager takes the parent as the
        // fade canvas and keeps it across scene loads.
        story.FadeImage = Ui.Fill("Fade Image", Color.Black).Stretched();
        (story.FadeImage.Opacity, story.FadeImage.TakesTaps) = (0, false);

        var order = StoryManager.IsAfterStage ? OverBattleOrder : UnderScreensOrder;
        SceneObject[] roots =
        [
            Ui.Canvas(
                "StoryCanvas",
                order,
                stage,
                Words(story),
                Ui.Button(Ui.Image("TouchButton").Stretched(), buttons.OnTouchButtonClick).OnKeys(Key.Space),
                Kit.Button("Skip", buttons.OnSkipButtonClick, Tone.Slate, Icons.Next).Pinned(Anchor.TopRight, -16, -16),
                buttons.m_PopupScreen = Question(buttons).Hidden()
            ),
            Ui.Canvas("FadeCanvas", order, story.FadeImage),
            StoryLoading.Build(),
            new SceneObject(nameof(StoryManager)).Add(story).Owner.Add(buttons),
        ];
        // Before a stage the story is the only scene, so it brings its own camera and screen
        // manager.
        return StoryManager.IsAfterStage
            ? roots
            : [Camera.CreateMain(CameraSize, Vector3.Zero), .. roots, UIScreenManager.Create()];
    }

    static SceneObject Words(StoryManager story)
    {
        story.ContentsText = Kit.Paragraph(style: Style.Ink with { Size = 28 }).Named("Contents");
        story.NameText = Kit.Label(Style.Title).Named("Speaker");
        // Hidden until StoryUpdate finds the line fully typed.
        story.nextMark = Kit.Icon(Icons.Down, 36).Floating(Anchor.BottomRight, -28, 20).Hidden();
        return Kit.Parchment(story.ContentsText, Kit.Spacer(), story.nextMark)
            .Padded(new Insets(56, 44, 72, 20))
            .Holding(Kit.Toast(story.NameText).AtLeast(220, 0).Floating(Anchor.TopLeft, 40, 32))
            .Sized(1184, 176)
            .Pinned(Anchor.Bottom, 0, 16);
    }

    static SceneObject Question(ButtonManager buttons)
    {
        var (yes, no) = (Kit.MainButton("Yes"), Kit.Button("No").OnBackKey());
        yes.Clicked.Bind(buttons.OnButtonClick, true);
        no.Clicked.Bind(buttons.OnButtonClick, false);
        return Kit.Scrim(
            Kit.Window(
                "Skip the story?",
                Kit.Message("I can not see the video again with that character"),
                Kit.Row(yes, no)
            )
        );
    }
}
