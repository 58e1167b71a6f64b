/*
 * Lays out the reward window, with a description, two cards side by side and an OK button that
 * Enter also presses, and animates the cards. Fill sets a card's contents without touching its
 * turn, Hide puts its face away, and Flip starts the turn that OnAnimate then carries on frame by
 * frame. The three share one clock, flipped, which tells a card at rest from one in motion.
 */
namespace Kestrune.Game.Progress.Tutorial;

public sealed partial class TutorialRewardScreen
{
    [Bound]
    RewardCard card1,
        card2;

    [Bound]
    Label Description;

    [Bound]
    Button OkButton;

    public Image slot1Image => card1.picture;
    public Image slot2Image => card2.picture;
    public Label slot1Text => card1.caption;
    public Label slot2Text => card2.caption;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<TutorialRewardScreen>(s =>
            Kit.Window(
                    "Reward",
                    s.Description = Kit.Label("", Style.Heading).Named("Description"),
                    Kit.Row(s.card1 = RewardCard.Build(), s.card2 = RewardCard.Build()).Spaced(40),
                    s.OkButton = Kit.MainButton("OK", s.OnOkButtonClick).Named("OK").Wide(220).OnKeys(Key.Enter)
                )
                .Spaced(20)
        );
}

/// <summary>A reward's card: its picture and caption on a frame, with a burst of light as it lands face up.</summary>
public sealed class RewardCard : Component
{
    const float Width = 200;
    const float Height = 248;
    const float PictureSize = 128;
    const float FlipSeconds = 0.35f;
    const float FxDelay = 0.1f;

    [Bound]
    public Image picture,
        face,
        fx;

    [Bound]
    public Label caption;

    /// <summary>
    /// Seconds since the flip began; negative means that no flip has started since the card was
    /// built or hidden. It goes on growing after the turn ends, so IsFlipping needs its upper bound
    /// as well.
    /// </summary>
    float flipped = -1;

    public bool IsFlipping => flipped >= 0 && flipped < FlipSeconds;

    /// <summary>
    /// The rays are built at 308 against the card's height of 248, so they reach past the frame.
    /// </summary>
    public static RewardCard Build() =>
        Kit.Part<RewardCard>(s =>
            Ui.Box(
                    "Card",
                    (s.fx = Kit.Rays(Height + 60)).Named("Card FX").Pinned(Anchor.Center),
                    s.face = Kit.Tile(
                            s.picture = Kit.Icon(null, PictureSize).Named("Picture"),
                            s.caption = Kit.Label("", Style.Number with { Size = 28 }).Named("Caption")
                        )
                        .Sized(Width, Height)
                        .Pinned(Anchor.Center)
                )
                .Sized(Width, Height)
        );

    public void Hide()
    {
        face.Owner.SetActive(false);
        fx.Alpha = 0;
        // Without this, OnAnimate would light the burst again on its next run after a finished
        // flip.
        flipped = -1;
    }

    /// <param name="frame">A grade's frame behind the picture, as the last reward's sword has.</param>
    public void Fill((Sprite? Picture, string Caption) card, Sprite? frame = null)
    {
        (picture.Sprite, picture.Color, picture.Backdrop) = (card.Picture, Color.White, frame);
        caption.Text = card.Caption;
    }

    /// <summary>Turns face up with a burst of light and the card's chime.</summary>
    public void Flip()
    {
        face.Owner.SetActive(true);
        flipped = 0;
        SoundManager.Instance.PlaySFX("Tang");
    }

    protected override void OnAnimate()
    {
        if (flipped < 0)
            return;
        flipped += Clock.RealDelta;
        // Clamped because the clock runs past the turn's end; from then on the face stays at full
        // width.
        var turn = Maths.Clamp01(flipped / FlipSeconds);
        // The width follows a quarter of a cosine: 0 at the start, edge on, about 0.71 halfway and
        // 1 at the end.
        face.Owner.LocalScale = new Vector3(MathF.Abs(MathF.Cos((1 - turn) * MathF.PI / 2)), 1, 1);
        // The burst comes on at 0.1 s, when the face is about 0.43 of its width, and stays lit
        // until Hide.
        fx.Alpha = flipped >= FxDelay ? 1 : 0;
    }
}
