using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Stories;

/// <summary>A cover for the loading of a stage after its story. It readies itself and then hides until someone shows it.</summary>
public sealed class StoryLoading : Component
{
    const int Order = 10;
    const float RunnerY = -162;
    const float RunnerSpeed = 2560;
    const float RunnerScale = 32;

    /// <summary>The progress that the runner follows, from 0 to 1.</summary>
    public float Value;

    [Bound]
    public Label LoadingText,
        loadingTipsMessage;

    [Bound]
    public Rig Newloading;

    public static SceneObject? DestoryOBj { get; set; }

    /// <summary>The stage is ready, so the overlay may go.</summary>
    public static bool m_Destroy { get; set; }

    Vector3 Target => new((Value - 0.5f) * Display.Width, RunnerY, 0);

    public static StoryLoading Build() =>
        Kit.Part<StoryLoading>(s =>
        {
            s.Newloading = Ui.Box("Runner").Add(new Rig { FlipX = true });
            s.Newloading.Owner.LocalScale = new Vector3(RunnerScale);
            var words = Kit.Column(s.loadingTipsMessage = Kit.Message(), s.LoadingText = Kit.Label(Style.Heading));
            return Ui.Canvas(
                "",
                Order,
                Ui.Image("Cover", Frames.Backdrop).Stretched().Holding(words, s.Newloading).Hidden()
            );
        });

    protected override void OnCreated() => (DestoryOBj, m_Destroy) = (Owner, false);

    protected override void OnFirstFrame()
    {
        loadingTipsMessage.Text = LoadingTips.AnyTip();
        LoadingText.Text = $"{Localization.Get(timerLoadingScreen.TitleKey)} 0%";
        (Newloading.Data, Newloading.Owner.LocalPosition) = (HeroLook.SkeletonOf(CharacterPlayer), Target);
        HeroLook.Own.Dress(Newloading);
        Newloading.Play("[Battle] Running", loop: true);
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
