/*
 * Holds the star total against the next goal each frame; once the goal is reached, it moves on and
 * the count's text is rewritten, so between goals the text stays as it was.
 */
namespace Kestrune.Game.Modes.WorldMap.Chart;

/// <summary>The pennant that counts stars towards a reward. No reward is offered, so its button and count are off.</summary>
public sealed class StarBanner : Component
{
    const int StarsPerArea = 45;
    const int FirstHalf = 22;

    [Bound]
    public Label StarCountText;

    public int NextStageStarNumber { get; private set; } = FirstHalf;

    public static StarBanner Build() =>
        Kit.Part<StarBanner>(s =>
        {
            var pennant = Ui.Image("Pennant", Art.Sprite(Bundle.Collection, "Star banner2"));
            s.StarCountText = Kit.Label(Style.HudSmall).Pinned(Anchor.Top, 0, -8).Hidden();
            Ui.Button(pennant.Holding(s.StarCountText, Kit.Icon(Icons.Star, 36).At(0, 6)), s.OnRewardClick).Enabled =
                false;
            return pennant;
        });

    protected override void OnUpdate()
    {
        if (GameInformation.StageStarAcount < NextStageStarNumber)
            return;
        // The steps alternate: 22 leaves a remainder by 45, so 23 is added and makes 45; 45 leaves
        // none, so 22 makes 67, then 90. Only one step is taken a frame.
        NextStageStarNumber += NextStageStarNumber % StarsPerArea == 0 ? FirstHalf : StarsPerArea - FirstHalf;
        StarCountText.Text = $"{GameInformation.StageStarAcount} / {NextStageStarNumber}";
    }

    void OnRewardClick() => Dialogs.Message("not_yet_available_text.");
}
