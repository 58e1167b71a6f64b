using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties.Inviting;

/// <summary>The card on which an invited player answers.</summary>
public sealed class PartyInviter : Component
{
    [Bound]
    public Button yesButton,
        noButton;

    [Bound]
    Label message;

    /// <summary>Who is waiting for the answer; none once it is given.</summary>
    public PartyEntry? Inviter { get; private set; }

    public static PartyInviter Build() =>
        Kit.Part<PartyInviter>(s =>
        {
            s.message = Kit.Paragraph(style: Style.Strong);
            s.message.RichText = false;
            s.yesButton = Kit.Button("Accept", s.OnAcceptPartyInviteClick, Tone.Green);
            s.noButton = Kit.Button("Decline", s.OnDeclinePartyInviteClick, Tone.Slate);
            var card = Kit.Panel(Kit.Row(Kit.Icon(Icons.Party, 64), s.message), Kit.Row(s.yesButton, s.noButton));
            return card.Wide(440).Named("PartyInvitation").Popping().Owner.Add<CanvasGroup>();
        });

    public void Offer(string text, PartyEntry inviter)
    {
        (message.Text, Inviter) = (text, inviter);
        SetActive(true);
    }

    public void Lapse() => Refuse(byButton: false);

    public void OnDeclinePartyInviteClick() => Refuse(byButton: true);

    /// <summary>
    /// An inviter who has gone in the meantime is not told: the player is a member all the same. Kept: a player who
    /// is still in a party leaves it first, as leaving does. Joined over it, his old party would go on listing him as
    /// a member, or as its leader, who answers to nothing (fault: corrupted data).
    /// </summary>
    public void OnAcceptPartyInviteClick()
    {
        if (Close() is not { } inviter)
            return;
        if (Party.HasMembers)
            PartyListener.LeaveParty();

        Party.Join(inviter);
        var own = PartyEntry.Own;
        Party.Tell(
            inviter.Name,
            nameof(InvitationCalls.PartyPushMember),
            [own.Name, own.ViewId, own.Gender, own.Level, own.MaxHp, own.MaxMp, own.Id]
        );
        PartyHandler.SendRecord();
    }

    /// <returns>Who was still waiting.</returns>
    public PartyEntry? Close()
    {
        var waiting = Inviter;
        Inviter = null;
        SetActive(false);
        return waiting;
    }

    void Refuse(bool byButton)
    {
        if (Close() is { } inviter)
            Party.Tell(inviter.Name, nameof(InvitationCalls.PartyNo), FinalUsername, byButton);
    }
}
