/*
 * Holds the reward card of the attendance guide and turns it about its upright axis until it faces
 * the player. The card starts edge on, and Show runs Turn, which brings the angle from 90 to 0
 * over TurnSeconds; the labels are filled by the caller beforehand.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>The attendance guide's card, which swings into view.</summary>
public sealed class ExplanationView : Component
{
    const float TurnSeconds = 2;
    const float EdgeOn = 90;

    [Bound]
    public Label TitleText,
        ExpText,
        StaminaText,
        GoldText;

    [Bound]
    public Image GoldImage;

    public static ExplanationView Build() =>
        Kit.Part<ExplanationView>(s =>
            Kit.Parchment(
                    s.TitleText = Kit.Label(Style.Heading),
                    Kit.Stat("Guild points", s.ExpText = Kit.Label(Style.Number), Icons.Experience),
                    Kit.Stat("Stamina", s.StaminaText = Kit.Label(Style.Number), Icons.Stamina),
                    Kit.Stat("Gold", s.GoldText = Kit.Label(Style.Number), Icons.Gold),
                    s.GoldImage = Kit.Icon(Icons.Gold, 96)
                )
                .Spaced(10)
                .Wide(320)
                .Named("RewardCard")
        );

    protected override void OnFirstFrame() => Owner.LocalAngles = new(0, EdgeOn, 0);

    public void Show() => StartTask(Turn());

    /// <summary>Swings fast at first and settles face on when the time is up.</summary>
    IEnumerator Turn()
    {
        var angle = EdgeOn;
        Owner.LocalAngles = new(0, angle, 0);
        // Leaves the card edge on for one frame before the turn begins.
        yield return null;
        for (var elapsed = 0f; elapsed < TurnSeconds; )
        {
            elapsed += Clock.Delta;
            // The share of the remaining angle taken per frame grows with time. With frames of 0.1
            // seconds the first takes 5% (90 to 85.5) and the second 10% (to 76.95); at two
            // seconds the share is 1, capped there so a long frame cannot swing past zero.
            angle += (0 - angle) * MathF.Min(1, elapsed / TurnSeconds);
            Owner.LocalAngles = new(0, angle, 0);
            yield return null;
        }
        Owner.LocalAngles = Vector3.Zero;
    }
}
