using Kestrune.Game.Modes.Arena.Duels.Hud;
using static Kestrune.Protocol.Scripts.Script.Duels;
using Form = Kestrune.Protocol.Scripts.Script.Duels.Field;

namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>The result: the server's new standing, the end screen and the word to the chat.</summary>
partial class PVP_Generator
{
    /// <summary>
    /// Reports a result. The first run only hands over to a run on the driver itself, so that the request outlives the
    /// combatant that started it.
    /// </summary>
    public IEnumerator UpdatePlayerReputationPoints(
        bool isWin,
        string battlemode,
        string curRep,
        string curClass,
        bool isPassed
    )
    {
        if (!isPassed)
        {
            StartTask(UpdatePlayerReputationPoints(isWin, battlemode, curRep, curClass, isPassed: true));
            yield break;
        }
        if (DatabaseChecker.Instance.HasGivenUp)
            yield break;
        if (!Screens.IsOpen(LoadingWindowScreen.Panel))
            Screens.Show(LoadingWindowScreen.Panel);
        string? reply = null;
        // A network error sends it again at once, as often as it fails, unless the connection has been given up.
        yield return LegacyRequest
            .To(SaveResult)
            .With(
                (Form.CurrentReputation, curRep),
                (Form.CurrentClass, curClass),
                (Form.Result, isWin ? DuelRules.Win : DuelRules.Loss),
                (Form.Mode, ModeOf(battlemode))
            )
            .GivesUpWhen(() => DatabaseChecker.Instance.HasGivenUp)
            .OnReply(text => reply = text);
        if (reply is null)
            yield break;
        if (reply == Reply.NotTaken)
        {
            LeaveUnsaved();
            yield break;
        }
        // Any other reply is the standing and the points, in that order.
        var standing = reply.Split(Reply.Value);
        var (reputation, rank, points) = (standing[0], standing[1], standing[2]);
        classRankHolder = GameInformation.PlayerClassRank;
        (GameInformation.PlayerReputationPoints, GameInformation.PlayerClassRank) = (reputation, rank);
        GameInformation.PvpPoints = points;
        if (Screens.IsOpen(LoadingWindowScreen.Panel))
            Screens.Close(LoadingWindowScreen.Panel);
        if (Screens.Open<PVPEndScreen>(PVPEndScreen.Panel) is { } end)
        {
            if (isWin)
                end.ClearedBanner();
            else
                end.UnclearedBanner();
        }
        TellRank(reputation, rank);
    }

    public static string ModeOf(string battlemode) =>
        battlemode switch
        {
            PVPGroupHUDScreen.Panel => DuelRules.TeamBattle,
            PVPPetHUDScreen.Panel => DuelRules.CompanionBrawl,
            _ => DuelRules.Solo,
        };

    /// <summary>
    /// A result the server did not take changes nothing and opens no end screen, and the loading panel stays. Kept:
    /// the player is told over it and goes to town. With the panel taking every tap and no end screen, the finished
    /// duel could not be left by a tap, and the lost result was never told (fault: a plainly wrong result).
    /// </summary>
    static void LeaveUnsaved() => Dialogs.Message("The duel's result could not be saved.", PVPEndScreen.GoToLobby);

    void TellRank(string reputation, string rank)
    {
        if (!ChatUI.chatUi.Exists())
            return;
        ChatSocket.Shared.Emit(
            ChatEvents.RankUp,
            new Dictionary<string, string>
            {
                ["charlevel"] = $"{GameInformation.PlayerLevel}",
                ["charname"] = GameInformation.FinalUsername,
                ["result"] = reputation,
                ["oldclass"] = classRankHolder,
                ["newclass"] = rank,
            }
        );
    }
}
