namespace Kestrune.Game.Modes.BossRaid;

/// <summary>Five places in a row, the chat beneath, and the one main action beside it.</summary>
partial class BossRaidMatchingScreen
{
    [Template(Panel, Bundle.BossRaid)]
    static SceneObject Build() =>
        Kit.Page<BossRaidMatchingScreen>(
            "Raid Party",
            s =>
            {
                var slots = Kit.Many(RaidTeam.MostMembers, BossRaidPlayerSlot.Build);
                s.BossRaidInfoPlayer = [.. slots];
                var ready = Kit.MainButton("Ready", s.OnReadyButtonClick, Icons.Play).Named("ReadyButton");
                s.readyLabel = ready.Caption;
                return
                [
                    Kit.Column(
                            Kit.Row([.. slots]).Spaced(16).Named("PlayerSlotList"),
                            s.MasterImage = Kit.Icon(Icons.Crown, 56).Named("MasterImage").Hidden(),
                            Kit.Row(
                                    s.bossRaidChat = BossRaidChat.Build(),
                                    Kit.Column(
                                            Kit.Button("Invite", s.InviteButtonClick, icon: Icons.Plus)
                                                .Named("InviteButton"),
                                            ready
                                        )
                                        .Spaced(16)
                                )
                                .Spaced(16)
                                .FillWidth()
                                .FillHeight()
                        )
                        .Spaced(16)
                        .FillWidth()
                        .FillHeight(),
                ];
            }
        );
}
