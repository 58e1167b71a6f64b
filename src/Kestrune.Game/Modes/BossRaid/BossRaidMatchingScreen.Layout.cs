/*
 * Builds the raid party popup: a row of member slots above the chat, with the invite and ready
 * buttons beside it. The build lambda also fills the screen fields that the rest of the class
 * later reads and updates, so the layout and those fields must change together.
 */
namespace Kestrune.Game.Modes.BossRaid;

/// <summary>Five places in a row, the chat beneath, and the one main action beside it.</summary>
partial class BossRaidMatchingScreen
{
    /// <summary>
    /// Five slots of 208 and four gaps of 16 take 1104 of this width.
    /// </summary>
    const float Width = 1200;
    const float Height = 680;

    [Template(Panel, Bundle.BossRaid)]
    static SceneObject Build() =>
        Kit.Popup<BossRaidMatchingScreen>(
            "Raid Party",
            Width,
            Height,
            s =>
            {
                var slots = Kit.Many(RaidTeam.MostMembers, i => BossRaidPlayerSlot.Build(i).Named($"PlayerSlot{i}"));
                // Keeps the order of the row on screen, since exile and info find a member by the
                // slot's index in this list.
                s.BossRaidInfoPlayer = [.. slots];
                var ready = Kit.MainButton("Ready", s.OnReadyButtonClick, Icons.Play).Named("ReadyButton");
                // ShowReadyLabel rewrites this caption to Start, Cancel or Ready.
                s.readyLabel = ready.Caption;
                return
                [
                    Kit.Column(
                            Kit.Row([.. slots]).Spaced(16).Named("PlayerSlotList"),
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
