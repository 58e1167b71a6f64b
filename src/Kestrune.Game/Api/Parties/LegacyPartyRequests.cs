using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Api.Parties;

/// <summary>Parties as the game server once kept them. The members keep them now, so no screen starts these.</summary>
public static class LegacyPartyRequests
{
    public static LegacyRequest PartyAccept(int inviterId, int inviterGender, int partyId) =>
        LegacyRequest
            .To(Script.Parties.LegacyAcceptInvite)
            .With(
                (Script.Parties.Field.InvitedAccount, inviterId),
                (Script.Parties.Field.InvitedCharacter, inviterGender),
                (Script.Parties.Field.Party, partyId)
            )
            .OnWhole("0", "Party is already full")
            .OnWhole("-1", "Player is already in a party")
            .OnWhole("1", () => Joined(partyId))
            .OnOtherStatus(LogRefusal);

    public static LegacyRequest LeaveParty(string partyId) =>
        LegacyRequest
            .To(Script.Parties.LegacyLeaveParty)
            .With(Script.Parties.Field.Party, partyId)
            .OnWhole("1", () => Left(partyId))
            .OnWhole("2", () => Left(partyId))
            .OnOtherStatus(LogRefusal);

    /// <summary>Shows why the server would not pass an invitation on. It answers with a list of one text.</summary>
    public static void ErrorHandlingPartyInvite(JsonView answer) =>
        Dialogs.Message(answer.Text.Replace("[", "").Replace("]", ""));

    static void Joined(int partyId)
    {
        PartyID = $"{partyId}";
        PartyChatEvents.EmitOwnStats(ChatEvents.AcceptParty);
        World.Find<PartyListener>().IfExists()?.partyPopUp.Close();
    }

    static void Left(string partyId)
    {
        PartyChatEvents.Emit(ChatEvents.LeaveParty, new() { ["partyid"] = partyId, ["name"] = FinalUsername });
        Party.LeftOnRecord();
    }

    static void LogRefusal(string reply) => Log.Info($"A party request was refused: {reply}");
}
