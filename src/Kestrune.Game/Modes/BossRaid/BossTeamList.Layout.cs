namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The teams on the left, the chosen team's members on the right, and the application beneath them.</summary>
partial class BossTeamList
{
    const float Width = 1200;
    const float Height = 680;

    [Bound]
    public Label LastText;

    /// <summary>The team slots are made under its content.</summary>
    [Bound]
    ScrollView teams;

    /// <summary>Row 0 is the master's.</summary>
    [Bound]
    public BossTeaminfo[] bossTeaminfos;

    [Template(Panel, Bundle.BossRaid)]
    static SceneObject Build() =>
        Kit.Popup<BossTeamList>(
            "Raid Teams",
            Width,
            Height,
            s =>
                [
                    Kit.Row(
                            Kit.Panel(
                                    Kit.Row(
                                            Kit.Heading("Raid Teams"),
                                            Kit.Spacer(),
                                            Kit.IconButton(Icons.Refresh, s.OnResetTeam).Named("RefreshButton")
                                        )
                                        .FillWidth(),
                                    s.teams = Kit.List().Named("TeamList"),
                                    s.LastText = Kit.Label(Style.Muted).Named("LastText")
                                )
                                .Spaced(8)
                                .Wide(440)
                                .FillHeight(),
                            Kit.Panel(
                                    Kit.Heading("Members"),
                                    Kit.Column([
                                            .. s.bossTeaminfos = Kit.Many(
                                                RaidTeam.MostMembers,
                                                i => BossTeaminfo.Build(i).Named($"Member{i}")
                                            ),
                                        ])
                                        .Spaced(6)
                                        .FillWidth(),
                                    Kit.Spacer(),
                                    Kit.MainButton("Apply", s.OnParticipationButtonClick, Icons.Party)
                                        .Named("ApplyButton")
                                )
                                .Spaced(8)
                                .FillWidth()
                                .FillHeight()
                        )
                        .Spaced(16)
                        .FillWidth()
                        .FillHeight(),
                ]
        );
}

/// <summary>One team of the list: its title, its boss and how full it is.</summary>
public sealed class BossTeamSlot : Component
{
    /// <summary>The listed team's member names, parted by "-".</summary>
    public string UserData = "";

    /// <summary>The tail of the master's team string: name, level and companions.</summary>
    public string ALLDATA = "";

    public int MasterViewID;

    [Bound]
    public Label teamTitle,
        teamType,
        teamMemberCount;

    [Bound]
    Image card;

    public string TeamTitle
    {
        get => teamTitle.Text;
        set => teamTitle.Text = value;
    }

    public string TeamType
    {
        get => teamType.Text;
        set => teamType.Text = value;
    }

    public string TeamMemberCount
    {
        get => teamMemberCount.Text;
        set => teamMemberCount.Text = value;
    }

    public bool IsSelected
    {
        set => card.Color = value ? Palette.Gold : Color.White;
    }

    public static BossTeamSlot Build() =>
        Kit.Part<BossTeamSlot>(s =>
        {
            s.teamTitle = Kit.Label(Style.Strong).Named("TeamTitle").Aligned(Anchor.Left);
            // A long title runs on one line to the count, and is cut there.
            s.teamTitle.Wrap = false;
            var words = Kit.Column(
                    s.teamTitle,
                    s.teamType = Kit.Label(Style.Muted).Named("TeamType").Aligned(Anchor.Left)
                )
                .FillWidth();
            words.Owner.Add<Mask>();
            return s.card = Kit.Card(
                    Kit.Icon(Icons.Boss, 48),
                    words,
                    s.teamMemberCount = Kit.Label(Style.Strong).Named("TeamMemberCount")
                )
                .Spaced(12)
                .FillWidth()
                .Named("BossTeamSlot")
                .OnTap(s.OnTeamButtonClick);
        });

    public void OnTeamButtonClick()
    {
        if (Screens.Find<BossTeamList>(BossTeamList.Panel) is { } list)
            list.ShowMemberView(ALLDATA, UserData, this);
    }
}

/// <summary>One member of the chosen team, with the companions it fights beside.</summary>
public sealed class BossTeaminfo : Component
{
    /// <summary>One companion place: its icon, grade frame, stars and upgrade.</summary>
    public readonly record struct CompanionComponent(
        Image Icon,
        Image GradeBackgroun,
        Image[] Stars,
        Label UpgradeText
    );

    static readonly string[] GradeFrames = ["NORMAL", "NORMAL", "ENHANCED", "MAGICAL", "RARE", "EPIC", "LEGENDARY"];
    const int MostUpgrade = 5;

    [Bound]
    public Label LevelText,
        NameText;

    [Bound]
    ItemCell[] cells;

    public CompanionComponent[] CompanionIcon =>
        [.. cells.Select(cell => new CompanionComponent(cell.icon, cell.frame, cell.stars.stars, cell.upgrade))];

    public static BossTeaminfo Build(int index) =>
        Kit.Part<BossTeaminfo>(s =>
        {
            s.cells = Kit.Many(PetTeam.Size, _ => Kit.Cell(size: 64));
            return Kit.Card([
                    Kit.Column(
                            s.NameText = Kit.Label(Style.Strong).Named("NameText").Aligned(Anchor.Left),
                            s.LevelText = Kit.Label(Style.Muted).Named("LevelText").Aligned(Anchor.Left)
                        )
                        .FillWidth(),
                    .. s.cells.Select(cell => cell.Owner),
                ])
                .Spaced(8)
                .FillWidth();
        });

    /// <summary>
    /// Kept: a choice of team clears the stars and upgrades with the pictures, and a companion shows as many stars as
    /// its grade and no more. Left as they were, an empty place under a team chosen before would read "MAX" and six
    /// stars, and a one-star companion the six stars of the one that stood there (fault: plainly wrong result).
    /// </summary>
    public void ClearCompanions()
    {
        foreach (var cell in cells)
        {
            cell.icon.Color = Color.White with { A = 0 };
            cell.frame.Color = Color.White with { A = 0 };
            cell.stars.Show(0);
            cell.upgrade.Text = "";
        }
    }

    public void Fill(string name, int level, string[] companions)
    {
        Owner.SetActive(true);
        LevelText.Text = Localization.Format("LV : {0}", level);
        NameText.Text = name;
        for (var i = 0; i < companions.Length && i < cells.Length; i++)
        {
            if (companions[i].Split(',') is not [var kind, var grade, var upgrade])
                continue;
            var (stars, plus) = (int.TryParse(grade, out var g) ? g : 1, int.TryParse(upgrade, out var u) ? u : 0);
            var cell = cells[i];
            (cell.icon.Color, cell.icon.Sprite) = (Color.White, Art.Sprite(Bundle.PetIcon, kind));
            cell.stars.Show(stars);
            (cell.upgrade.Text, cell.upgrade.Color) =
                plus == MostUpgrade ? ("MAX", Color.Red) : (Localization.Format("+ {0}", plus), Color.White);
            (cell.frame.Color, cell.frame.Sprite) = (
                Color.White,
                Art.Sprite(Bundle.InnerBackground, GradeFrames.ElementAtOrDefault(stars) ?? GradeFrames[0])
            );
        }
    }
}
