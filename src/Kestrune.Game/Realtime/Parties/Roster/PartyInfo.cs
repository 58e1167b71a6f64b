namespace Kestrune.Game.Realtime.Parties.Roster;

/// <summary>One player's row in a list of the party.</summary>
public sealed class PartyInfo : Component
{
    const float BarHeight = 10;

    // The name over the level, left of the row's middle; the face stands left of them and the details before it.
    static readonly Vector2 NameSize = new(83.2f, 35),
        LevelSize = new(70, 35);
    static readonly Vector2 NamePlace = new(-60.1f, 17.5f),
        LevelPlace = new(-53.5f, -10.2f);
    const float NameMinFontSize = 10;
    const float RowWidth = 632,
        RowHeight = 80;
    const float FaceX = -150,
        InfoX = -240,
        BarsY = -34;
    const float RowInset = 12,
        ButtonGap = 8,
        AssignWidth = 160,
        FireWidth = 112;

    [Bound]
    public Label partyMembersNameLabel,
        level;

    [Bound]
    public Image portrait,
        masterMark;

    [Bound]
    public Image hpBar,
        mpBar;

    /// <summary>The leader's buttons, dimmed where they cannot act, though they still say why. The compact row has none.</summary>
    Button? assignButton,
        fireButton;

    PartyEntry? player;

    bool IsOwn => player?.Name == GameInformation.FinalUsername;

    /// <summary>
    /// A row of the management screen: the face with the leader's mark, the name over the level, each at its place from
    /// the row's middle, the player's details before the face and the leader's buttons after the level.
    /// </summary>
    public static PartyInfo Build() =>
        Kit.Part<PartyInfo>(s =>
        {
            var name = s.NameText(Style.Strong)
                .Sized(NameSize.X, NameSize.Y)
                .Floating(Anchor.Center, NamePlace.X, NamePlace.Y);
            var bars = Kit.Column(s.hpBar, s.mpBar)
                .Spaced(0)
                .Wide(NameSize.X)
                .Floating(Anchor.Center, NamePlace.X, BarsY);
            s.assignButton = Kit.SmallButton("Make Leader", s.PartyMemberAssignment, Tone.Green)
                .Wide(AssignWidth)
                .Floating(Anchor.Right, -(RowInset + FireWidth + ButtonGap));
            s.fireButton = Kit.SmallButton("Dismiss", s.PartyMemberFire, Tone.Red)
                .Wide(FireWidth)
                .Floating(Anchor.Right, -RowInset);
            var details = Kit.SmallButton("Info", s.PartyMemberInfo).Floating(Anchor.Center, InfoX);
            return Kit.Card(
                    s.Face(60).Floating(Anchor.Center, FaceX),
                    name,
                    bars,
                    details,
                    s.assignButton,
                    s.fireButton,
                    s.LevelText(Style.Strong)
                )
                .Sized(RowWidth, RowHeight);
        });

    /// <summary>A row of the compact list, which has the level in the name.</summary>
    public static PartyInfo BuildCompact() =>
        Kit.Part<PartyInfo>(s =>
            Kit.Row(s.Face(48), s.NameAndBars(Style.HudSmall), s.level = Kit.Label().Hidden()).Spaced(8)
        );

    /// <summary>Fills as many rows as there are players, and hides the rest.</summary>
    public static void Fill(PartyInfo[] rows, IEnumerable<PartyEntry> players, Action<PartyInfo, PartyEntry> fill)
    {
        Clear(rows);
        foreach (var (row, player) in rows.Zip(players))
            fill(row, player);
    }

    public static void Clear(PartyInfo[] rows)
    {
        foreach (var row in rows)
            row.SetActive(false);
    }

    public void SetPlayerDetail(PartyEntry entry)
    {
        player = entry;
        SetActive(true);
        portrait.Sprite = Art.Sprite(Bundle.Extras, $"{entry.Gender}");
        masterMark.SetActive(IsOwn ? Party.IsLeader : entry.Name == GameInformation.partyMasterName);
        (partyMembersNameLabel.Text, level.Text) = (entry.Name, $"Lv {entry.Level}");
        hpBar.SetActive(false);
        mpBar.SetActive(false);
        var canAct = Party.IsLeader && !IsOwn;
        Dim(assignButton, canAct ? Tone.Green : Tone.Slate);
        Dim(fireButton, canAct ? Tone.Red : Tone.Slate);
    }

    public void SetPlayerInfoLobby(PartyEntry entry)
    {
        SetPlayerDetail(entry);
        partyMembersNameLabel.Text = $"{entry.Name}({Localization.Get("Lvl.")}{entry.Level})";
    }

    public void HpFillAmount(float fill) => ShowBar(hpBar, fill);

    public void MpFillAmount(float fill) => ShowBar(mpBar, fill);

    public void PartyMemberInfo()
    {
        if (player is not null)
            new OtherPlayer(player.ViewId, player.Id, player.Gender, player.Name, player.Level).Look();
    }

    public void PartyMemberFire() => Ask("Not fired you", PartyPrompts.AskToDismiss);

    public void PartyMemberAssignment() => Ask("You are already party master", PartyPrompts.AskToHandOver);

    /// <summary>
    /// Kept: a bar is out of sight until it is given a share. Shown at the empty start that the rows are cleared to,
    /// and that nothing in the game fills, it would say that every member has fallen (fault: a plainly wrong result).
    /// </summary>
    static void ShowBar(Image bar, float fill)
    {
        bar.SetActive(true);
        bar.Fill = fill;
    }

    static void Dim(Button? button, Tone tone)
    {
        if (!button.Exists())
            return;
        button.Image.Sprite = tone.Face;
        (tone.Lettering with { Size = 20 }).Apply(button.Caption);
    }

    /// <summary>A holder of the portrait and, over it, the leader's mark.</summary>
    SceneObject Face(float size)
    {
        portrait = Kit.Portrait(size: size);
        masterMark = Kit.Icon(Icons.Crown, size / 2).Pinned(Anchor.TopLeft, -8, 8);
        return Kit.Area(size, size, portrait.Owner, masterMark.Owner).Named("Face");
    }

    Label NameText(Style style)
    {
        partyMembersNameLabel = Kit.Label(style);
        (partyMembersNameLabel.RichText, partyMembersNameLabel.TakesTaps) = (false, false);
        (hpBar, mpBar) = (Kit.Gauge(Palette.Health, BarHeight).Hidden(), Kit.Gauge(Palette.Mana, BarHeight).Hidden());
        return partyMembersNameLabel;
    }

    /// <summary>The name's smallest letters, and a copy of the name below it for the level, at its own size and place.</summary>
    Label LevelText(Style style)
    {
        partyMembersNameLabel.Align = Anchor.Left;
        partyMembersNameLabel.MinFontSize = NameMinFontSize;
        level = Kit.Label(style).Named("MemeberLevel").Sized(LevelSize.X, LevelSize.Y);
        (level.Align, level.MinFontSize, level.RichText) = (Anchor.Left, NameMinFontSize, false);
        return level.Floating(Anchor.Center, LevelPlace.X, LevelPlace.Y);
    }

    SceneObject NameAndBars(Style style)
    {
        NameText(style).Aligned(Anchor.Left);
        return Kit.Column(partyMembersNameLabel, hpBar, mpBar).Spaced(0).FillWidth();
    }

    void Ask(string notOneself, Action<string> question)
    {
        if (!Party.IsLeader)
            Dialogs.Message(PartyPrompts.LeaderOnly);
        else if (IsOwn)
            Dialogs.Message(notOneself);
        else if (player is not null)
            question(player.Name);
    }
}
