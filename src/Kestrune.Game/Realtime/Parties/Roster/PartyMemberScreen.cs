using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties.Roster;

/// <summary>A compact list of the members with the party's bonus. It is unseen until filled, which in a stage it is at once.</summary>
public sealed class PartyMemberScreen : ActiveScreen
{
    public const string Panel = "PartyMemberPanel";

    [Bound]
    public PartyInfo[] partyInfos;

    [Bound]
    public SceneObject partyLayout;

    [Bound]
    public Label goldBonusLabel,
        expBonusLabel;

    public void DisplayPartyMembers()
    {
        SetShown(true);
        PartyInfo.Fill(partyInfos, Party.Members);
        PartyView.ShowBonus(goldBonusLabel, expBonusLabel);
    }

    public void OnHideButtonClick() => partyLayout.SetActive(false);

    public void OnShowButtonClick() => partyLayout.SetActive(true);

    public void ClosePartyMemberPanel() => SetShown(false);

    public void OnPartyClick() => Screens.Show(PartyMemberDetailScreen.Panel);

    public void OnLeavePartyClick() => PartyPrompts.AskToLeave();

    public override void Show()
    {
        base.Show();
        SetShown(false);
        if (SceneName == "Forest" && Party.HasMembers)
            DisplayPartyMembers();
    }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<PartyMemberScreen>(s =>
        {
            s.partyInfos = Kit.Many(PARTY_MEMBER_MAX, _ => PartyInfo.Build(withButtons: false));
            var head = Kit.Row(
                Kit.Price(Icons.Gold, s.goldBonusLabel = Kit.Amount()),
                Kit.Price(Icons.Experience, s.expBonusLabel = Kit.Amount()),
                Kit.Spacer(),
                Kit.IconButton(Icons.Up, s.OnHideButtonClick, size: 40),
                Kit.IconButton(Icons.Down, s.OnShowButtonClick, size: 40),
                Kit.IconButton(Icons.Close, s.ClosePartyMemberPanel, size: 40)
            );
            var foot = Kit.Row(
                Kit.SmallButton("Party", s.OnPartyClick),
                Kit.SmallButton("Leave Party", s.OnLeavePartyClick, Tone.Red)
            );
            s.partyLayout = Kit.Column([.. s.partyInfos, foot]).Spaced(4);
            return [Kit.Glass(head.Spaced(8), s.partyLayout).Wide(400).Pinned(Anchor.TopLeft, 12, -176)];
        });

    void SetShown(bool shown)
    {
        var group = Owner.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.BlocksTaps) = (shown ? 1 : 0, shown);
    }
}
