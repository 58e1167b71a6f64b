using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties.Roster;

/// <summary>The whole party, the player first, with what its leader can do to each.</summary>
public sealed class PartyMemberDetailScreen : ActiveScreen
{
    public const string Panel = "Partymanagement";

    const float Width = 680;
    const string TitleOpening = "파티 (";
    const string TitleClosing = ")";

    [Bound]
    public PartyInfo[] partyInfos;

    [Bound]
    Label title,
        goldBonus,
        expBonus;

    public override void Show()
    {
        base.Show();
        DisplayPartyMembers();
    }

    public void DisplayPartyMembers()
    {
        List<PartyEntry> party = PartyID == "" ? [] : [PartyEntry.Own, .. Party.Members];
        // Kept: the title's opening passes through the language file, which gives it back as it stands in Korean;
        // written as it stands, an English game titled its party in Hangul (fault: a plainly wrong result).
        title.Text = $"{Localization.Get(TitleOpening)}{party.Count}/{SceneRooms.PartyCap}{TitleClosing}";
        PartyInfo.Fill(partyInfos, party, (row, player) => row.SetPlayerDetail(player));
        PartyView.ShowBonus(goldBonus, expBonus);
    }

    public void OnLeavePartyClick() => PartyPrompts.AskToLeave();

    public void OnCloseButtonClick() => Screens.Close(Panel);

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<PartyMemberDetailScreen>(s =>
        {
            s.partyInfos = Kit.Many(SceneRooms.PartyCap, row => PartyInfo.Build().Named($"Member{row}"));
            var foot = Kit.Row(
                Kit.Label("Party bonus", Style.Muted),
                Kit.Price(Icons.Gold, s.goldBonus = Kit.Amount()),
                Kit.Price(Icons.Experience, s.expBonus = Kit.Amount()),
                Kit.Spacer(),
                Kit.Button("Leave Party", s.OnLeavePartyClick, Tone.Red, Icons.Door)
            );
            return Kit.Window(s.title = Kit.Title(), Kit.Column([.. s.partyInfos]).Spaced(8), foot)
                .Wide(Width)
                .Closable(s.OnCloseButtonClick);
        });
}
