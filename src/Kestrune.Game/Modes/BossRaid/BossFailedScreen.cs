namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The raid lost: the player's panel, and then town.</summary>
public sealed class BossFailedScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_FAILED_SCREEN_STRING;

    const float HomePause = 5;

    [Bound]
    public RaidPlayerPanel PlayerInfoContainer;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<BossFailedScreen>(s =>
            Kit.Window(
                    "Raid Failed",
                    s.PlayerInfoContainer = RaidPlayerPanel.Build(),
                    Kit.Label("Returning to town", Style.Muted)
                )
                .Sized(520, 440)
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
        yield return Wait.RealSeconds(RaidResults.FirstPause);
        SetPlayerInfo();
        yield return Wait.RealSeconds(HomePause);
        yield return Dialogs.UntilRead();
        RaidResults.GoHome(staysConnected: true);
    }
}
