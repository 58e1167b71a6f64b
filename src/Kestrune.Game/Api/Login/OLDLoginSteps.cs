using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Api.Login;

/// <summary>The login's loading requests of the legacy kind, answered in plain text.</summary>
public sealed class OLDLoginSteps : LoginSteps_Instance
{
    /// <summary>What the legacy attendance script takes in place of the pass code.</summary>
    const string AttendanceCode = "a";

    const float StatusShare = 0.125f;

    /// <summary>The reply moves the bar an eighth of the way on.</summary>
    public override IEnumerator CharacterStatus(CharacterStatus status, bool reportsIntro) =>
        LegacyRequest
            .To(Script.Login.LegacyCharacterStatus)
            .Watched()
            .OnReply(reply =>
            {
                timerLoadingScreen.Instance.IfExists()?.ShowProgress(StatusShare);
                status.ReadLegacy(reply);
            });

    public override IEnumerator StatusBeforeIntro(CharacterStatus status)
    {
        yield break;
    }

    public override IEnumerator AddCharacter(Action onAdded) =>
        LegacyRequest
            .Bare(Script.Login.LegacyAddCharacter)
            .WithCharacter()
            .With(Script.Login.Field.UserName, FinalUsername)
            .Signed()
            .OnReply(text =>
            {
                if (text != "0")
                    return;
                Log.Info("Add_NewCharacterData Done;");
                onAdded();
            });

    public override IEnumerator ProcessAttendanceComp(timerLoadingScreen driver) =>
        LegacyRequest
            .Bare(Script.Login.LegacyAttend)
            .WithCharacter()
            .SignedOver(AttendanceCode, UserIDRandNumber, CharacterPlayer)
            .Watched()
            .OnStatus("0", () => { })
            .OnStatus("01", () => DailyRewardsScreen.isReceivedToday = true)
            .OnOtherStatus(reply => driver.ErrorPush(Script.Login.LegacyAttend.Path + "Echo Error", "Echo ??" + reply));

    public override IEnumerator TimeIn_Online() =>
        LegacyRequest
            .To(Script.Login.LegacyTimeIn)
            .Watched()
            .OnNetworkError(() =>
                timerLoadingScreen
                    .Instance.IfExists()
                    ?.loadingText.Text = Localization.Get("Waiting for server connection.")
            )
            .OnReply(reply =>
            {
                if (reply is "0" or "2" or "no")
                    NetworkChecker.Instance.ErrorOnServer();
            });

    public override IEnumerator TutorialProgress(Action onFailed) =>
        LegacyRequest.To(Script.Login.LegacyTutorialProgress).Watched().OnReply(TutorialFlags.ReadLegacy);
}
