namespace Kestrune.Game.Realtime.Parties.Roster;

/// <summary>One player's row in a list of the party.</summary>
public sealed class PartyInfo : Component
{
    [Bound]
    public Label partyMembersNameLabel,
        level;

    [Bound]
    public Image portrait,
        masterMark;

    PartyEntry? player;

    bool IsOwn => player?.Name == GameInformation.FinalUsername;

    public static PartyInfo Build(bool withButtons) =>
        Kit.Part<PartyInfo>(s =>
        {
            s.masterMark = Kit.Icon(Icons.Crown, 32).Pinned(Anchor.TopLeft, -8, 8);
            s.partyMembersNameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left);
            s.partyMembersNameLabel.RichText = false;
            SceneObject[] buttons = withButtons
                ?
                [
                    Kit.SmallButton("Info", s.PartyMemberInfo),
                    Kit.SmallButton("Make Leader", s.PartyMemberAssignment, Tone.Green),
                    Kit.SmallButton("Dismiss", s.PartyMemberFire, Tone.Red),
                ]
                : [];
            s.portrait = Kit.Portrait(size: 60).Holding(s.masterMark);
            s.level = Kit.Label(Style.Number).Named("MemeberLevel");
            return Kit.Card([s.portrait, s.partyMembersNameLabel, s.level, .. buttons]).Spaced(12);
        });

    /// <summary>Fills as many rows as there are players, and hides the rest.</summary>
    public static void Fill(PartyInfo[] rows, IEnumerable<PartyEntry> players)
    {
        foreach (var row in rows)
            row.SetActive(false);
        foreach (var (row, player) in rows.Zip(players))
            row.SetPlayerDetail(player);
    }

    public void PartyMemberInfo()
    {
        ActiveScreen.PlayButtonSFX();
        if (player is not null)
            new OtherPlayer(player.ViewId, player.Id, player.Gender, player.Name, player.Level).Inspect();
    }

    public void PartyMemberFire() => Ask("Not fired you", PartyPrompts.AskToDismiss);

    public void PartyMemberAssignment() => Ask("You are already party master", PartyPrompts.AskToHandOver);

    void SetPlayerDetail(PartyEntry entry)
    {
        player = entry;
        SetActive(true);
        portrait.Sprite = Art.Sprite(Bundle.Extras, $"{entry.Gender}");
        masterMark.SetActive(IsOwn ? Party.IsLeader : entry.Name == GameInformation.partyMasterName);
        (partyMembersNameLabel.Text, level.Text) = (entry.Name, $"Lv {entry.Level}");
    }

    void Ask(string notOneself, Action<string> question)
    {
        ActiveScreen.PlayButtonSFX();
        if (!Party.IsLeader)
            Dialogs.Message(PartyPrompts.LeaderOnly);
        else if (IsOwn)
            Dialogs.Message(notOneself);
        else if (player is not null)
            question(player.Name);
    }
}
