namespace Kestrune.Game.Api.Parties;

/// <summary>Requests about another player. The popup starts only the trade check.</summary>
public static class OtherPlayerRequests
{
    const string TradeAllowed = "0";

    extension(OtherPlayer other)
    {
        public Request TradeCheck() => other.Trade("Trade/renew_Accept_TradeItems.php", "acceptTradeItems");

        public Request Accept_Trade() =>
            other
                .Trade("Trade/renew_Process_TradeItems.php", "processTradeItems")
                .With(
                    "codec",
                    CheckValues.Codec(
                        WireSettings.LoadingPassCode,
                        GameInformation.UserIDRandNumber,
                        GameInformation.CharacterPlayer
                    )
                );

        public LegacyRequest OLD_TradeChechk() => other.LegacyTrade("Trade/Accept_TradeItems.php");

        public LegacyRequest OLD_Accept_Trade() => other.LegacyTrade("Trade/Process_TradeItems.php");

        public LegacyRequest PartyInvite() =>
            LegacyRequest
                .To("Party/Invite_Character.php")
                .With(("idnum_inv", other.Id), ("chargen_inv", other.Gender))
                .Blocking()
                .OnStatus("0", "Player is already in a party");

        public Request Load_Info_and_StatsRanking() =>
            Request
                .To("LoadPlayerData_SP/Player_Equipment/renew_Character_InfoAndStats.php", replyKey: null)
                .Signed(other.Id + other.Gender)
                .With(("idnum", other.Id), ("chargen", other.Gender))
                .Blocking()
                .OnSuccess(ShowStandings);

        Request Trade(string script, string replyKey) =>
            Request
                .To(script, replyKey)
                .With(("sub_idnum", other.Id), ("sub_chargen", other.Gender))
                .Blocking()
                .OnSuccess(() => TradePrompts.Propose(other));

        LegacyRequest LegacyTrade(string script) =>
            LegacyRequest
                .Bare(script)
                .With(
                    ("main_idnum", GameInformation.UserIDRandNumber),
                    ("main_chargen", GameInformation.CharacterPlayer)
                )
                .With(("sub_idnum", other.Id), ("sub_chargen", other.Gender))
                .Signed(other.Id, other.Gender)
                .Blocking()
                .OnReply(reply =>
                {
                    if (reply.Split(',')[0] == TradeAllowed)
                        TradePrompts.Propose(other);
                    else
                        Dialogs.Message("Please try again later.");
                });
    }

    static void ShowStandings()
    {
        if (HudSteps.Offers(ScreenNames.OTHER_PLAYER_LEADERBOARD_SCREEN_STRING))
            Screens.Show(ScreenNames.OTHER_PLAYER_LEADERBOARD_SCREEN_STRING);
    }
}
