/*
 * Shows a lost-connection window that starts hidden and resumes whatever was interrupted. Its two
 * buttons both hide the panel: Reconnect resets the connection state and then restarts one
 * activity picked from the flags in GameInformation, while Close resumes nothing. An interrupted
 * battle load is not restarted from here but signalled through a static flag.
 */
namespace Kestrune.Game.Core.Notices;

/// <summary>The notice of a lost connection, from which the player takes up what was interrupted.</summary>
public sealed class ConnectionErrorScreen : Component
{
    [Bound]
    public Image panel;

    /// <summary>
    /// Static, so it can be read without a reference to this notice. It is raised here only for an
    /// interrupted battle load and lowered here only by the reset.
    /// </summary>
    public static bool ReconnectBattleLoading { get; set; }

    public bool IsReconnect { get; set; }

    [Template("ConnectionErrorPanel")]
    public static ConnectionErrorScreen Build() =>
        Kit.Part<ConnectionErrorScreen>(s =>
            Kit.Layer(
                s.panel = Kit.Scrim(
                        Kit.Window(
                            "Connection lost",
                            Kit.Message("The server cannot be reached. Check your connection and try again."),
                            Kit.Row(
                                Kit.MainButton("Reconnect", s.OnReconnectButtonClick),
                                Kit.Button("Close", s.OnCloseButtonClick)
                            )
                        )
                    )
                    .Hidden()
            )
        );

    public void OnReconnectButtonClick()
    {
        panel.SetActive(false);
        GameInformation.DC_Counter = 0;
        DatabaseChecker.Instance.InitializeDefaultValues();
        IsReconnect = true;
        // The first flag that holds wins, so the order is a priority: with InBattleArea and
        // AssetLoading both true, the stage is unpaused and no download restarts. With none set,
        // the panel just closes.
        if (GameInformation.InBattleArea)
            StagePrompts.Unpause();
        else if (GameInformation.TapLoading)
            BootPrompts.ReloadMonsterData();
        else if (GameInformation.BattleLoading)
            ReconnectBattleLoading = true;
        else if (GameInformation.AssetLoading)
            BootPrompts.RestartDownloads();
    }

    public void OnCloseButtonClick()
    {
        GameInformation.UpdateCharacter_Playtime(false);
        panel.SetActive(false);
    }

    [OnReset]
    static void Reset() => ReconnectBattleLoading = false;
}
