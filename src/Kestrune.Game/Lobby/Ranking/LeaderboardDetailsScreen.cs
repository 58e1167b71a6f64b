/*
 * Builds a popup with two value rows and two buttons, then waits for InitializeData to fill in the
 * values. Build stores the labels on the screen as it lays them out, so the texts can be set only
 * after the template has run. The Info button opens InfoLink, while Close goes through OnBack,
 * which hides the panel by name.
 */
namespace Kestrune.Game.Lobby.Ranking;

/// <summary>
/// An event ranking's details: the points and the reward of a place, and a button to the event's page. Nothing in
/// the game opens it.
/// </summary>
public sealed class LeaderboardDetailsScreen : ActiveScreen
{
    public const string Panel = ScreenNames.LEADERBOARD_DETAILS_SCREEN_STRING;

    /// <summary>
    /// Both are assigned inside Build's layout: phpText is the amount in the Rewards row,
    /// pointsText the one in the Points row.
    /// </summary>
    [Bound]
    public Label phpText,
        pointsText;

    /// <summary>The event's page, a setting that defaults to the local server's.</summary>
    public static string InfoLink => SettingsStore.GetText("LeaderboardInfoLink", ServerURL.WebRoot);

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Popup<LeaderboardDetailsScreen>(
            "Details",
            560,
            320,
            s =>
                [
                    Kit.Inset(
                            Kit.Row(
                                    Kit.Icon(Icons.Star, 36),
                                    Kit.Label("Points", Style.Muted).Aligned(Anchor.Left).FillWidth(),
                                    s.pointsText = Kit.Amount()
                                )
                                .Spaced(12)
                                .FillWidth(),
                            Kit.Row(
                                    Kit.Icon(Icons.Gift, 36),
                                    Kit.Label("Rewards", Style.Muted).Aligned(Anchor.Left).FillWidth(),
                                    s.phpText = Kit.Amount()
                                )
                                .Spaced(12)
                                .FillWidth()
                        )
                        .FillWidth(),
                    Kit.Row(
                            Kit.Button("Info", s.OnTapForInfoButtonClick, Tone.Blue, Icons.Info)
                                .Named("TapForInfoButton"),
                            Kit.Spacer(),
                            Kit.MainButton("Close", s.OnTapToCloseButtonClick).Named("TapToCloseButton")
                        )
                        .FillWidth(),
                ]
        );

    /// <summary>
    /// The reward comes first and the points second; both are strings, so swapped arguments would
    /// compile and show under the wrong headings.
    /// </summary>
    public void InitializeData(string php, string points) => (phpText.Text, pointsText.Text) = (php, points);

    public void OnTapToCloseButtonClick() => OnBack();

    /// <summary>
    /// InfoLink reads the setting at each tap, so a changed address applies without rebuilding the
    /// popup.
    /// </summary>
    public void OnTapForInfoButtonClick() => LinkOpener.Open(InfoLink);

    public override void OnBack() => Manager.ForceHide(Panel);
}
