using static Kestrune.Game.State.GameInformation;
using LostPostLog = Kestrune.Game.Net.LegacyRequest.LostPostLog;

namespace Kestrune.Game.Api.Login;

/// <summary>
/// The login's loading requests of the legacy kind, answered in plain text. Each asks again at once after a lost post;
/// only the new character's step writes the loss to the log, once it has its answer.
/// </summary>
public sealed class OLDLoginSteps : LoginSteps_Instance
{
    /// <summary>What the legacy attendance script takes in place of the pass code.</summary>
    const string AttendanceCode = "a";

    const float StatusShare = 0.125f;
    const string EchoError = "Echo Error";
    const string WaitingText = "Waiting for server connection.";

    static bool HasGivenUp => DatabaseChecker.Instance.HasGivenUp;

    /// <summary>Each answer moves the bar an eighth of the way on; a lost post sets it back to the start.</summary>
    public override IEnumerator CharacterStatus(CharacterStatus status, bool reportsIntro) =>
        LegacyRequest
            .To(Script.Login.LegacyCharacterStatus)
            .Watched()
            .LogsLostPosts(LostPostLog.Never)
            .GivesUpWhen(() => HasGivenUp)
            .OnNetworkError(() =>
            {
                if (timerLoadingScreen.Instance.IfExists() is not { } loading)
                    return;
                loading.ShowProgress(StatusShare);
                loading.loadingSlider.Value = 0;
            })
            .OnReply(reply =>
            {
                timerLoadingScreen.Instance.IfExists()?.ShowProgress(StatusShare);
                status.ReadLegacy(reply);
            })
            .OnReadFailure(failure =>
                status.Unreadable = (EchoOf(Script.Login.LegacyCharacterStatus), failure.Message)
            );

    public override IEnumerator StatusBeforeIntro(CharacterStatus status)
    {
        yield break;
    }

    /// <summary>Each try is the step begun anew, which writes its name to the log.</summary>
    public override IEnumerator AddCharacter(Action onAdded) =>
        LegacyRequest
            .Bare(Script.Login.LegacyAddCharacter)
            .WithCharacter()
            .With(Script.Login.Field.UserName, FinalUsername)
            .Signed()
            .LogsLostPosts(LostPostLog.AtEnd)
            .OnNetworkError(() => Log.Info(nameof(Boot.Login.CharacterStatus.AddNew_DATA_To_TABLES)))
            .GivesUpWhen(() => HasGivenUp)
            .OnReply(text =>
            {
                if (text != "0")
                    return;
                Log.Info("Add_NewCharacterData Done;");
                onAdded();
            });

    public override IEnumerator ProcessAttendanceComp(ILoginHost host) =>
        LegacyRequest
            .Bare(Script.Login.LegacyAttend)
            .WithCharacter()
            .SignedOver(AttendanceCode, UserIDRandNumber, CharacterPlayer)
            .Watched()
            .LogsLostPosts(LostPostLog.Never)
            .OnReply(reply =>
            {
                if (reply == "01")
                {
                    DailyRewardsScreen.isReceivedToday = true;
                    return;
                }
                if (reply != "0")
                    host.ErrorPush(EchoOf(Script.Login.LegacyAttend), "Echo ??" + reply);
                DailyRewardsScreen.isReceivedToday = false;
            })
            .OnReadFailure(failure =>
                host.ErrorPush(EchoOf(Script.Login.LegacyAttend), LoginRules.Current.Told(failure))
            );

    /// <summary>A lost post counts towards giving the load up, and says that the game is waiting.</summary>
    public override IEnumerator TimeIn_Online(ILoginHost host) =>
        LegacyRequest
            .To(Script.Login.LegacyTimeIn)
            .Watched(armsOnEmptyReply: false)
            .LogsLostPosts(LostPostLog.Never)
            .GivesUpWhen(() => HasGivenUp || host.Driver.HasFailed)
            .OnNetworkError(() =>
            {
                host.CountLostPost();
                host.Driver.loadingText.Text = Localization.Get(WaitingText);
            })
            .OnReply(reply =>
            {
                if (reply is "0" or "2" or "no")
                    NetworkChecker.Instance.ErrorOnServer();
            })
            .OnReadFailure(_ => host.Error());

    public override IEnumerator TutorialProgress(ILoginHost host, Action onFailed) =>
        LegacyRequest
            .To(Script.Login.LegacyTutorialProgress)
            .Watched(armsOnEmptyReply: false)
            .LogsLostPosts(LostPostLog.Never)
            .GivesUpWhen(() => host.Driver.HasFailed)
            .OnNetworkError(host.CountLostPost)
            .OnReply(TutorialFlags.ReadLegacy)
            .OnReadFailure(failure =>
            {
                host.Error();
                Log.Info(nameof(TutorialFlags.GetTutorialData) + " " + LoginRules.Current.Told(failure));
            });

    static string EchoOf(Script script) => ServerURL.SERVER_URL + script.Path + EchoError;
}
