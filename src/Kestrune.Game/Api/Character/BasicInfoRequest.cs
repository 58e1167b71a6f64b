namespace Kestrune.Game.Api.Character;

/// <summary>Fetches everything about one character, the player's own or an arena opponent's.</summary>
public static class BasicInfoRequest
{
    const int MostFailures = 3;
    const float RetryPause = 1.5f;

    extension(ServerFunction)
    {
        /// <param name="onFailed">Called instead of the action when the server keeps refusing.</param>
        public static IEnumerator Character_Basic_Info(
            Action<JsonView> action,
            int randID,
            int gender,
            Action? onFailed = null
        )
        {
            yield return ServerFunction.StartCoroutine(
                ServerFunction.Local
                    ? renew_Character_Basic_Info(action, randID, gender, onFailed)
                    : OLD_Character_Basic_Info(action, randID, gender, onFailed)
            );
        }
    }

    static IEnumerator renew_Character_Basic_Info(Action<JsonView> action, int account, int character, Action? onFailed)
    {
        var failures = 0;
        while (true)
        {
            var request = Request
                .Bare(Script.Character.BasicInfo)
                .With((Script.Common.Field.Account, account), (Script.Common.Field.Character, character))
                .WithLoginId()
                .InBackground()
                .OnSuccess(action);
            yield return request;
            if (request.Code > 0)
                yield break;
            // A dropped request only had to wait for another character's turn.
            if (request.Outcome != RequestOutcome.Dropped && ++failures == MostFailures)
                break;
            Log.Info($"캐릭터의 기본정보를 다시 불러옵니다... -{account} -{character}");
            yield return Wait.Seconds(RetryPause);
        }
        onFailed?.Invoke();
    }

    static LegacyRequest OLD_Character_Basic_Info(
        Action<JsonView> action,
        int account,
        int character,
        Action? onFailed
    ) =>
        LegacyRequest
            .Bare(Script.Character.LegacyBasicInfo)
            .WithCharacter(account, character)
            .SignedOver(WireSettings.LoadingPassCode, account, character)
            .OnReply(text =>
            {
                if (JsonView.TryParse(text, out var reply))
                    action(reply);
                else
                    onFailed?.Invoke();
            });
}
