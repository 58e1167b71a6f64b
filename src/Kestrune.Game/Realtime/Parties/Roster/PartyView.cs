using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties.Roster;

/// <summary>The party in a HUD: its bonus, and a slot for each other member. A tab folds it away.</summary>
public sealed class PartyView : Component
{
    const float Width = 228;

    /// <summary>The tab's places from the middle of the HUD, and its turn while the party is unfolded.</summary>
    public static readonly Vector3 OpenPos = new(-357.4f, 109, 0),
        ClosePos = new(-601, 109, 0),
        quaternion = new(0, 0, 180);

    public bool OpenLeftPartyView = true;

    [Bound]
    public SceneObject PartyViewButton,
        PartyViewGroup;

    [Bound]
    public Label GoldBonusLabel,
        ExpBonusLabel;

    [Bound]
    public PartySlot[] partySlots;

    /// <summary>
    /// It covers the HUD, the party hanging from its upper left corner at (left, top), hidden until there is a party.
    /// The tab stands at its places from the HUD's middle, a right arrow that the turn makes a left one while unfolded.
    /// </summary>
    public static PartyView Build(float left = 0, float top = 0) =>
        Kit.Part<PartyView>(s =>
            {
                s.partySlots = Kit.Many(PARTY_MEMBER_MAX, _ => PartySlot.Build());
                var bonus = Kit.Row(
                    Kit.Icon(Icons.Gold, 24),
                    s.GoldBonusLabel = Kit.Label(Style.HudSmall),
                    Kit.Icon(Icons.Experience, 24),
                    s.ExpBonusLabel = Kit.Label(Style.HudSmall),
                    Kit.Spacer(),
                    Kit.IconButton(Icons.Party, size: 28).Untouchable()
                );
                s.PartyViewGroup = Kit.Glass([bonus.Spaced(4), .. s.partySlots.Select(slot => slot.Owner)])
                    .Spaced(2)
                    .Padded(new Insets(8, 6))
                    .Wide(Width)
                    .Named("PartyMembers")
                    .OnTap(s.OnPartyScreenOpen)
                    .Pinned(Anchor.TopLeft, left, top);
                s.PartyViewButton = Kit.IconButton(Icons.Right, s.OnPartyLeftViewButtonClick, size: 40)
                    .Named("PartyTab")
                    .Owner;
                s.Place(OpenPos, quaternion);
                return Kit.Layer(s.PartyViewGroup, s.PartyViewButton);
            })
            .Named("PartyView")
            .Hidden();

    /// <summary>Leaves the labels as they are for a count that no party has.</summary>
    public static void ShowBonus(Label gold, Label experience)
    {
        if (partyMembersName.Count is > 0 and <= PARTY_MEMBER_MAX and var members)
            (gold.Text, experience.Text) = (Percent(PartyBonus.Gold[members]), Percent(PartyBonus.Experience[members]));

        static string Percent(float share) => $"{share * 100:0}%";
    }

    public void DataUpdate()
    {
        foreach (var (index, slot) in partySlots.Index())
        {
            slot.SetActive(index < partyMembersName.Count);
            if (index < partyMembersName.Count)
                slot.Show(Party.At(index));
        }
        ShowBonus(GoldBonusLabel, ExpBonusLabel);
    }

    public void PartySlotUpdate(int index, in PartyMember member)
    {
        var slot = partySlots[index];
        slot.Show(Party.At(index));
        slot.HpFillAmount(member.m_curHP / Math.Max(member.m_maxHP, 1));
        slot.MpFillAmount(member.m_curMP / Math.Max(member.m_maxMP, 1));
    }

    /// <summary>Shows the list, with this share on the bar of the member of that name.</summary>
    public void ShowMemberHp(string name, float fill) => SlotOf(name)?.HpFillAmount(fill);

    public void ShowMemberMp(string name, float fill) => SlotOf(name)?.MpFillAmount(fill);

    public void OnPartyLeftViewButtonClick()
    {
        OpenLeftPartyView = !OpenLeftPartyView;
        if (OpenLeftPartyView)
            Place(OpenPos, quaternion);
        else
            Place(ClosePos, Vector3.Zero);
        PartyViewGroup.SetActive(OpenLeftPartyView);
    }

    protected override void OnFirstFrame()
    {
        OpenLeftPartyView = true;
        PartyViewButton.LocalAngles = quaternion;
    }

    public void OnPartyScreenOpen() => Screens.Show(PartyMemberDetailScreen.Panel);

    void Place(Vector3 position, Vector3 turn) =>
        (PartyViewButton.LocalPosition, PartyViewButton.LocalAngles) = (position, turn);

    PartySlot? SlotOf(string name)
    {
        if (partyMembersName.IndexOf(name) is not (>= 0 and < PARTY_MEMBER_MAX and var index))
            return null;
        if (!Owner.Active)
            PartyDisplays.Refresh();
        return partySlots[index];
    }
}
