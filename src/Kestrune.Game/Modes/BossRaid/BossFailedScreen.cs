namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The raid lost: the player's panel, and then town.</summary>
public sealed class BossFailedScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_FAILED_SCREEN_STRING;

    const float HomePause = 5;
    const float Width = 520;
    const float Height = 440;

    [Bound]
    public RaidPlayerPanel PlayerInfoContainer;

    [Bound]
    public SceneObject banner,
        window;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<BossFailedScreen>(s =>
            RaidResults.Page(
                Width,
                Height,
                "Raid Failed",
                won: false,
                out s.banner,
                out s.window,
                () => [s.PlayerInfoContainer = RaidPlayerPanel.Build(), Kit.Label("Returning to town", Style.Muted)]
            )
        );

    public override void Show()
    {
        RaidResults.Cover(this);
        base.Show();
        StartTask(SetPlayerInfoPanel());
        SoundManager.Instance.StopBGM();
    }

    public void SetPlayerInfo() => PlayerInfoContainer.SetPlayerInfo();

    public IEnumerator SetPlayerInfoPanel()
    {
        yield return RaidResults.UnderBanner(banner, window);
        SetPlayerInfo();
        yield return Wait.RealSeconds(HomePause);
        // Kept as on the clear: an unread message, such as a report that was not counted, is read before town; the
        // scene's change would take it away unread (fault: a failure shown as success).
        yield return Dialogs.UntilRead();
        RaidResults.GoHome(staysConnected: true);
    }
}
