using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties.Roster;

/// <summary>
/// A compact list of the members with the party's bonus. It is unseen until filled, which in a stage it is at once; in
/// town, filling it moves it into the HUD, at the list's place there.
/// </summary>
public sealed class PartyMemberScreen : ActiveScreen
{
    public const string Panel = "PartyMemberPanel";

    /// <summary>Where the list stands in town, from the middle of the HUD's container.</summary>
    public static readonly Vector3 TownPlace = new(-468.24f, 58, 185.5f);

    [Bound]
    public PartyInfo[] partyInfos;

    [Bound]
    public SceneObject partyLayout,
        showButton,
        hideButton;

    [Bound]
    public Label goldBonusLabel,
        expBonusLabel;

    /// <summary>The members who have been noted in this stage.</summary>
    public List<string> forestPartyNames { get; } = [];

    public void DisplayPartyMembers()
    {
        SetShown(true);
        ClearMemberPanel();
        if (SceneName == Scenes.Lobby && LobbyHUDScreen.Current is { } hud)
        {
            Owner.SetParent(hud.hudContainer, keepWorldPlace: false);
            (Owner.LocalScale, Owner.LocalPosition) = (Vector3.One, TownPlace);
        }
        if (PartyID == "")
            return;
        PartyInfo.Fill(partyInfos, Party.Members, (row, member) => row.SetPlayerInfoLobby(member));
        PartyView.ShowBonus(goldBonusLabel, expBonusLabel);
    }

    public void ClearMemberPanel() => PartyInfo.Clear(partyInfos);

    public void AddToPartyList(string name)
    {
        forestPartyNames.Add(name);
        DisplayPartyMembers();
    }

    public void RemoveFromPartyList(string name)
    {
        forestPartyNames.Remove(name);
        DisplayPartyMembers();
    }

    public void OnHideButtonClick() => Unfold(false);

    public void OnShowButtonClick() => Unfold(true);

    public void ClosePartyMemberPanel() => SetShown(false);

    public void OnPartyClick() => Screens.Show(PartyMemberDetailScreen.Panel);

    public void OnLeavePartyClick() => PartyPrompts.AskToLeave();

    public override void Show()
    {
        base.Show();
        SetShown(false);
        if (BattleScene.IsStage && Party.HasMembers)
            DisplayPartyMembers();
    }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<PartyMemberScreen>(s =>
        {
            s.partyInfos = Kit.Many(PARTY_MEMBER_MAX, _ => PartyInfo.BuildCompact());
            var head = Kit.Row(
                Kit.Price(Icons.Gold, s.goldBonusLabel = Kit.Amount()),
                Kit.Price(Icons.Experience, s.expBonusLabel = Kit.Amount()),
                Kit.Spacer(),
                s.hideButton = Kit.IconButton(Icons.Up, s.OnHideButtonClick, size: 40).Named("HideButton"),
                s.showButton = Kit.IconButton(Icons.Down, s.OnShowButtonClick, size: 40).Named("ShowButton").Hidden(),
                Kit.IconButton(Icons.Close, s.ClosePartyMemberPanel, size: 40).Named("CloseButton")
            );
            var foot = Kit.Row(
                Kit.SmallButton("Party", s.OnPartyClick),
                Kit.SmallButton("Leave Party", s.OnLeavePartyClick, Tone.Red)
            );
            s.partyLayout = Kit.Column([.. s.partyInfos, foot]).Spaced(4);
            // It stands on the screen's middle, which the town moves to the list's place there.
            return [Kit.Glass(head.Spaced(8), s.partyLayout).Wide(340).Pinned(Anchor.Center)];
        });

    void Unfold(bool open)
    {
        partyLayout.SetActive(open);
        hideButton.SetActive(open);
        showButton.SetActive(!open);
    }

    void SetShown(bool shown)
    {
        var group = Owner.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.BlocksTaps) = (shown ? 1 : 0, shown);
    }
}
