/*
 * Lets the master of a raid team invite other players of the room. Opening the screen, choosing
 * the lobby tab or refreshing hides all rows and fills them again from Multiplayer.OtherPlayers,
 * so the list is a snapshot that does not follow the room by itself. Each BossInvitePlayerSlot
 * keeps the player it was filled with, and its button checks level, mastership and presence again
 * before sending the invitation through Party.Tell and closing the screen.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The room's players who are not in the team yet, each with a button that invites them. The friends' tab lists nobody.</summary>
public sealed class BossInviteScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_INVITE_SCREEN_STRING;
    /// <summary>
    /// Only the first eight other players are considered: with ten in the room the last two get no
    /// row, even if some of the first eight are in the team.
    /// </summary>
    const int Rows = 8;

    /// <summary>
    /// Remembers the chosen tab so that OnResetView refreshes that one; Show sets it back to the
    /// lobby.
    /// </summary>
    public bool LobbyTab = true;

    [Bound]
    public TabBar tabs;

    [Bound]
    public BossInvitePlayerSlot[] bossInvitePlayers;

    [Template(Panel, Bundle.BossRaid)]
    static SceneObject Build() =>
        Kit.Popup<BossInviteScreen>(
            "Invite",
            720,
            620,
            s =>
                [
                    Kit.Row(
                            s.tabs = Kit.Tabs(
                                ("Lobby", s.OnLobbyTabButtonClick),
                                ("Friends", s.OnFriendTabButtonClick)
                            ),
                            Kit.Spacer(),
                            Kit.IconButton(Icons.Refresh, s.OnResetView).Named("RefreshButton")
                        )
                        .FillWidth(),
                    Kit.List([
                            .. s.bossInvitePlayers = Kit.Many(
                                Rows,
                                i => BossInvitePlayerSlot.Build(i).Named($"InviteRow{i}")
                            ),
                        ])
                        .Named("InviteList"),
                ]
        );

    public override void Show()
    {
        OnLobbyTabButtonClick();
        base.Show();
    }

    public void OnLobbyTabButtonClick()
    {
        LobbyTab = true;
        ResetPlayer();
        tabs.Select(0);
        var others = Multiplayer.OtherPlayers.ToArray();
        // A row for each place in the room, so that a member already in the team leaves a gap.
        for (var i = 0; i < others.Length && i < bossInvitePlayers.Length; i++)
            if (!TeamChechk(others[i].Nickname))
                bossInvitePlayers[i].Fill(others[i]);
    }

    public void OnFriendTabButtonClick()
    {
        LobbyTab = false;
        ResetPlayer();
        tabs.Select(1);
    }

    public void OnResetView()
    {
        if (LobbyTab)
            OnLobbyTabButtonClick();
        else
            OnFriendTabButtonClick();
    }

    /// <summary>
    /// Only hides the rows. Their texts and InvitePlayer keep the old values until Fill overwrites
    /// them.
    /// </summary>
    public void ResetPlayer()
    {
        foreach (var row in bossInvitePlayers)
            row.Owner.SetActive(false);
    }

    public static bool TeamChechk(string _name) => RaidTeam.Has(_name);

    public override void OnBack() => Screens.Close(Panel);
}

/// <summary>One player of the room whom the master may invite.</summary>
public sealed class BossInvitePlayerSlot : Component
{
    /// <summary>
    /// Null until Fill has run; OnInviteButtonClick then reports the player as not connected.
    /// </summary>
    public RoomPlayer? InvitePlayer;

    [Bound]
    public Label PlayerLevel,
        PlayerName;

    public static BossInvitePlayerSlot Build(int index) =>
        Kit.Part<BossInvitePlayerSlot>(s =>
            BossRaidInfoPlayer.Row(
                s.PlayerLevel = Kit.Label(Style.Muted).Named("PlayerLevel"),
                s.PlayerName = Kit.Label(Style.Strong).Named("PlayerName"),
                Kit.SmallButton("Invite", s.OnInviteButtonClick, Tone.Green)
            )
        );

    public void Fill(RoomPlayer player)
    {
        // Named after the player, so that a test can pick the row.
        Owner.Name = player.Nickname;
        Owner.SetActive(true);
        // OnInviteButtonClick reads the level back out of this text, so the number must stay right
        // after the first dot, in translations too.
        PlayerLevel.Text = Localization.Format("Lv.{0}", player.Properties.Int(GameInfoProperties.LevelProperty));
        PlayerName.Text = player.Nickname;
        InvitePlayer = player;
    }

    public static string GetPartyString() => RaidTeam.MemberList();

    public void OnInviteButtonClick()
    {
        // "Lv.35" splits into "Lv" and "35" and gives 35; a text without a dot, or with no whole
        // number after it, gives 0.
        var level = int.TryParse(PlayerLevel.Text.Split('.').ElementAtOrDefault(1), out var shown) ? shown : 0;
        // With a LevelSetting of 30, level 29 is refused and 30 passes. Without team data this
        // check is passed over and the next one ends the call.
        if (BossTeamData is { } team && level < team.LevelSetting)
        {
            Dialogs.Message("The level condition is not correct.");
            return;
        }
        // Anyone but the master, or a master without team data, is turned away without a message.
        if (!RaidTeam.IsMaster || BossTeamData is not { } head)
            return;
        if (InvitePlayer is not { } player)
        {
            ResetPlayerData();
            return;
        }
        // The player may have left since the list was filled. The screen then closes, so that
        // opening it again builds a new list.
        if (Multiplayer.FindPlayer(player.Nickname) is null)
        {
            ResetPlayerData();
            Screens.Close(BossInviteScreen.Panel);
            return;
        }
        // The invitation carries the inviter's name, the member list, the team's head and
        // BossTeamString. The two texts are handed over with {0} still unfilled.
        Party.Tell(
            player.Nickname,
            nameof(RaidTeamCalls.BossInvitePlayer),
            FinalUsername,
            GetPartyString(),
            RaidTeam.Head(head),
            BossTeamString,
            "{0} has invited you to a boss raid party.",
            "Would you like to join?"
        );
        Screens.Close(BossInviteScreen.Panel);
    }

    /// <summary>
    /// Clears nothing, only reports. It takes the name from the label, so it works with
    /// InvitePlayer null.
    /// </summary>
    public void ResetPlayerData() =>
        Dialogs.Message(Localization.Format("{0} is not connected. Please refresh and try again.", PlayerName.Text));
}
