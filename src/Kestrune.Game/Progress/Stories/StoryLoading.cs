using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Stories;

/// <summary>
/// A cover for the loading of a stage after its story: a tip with its picture over the loading backdrop, and the
/// loading screens' courier running along to the progress. It readies itself and then hides until someone shows it.
/// </summary>
public sealed class StoryLoading : Component
{
    const int Order = 10;
    const float RunnerStartX = -640,
        RunnerY = -162;
    const float RunnerSpeed = 2560;
    const float RunnerScale = 32;
    const float PictureWidth = 288;
    const float PictureHeight = 180;
    const float TipY = 160;
    const float LoadingTextY = -230;

    /// <summary>The backdrop, and each tip's picture by the tip's number.</summary>
    public const string Backdrop = "BGLoading",
        TipPicture = "tips {0}";

    /// <summary>The progress that the runner follows, from 0 to 1.</summary>
    public float Value;

    [Bound]
    public Label LoadingText,
        loadingTipsMessage;

    [Bound]
    public Image loadingImage,
        loadingTabImage;

    [Bound]
    public Rig Newloading;

    public static SceneObject? DestoryOBj { get; set; }

    /// <summary>The stage is ready, so the overlay may go.</summary>
    public static bool m_Destroy { get; set; }

    Vector3 Target => new((Value - 0.5f) * Display.Width, RunnerY, 0);

    public static StoryLoading Build() =>
        Kit.Part<StoryLoading>(s =>
        {
            s.Newloading = LoadingScene.Runner(Ui.Box("Runner").Add(new Rig { FlipX = true }));
            s.Newloading.Owner.LocalScale = new Vector3(RunnerScale);
            s.loadingImage = Ui.Image("TipPicture").Sized(PictureWidth, PictureHeight);
            // The tip stands above the runner's track, and the loading text below it.
            var tip = Kit.Column(
                    s.loadingImage.Owner,
                    Kit.Parchment(s.loadingTipsMessage = Kit.Message()).Wide(640).Owner
                )
                .Spaced(16)
                .At(0, TipY);
            s.LoadingText = Kit.Label(Style.Heading);
            var words = new[] { tip.Owner, s.LoadingText.At(0, LoadingTextY) };
            s.loadingTabImage = Ui.Image("Cover", Frames.Backdrop).Stretched();
            return Ui.Canvas("", Order, s.loadingTabImage.Holding([.. words, s.Newloading.Owner]).Hidden());
        });

    protected override void OnCreated() => (DestoryOBj, m_Destroy) = (Owner, false);

    protected override void OnFirstFrame()
    {
        // The tip stays in the draw, so the loading scene may still show it.
        if (LoadingTips.AnyTipNumber() is { } tip)
        {
            (loadingImage.Sprite, loadingImage.Color) = (
                Art.Sprite(Bundle.Loading, string.Format(TipPicture, tip)),
                Color.White
            );
            loadingTipsMessage.Text = Localization.Get(LoadingDescription[tip]);
        }
        LoadingText.Text = $"{Localization.Get(timerLoadingScreen.TitleKey)} 0%";
        Newloading.Data = Art.Load<RigData>(Bundle.Loading, timerLoadingScreen.RunnerSkeleton);
        Newloading.Owner.LocalPosition = new Vector3(RunnerStartX, RunnerY, 0);
        loadingTabImage.Sprite = Art.Sprite(Bundle.Loading, Backdrop);
        Owner.SetActive(false);
        Owner[0].SetActive(true);
    }

    protected override void OnUpdate()
    {
        Newloading.Owner.LocalPosition = Maths.MoveTowards(
            Newloading.Owner.LocalPosition,
            Target,
            Clock.Delta * RunnerSpeed
        );
        if (m_Destroy)
            Owner.Destroy();
    }

    [OnReset]
    static void Reset() => m_Destroy = false;
}
