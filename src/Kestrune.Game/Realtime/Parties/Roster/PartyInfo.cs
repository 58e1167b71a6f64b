namespace Kestrune.Game.Realtime.Parties.Roster;

/// <summary>One player's row in a list of the party.</summary>
public sealed class PartyInfo : Component
{
    const float BarHeight = 10;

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

    /// <summary>A row of the management screen.</summary>
    public static PartyInfo Build() =>
        Kit.Part<PartyInfo>(s =>
            Kit.Card(
                    s.Face(60),
                    s.NameAndBars(Style.Strong),
                    s.level = Kit.Label(Style.Number).Named("MemeberLevel"),
                    Kit.SmallButton("Info", s.PartyMemberInfo),
                    s.assignButton = Kit.SmallButton("Make Leader", s.PartyMemberAssignment, Tone.Green),
                    s.fireButton = Kit.SmallButton("Dismiss", s.PartyMemberFire, Tone.Red)
                )
                .Spaced(12)
        );

    /// <summary>A row of the compact list, which has the level in the name.</summary>
    public static PartyInfo BuildCompact() =>
        Kit.Part<PartyInfo>(s =>
            Kit.Row(s.Face(48), s.NameAndBars(Style.HudSmall), s.level = Kit.Label().Hidden()).Spaced(8)
        );

    /// <summary>Fills as many rows as there are players, and hides the rest.</summary>
    public static void Fill(PartyInfo[] rows, IEnumerable<PartyEntry> players, Action<PartyInfo, PartyEntry> fill)
    {
        foreach (var row in rows)
            row.SetActive(false);
        foreach (var (row, player) in rows.Zip(players))
            fill(row, player);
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
            new OtherPlayer(player.ViewId, player.Id, player.Gender, player.Name, player.Level).Inspect();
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

    SceneObject Face(float size)
    {
        masterMark = Kit.Icon(Icons.Crown, size / 2).Pinned(Anchor.TopLeft, -8, 8);
        return portrait = Kit.Portrait(size: size).Holding(masterMark);
    }

    SceneObject NameAndBars(Style style)
    {
        partyMembersNameLabel = Kit.Label(style).Aligned(Anchor.Left);
        partyMembersNameLabel.RichText = false;
        (hpBar, mpBar) = (Kit.Gauge(Palette.Health, BarHeight).Hidden(), Kit.Gauge(Palette.Mana, BarHeight).Hidden());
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
