/*
 * Builds the requests that one player makes about another: party invitations, trades and a look at
 * the other's standings. The current trade calls share Trade and the older ones LegacyTrade, and
 * both paths end in TradePrompts.Propose when the answer allows it. The methods only return a
 * prepared request, with the handlers that act on its reply.
 */
namespace Kestrune.Game.Api.Parties;

/// <summary>Requests about another player. The popup starts only the trade check.</summary>
public static class OtherPlayerRequests
{
    /// <summary>
    /// Compared as text with the first part of an older trade reply.
    /// </summary>
    const string TradeAllowed = "0";

    /// <summary>The answer of an invitation to a player who is in a party already.</summary>
    public const string InParty = "0";

    /// <summary>Invites a player by account and character; the caller tells what an answer of <see cref="InParty"/> shows.</summary>
    public static LegacyRequest InviteToParty(int account, string character) =>
        LegacyRequest
            .To(Script.Parties.InviteCharacter)
            .With((Script.Parties.Field.InvitedAccount, account), (Script.Parties.Field.InvitedCharacter, character))
            .Blocking();

    extension(OtherPlayer other)
    {
        /// <summary>A refusal shows the code's own message and is not reported.</summary>
        public Request TradeCheck() =>
            other
                .Trade(Script.Trade.AcceptTrade)
                .OnRefusal(reply => WWWUtility.ErrorString(reply[Request.CodeKey].Int));

        // Adds a check value to the fields that Trade sets, computed from the pass code, account
        // and character held when the request is built.
        public Request Accept_Trade() =>
            other
                .Trade(Script.Trade.ProcessTrade)
                .With(
                    Script.Common.Field.Codec,
                    CheckValues.Codec(
                        WireSettings.LoadingPassCode,
                        GameInformation.UserIDRandNumber,
                        GameInformation.CharacterPlayer
                    )
                );

        public LegacyRequest OLD_TradeChechk() => other.LegacyTrade(Script.Trade.LegacyAcceptTrade);

        public LegacyRequest OLD_Accept_Trade() => other.LegacyTrade(Script.Trade.LegacyProcessTrade);

        // The gender is sent as the character, turned into text because InviteToParty takes a
        // string.
        public LegacyRequest PartyInvite() =>
            InviteToParty(other.Id, $"{other.Gender}").OnWhole(InParty, "Player is already in a party");

        // ShowStandings takes nothing from the reply, so success only opens the leaderboard. The
        // signature is a sum: id 100 and gender 1 sign as 101.
        public Request Load_Info_and_StatsRanking() =>
            Request
                .Unread(Script.Character.InfoAndStats)
                .Signed(other.Id + other.Gender)
                .With((Script.Common.Field.Account, other.Id), (Script.Common.Field.Character, other.Gender))
                .Blocking()
                .OnSuccess(ShowStandings);

        Request Trade(Script script) =>
            Request
                .To(script)
                .With((Script.Trade.Field.OtherAccount, other.Id), (Script.Trade.Field.OtherCharacter, other.Gender))
                .Blocking()
                .OnSuccess(() => TradePrompts.Propose(other));

        // Unlike Trade, this sends the player's own account and character as fields and judges the
        // reply's text itself.
        LegacyRequest LegacyTrade(Script script) =>
            LegacyRequest
                .Bare(script)
                .With(
                    (Script.Trade.Field.OwnAccount, GameInformation.UserIDRandNumber),
                    (Script.Trade.Field.OwnCharacter, GameInformation.CharacterPlayer)
                )
                .With((Script.Trade.Field.OtherAccount, other.Id), (Script.Trade.Field.OtherCharacter, other.Gender))
                .Signed(other.Id, other.Gender)
                .Blocking()
                .OnReply(reply =>
                {
                    // Only the text before the first comma counts: "0,12" proposes the trade,
                    // while "1" or an empty reply shows the message.
                    if (reply.Split(',')[0] == TradeAllowed)
                        TradePrompts.Propose(other);
                    else
                        Dialogs.Message("Please try again later.");
                });
    }

    static void ShowStandings() => Screens.Show(OtherPlayerLeaderboardScreen.Panel);
}
