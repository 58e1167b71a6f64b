/*
 * Shows how a duel ended and leads out of it. ClearedBanner or UnclearedBanner reveals the
 * matching word, and both go through ShowPoints, which copies the points and the new total from
 * GameInformation into the labels. From there the rematch button starts another duel through
 * DuelStart, while the lobby button runs BackToLobby, which waits for achievement notices behind
 * the loading window and then has GoToLobby clear the duel and load the town.
 */
using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Hud;

/// <summary>A duel's end: the win or loss banner, the reputation won or lost and the new total, rematch and town.</summary>
public sealed class PVPEndScreen : ActiveScreen
{
    public const string Panel = PVP_END_SCREEN_STRING;

    [Bound]
    public SceneObject clearedBanner,
        unclearedBanner,
        drawClearedBanner;

    /// <summary>The light behind a win's word; a loss stands without it.</summary>
    [Bound]
    public Image winRays;

    [Bound]
    public Label reputationPoints,
        currentRankPoints;

    /// <summary>
    /// The texts last read by ShowPoints, the first without its sign.
    /// </summary>
    public string pointsGiven = "",
        rankPoints = "";

    public int totalRankPoints;

    // The win's light keeps within the panel, over the field's bars.
    const float PanelCorner = 14;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<PVPEndScreen>(s =>
            [
                Ui.Fill("Shade", Palette.Scrim).Stretched(),
                Kit.Panel(
                        Kit.Area(
                            420,
                            200,
                            s.winRays = Kit.Rays(360).Hidden(),
                            s.clearedBanner = Banner("Victory", Palette.Gold, "ClearedBanner"),
                            s.unclearedBanner = Banner("Defeat", Palette.Bad, "UnclearedBanner"),
                            s.drawClearedBanner = Banner("Draw", Palette.Text, "DrawClearedBanner")
                        ),
                        Kit.Inset(
                                Kit.Stat(
                                    "Reputation",
                                    s.reputationPoints = Kit.Amount().Named("ReputationPoints"),
                                    Icons.Star
                                ),
                                Kit.Stat(
                                    "Total",
                                    s.currentRankPoints = Kit.Amount().Named("CurrentRankPoints"),
                                    Icons.Crown
                                )
                            )
                            .Wide(460),
                        Kit.Row(
                                Kit.Button("Lobby", s.OnBackToLobbyButtonClick).Named("BackToLobbyButton"),
                                Kit.MainButton("Rematch", s.OnRematchButtonClick).Named("RematchButton")
                            )
                            .Spaced(24)
                    )
                    .Spaced(16)
                    .Pinned(Anchor.Center, 0, 0)
                    .Owner.Add(new Mask { CornerRadius = PanelCorner })
                    .Owner,
            ]
        );

    /// <summary>
    /// Starts hidden, because the methods that show a result switch their own banner on and switch
    /// no other off.
    /// </summary>
    static SceneObject Banner(string word, Color color, string name) =>
        Kit.Label(word, Style.Huge with { Color = color }).Named(name).Hidden().Owner;

    /// <summary>
    /// Call one banner method for a freshly built screen: a later call for the other result would
    /// leave this word and its rays standing.
    /// </summary>
    public void ClearedBanner()
    {
        clearedBanner.SetActive(true);
        winRays.SetActive(true);
        ShowPoints("+ ");
    }

    public void UnclearedBanner()
    {
        unclearedBanner.SetActive(true);
        ShowPoints("- ");
    }

    /// <summary>The win's figures under no banner; nothing calls it.</summary>
    public void DrawClearedBanner() => ShowPoints("+ ");

    void ShowPoints(string sign)
    {
        // Read at the moment of the call, so the duel's result must be in GameInformation before a
        // banner is shown. Points of "25" read "+ 25" after a win and "- 25" after a loss; the
        // sign comes from the caller, not from the value.
        pointsGiven = GameInformation.PvpPoints;
        reputationPoints.Text = sign + pointsGiven;
        rankPoints = GameInformation.PlayerReputationPoints;
        currentRankPoints.Text = rankPoints;
    }

    /// <summary>The same mode against the same opponent: the stores are not written.</summary>
    public void OnRematchButtonClick()
    {
        // Outside a duel mode the click does nothing, not even play its sound.
        if (!Selection.DuelSelection.IsDuelMode(DYNAMIC_PVP_HUD_SCREEN_STRING))
            return;
        PlayButtonSFX();
        DuelStart.Begin(isQuickMatch: true);
    }

    /// <summary>
    /// The way back spans several frames, so it runs as a task and the click returns at once.
    /// </summary>
    public void OnBackToLobbyButtonClick() => StartTask(BackToLobby());

    public IEnumerator BackToLobby()
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        // Holds the town back until the notices are done; the loading window covers the screen
        // meanwhile.
        yield return AchievementNotification.achievementNotification.Notify();
        // The window may have been closed by something else during the wait, so it is closed here
        // only if still open.
        if (Screens.IsOpen(LoadingWindowScreen.Panel2))
            Screens.Close(LoadingWindowScreen.Panel2);
        GoToLobby();
    }

    /// <summary>Straight to the town, not through the loading scene.</summary>
    public static void GoToLobby()
    {
        // Static, so the town can be reached without an end screen at hand. The duel's state, the
        // scene name and the offline flag are all set before the load is asked for, so that the
        // town does not start on the duel's values.
        DuelStart.Clear();
        GameInformation.SceneName = Scenes.Lobby;
        Multiplayer.IsOffline = false;
        SceneLoader.Load(Scenes.Lobby);
    }
}
