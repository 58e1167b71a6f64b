using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Api.Login;

/// <summary>The login's loading requests of the current kind.</summary>
public sealed class renewLoginSteps : LoginSteps_Instance
{
    public override IEnumerator CharacterStatus(CharacterStatus status, bool reportsIntro)
    {
        // Kept: a code below 0 is a refusal, and the pass goes back to the selection, rather than read on by its
        // status: a refusal carries none, which reads 0, "rows missing", and would have a character that has its rows
        // sent a new character's rows over them (fault: corrupted data). It is only logged, as a refused status is.
        var request = Request
            .To(Script.Login.CharacterStatus)
            .SucceedsWhen(code => code >= 0)
            .OnSuccess(status.Read)
            .OnRefusal(_ => Log.Error("Error"));
        return reportsIntro ? request.With(Script.Login.Field.Intro, DoIntro) : request;
    }

    public override IEnumerator StatusBeforeIntro(CharacterStatus status) => status.Ask(reportsIntro: false);

    public override IEnumerator AddCharacter(Action onAdded) =>
        Request
            .To(Script.Login.AddCharacter)
            .With((Script.Common.Field.Character, CharacterPlayer), (Script.Login.Field.UserName, FinalUsername))
            .OnSuccess(onAdded);

    public override IEnumerator ProcessAttendanceComp(ILoginHost host) =>
        Request
            .To(Script.Login.Attend)
            .SucceedsWhen(code =>
                code is > 0 or (>= (int)eError.AttendanceNotTableCharacter and <= (int)eError.AttendanceNot)
            )
            .OnSuccess(reply => DailyRewardsScreen.isReceivedToday = reply[Request.CodeKey].Int > 0);

    /// <summary>Its codes 0 and 2 mean that the server has failed.</summary>
    public override IEnumerator TimeIn_Online(ILoginHost host) =>
        Request
            .To(Script.Login.TimeIn)
            .With(Script.Login.Field.CharacterNumber, CharacterPlayer)
            .SucceedsWhen(code => code is not (0 or 2))
            .OnSuccess(ErrorTimer.Get.ErrorStop)
            .OnRefusal(_ =>
            {
                ErrorTimer.Get.ErrorStop();
                NetworkChecker.Instance.ErrorOnServer();
            });

    public override IEnumerator TutorialProgress(ILoginHost host, Action onFailed)
    {
        var request = Request.To(Script.Login.TutorialProgress).OnSuccess(TutorialFlags.Read);
        yield return request;
        if (!request.Succeeded)
            onFailed();
    }
}
