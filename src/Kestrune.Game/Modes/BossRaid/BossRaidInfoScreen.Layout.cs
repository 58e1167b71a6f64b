namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The boss on the left, those who would go along on the right, and the ways on beneath them.</summary>
partial class BossRaidInfoScreen
{
    const float Width = 1200;
    const float Height = 680;
    const int MonsterIcons = 3;

    [Bound]
    public Image BannerImage;

    [Bound]
    public BossRaidInfoPlayer[] InfoPlayers;

    [Bound]
    public Label PlayerCountText,
        BossInfoText;

    /// <summary>Child 0 of each holds the icon.</summary>
    [Bound]
    public SceneObject[] BossRaidMonsterInfos;

    /// <summary>Find a team, then create a room.</summary>
    [Bound]
    public Button[] Buttons;

    [Template(Panel, Bundle.BossRaid)]
    static SceneObject Build() =>
        Kit.Popup<BossRaidInfoScreen>(
            "Raid",
            Width,
            Height,
            s =>
            {
                s.Buttons =
                [
                    // Their handlers are given as the screen is shown, by what the party lets the player do.
                    Kit.Button("Find a Team", icon: Icons.Search).Named("FindTeamButton"),
                    Kit.MainButton("Create a Room", icon: Icons.Plus).Named("CreateRoomButton"),
                ];
                return
                [
                    Kit.Row(
                            Kit.Panel(
                                    s.BannerImage = Kit.Picture(null).Sized(520, 222).Named("ArgusBanner"),
                                    Kit.Heading("Spirit Reaver"),
                                    Kit.Row(
                                            s.BossRaidMonsterInfos = Kit.Many(
                                                MonsterIcons,
                                                i => Kit.Slot(Kit.Icon(null, 80), 96).Named($"Monster{i}").Owner
                                            )
                                        )
                                        .Spaced(16),
                                    Kit.Inset(s.BossInfoText = Kit.Label(Style.Strong).Named("BossInfoText"))
                                )
                                .Spaced(12)
                                .FillHeight(),
                            Kit.Panel(
                                    s.PlayerCountText = Kit.Label(Style.Strong).Named("PlayerCountText"),
                                    Kit.Column([
                                            .. s.InfoPlayers = Kit.Many(
                                                MostParticipants,
                                                i => BossRaidInfoPlayer.Build(i).Named($"Participant{i}")
                                            ),
                                        ])
                                        .Spaced(8)
                                        .FillWidth(),
                                    Kit.Spacer()
                                )
                                .Spaced(12)
                                .FillWidth()
                                .FillHeight()
                        )
                        .Spaced(16)
                        .FillWidth()
                        .FillHeight(),
                    Kit.Row(
                            Kit.Button("Companions", s.CompanionOrganizeButtonClick, icon: Icons.Companion)
                                .Named("CompanionsButton"),
                            Kit.Spacer(),
                            s.Buttons[0],
                            s.Buttons[1]
                        )
                        .Spaced(16)
                        .FillWidth(),
                ];
            }
        );
}

/// <summary>One who would go along: the level, the name and, for others, a button that shows nothing more.</summary>
public sealed class BossRaidInfoPlayer : Component
{
    public int photonID;

    [Bound]
    public Label LevelText,
        NameText;

    [Bound]
    public Button ButtonText;

    public static BossRaidInfoPlayer Build(int index) =>
        Kit.Part<BossRaidInfoPlayer>(s =>
            Row(
                s.LevelText = Kit.Label(Style.Muted).Named("LevelText"),
                s.NameText = Kit.Label(Style.Strong).Named("NameText"),
                s.ButtonText = Kit.SmallButton("Info", s.OnInformationData).Named("InfoButton")
            )
        );

    /// <summary>A raider's row, in the party and among those to invite: portrait, level, name and one button.</summary>
    public static Image Row(Label level, Label name, Button action) =>
        Kit.Card(Kit.Portrait(Icons.Player, 56), level.Wide(96), name.Aligned(Anchor.Left).FillWidth(), action)
            .Spaced(12)
            .FillWidth();

    /// <summary>A row's button shows unless its id is the own avatar's view.</summary>
    public void Fill(BossRaidInfoScreen.Party entry, int ownView)
    {
        Owner.SetActive(true);
        NameText.Text = entry.name;
        LevelText.Text = Localization.Format("LV {0}", entry.level);
        photonID = entry.id;
        ButtonText.Owner.SetActive(photonID != ownView);
    }

    /// <summary>The row's button has never shown anything.</summary>
    public void OnInformationData() { }
}
