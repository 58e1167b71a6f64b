namespace Kestrune.Game.Api.Character;

/// <summary>Fetches everything about one character, the player's own or an arena opponent's.</summary>
public static class BasicInfoRequest
{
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
                ServerFunction.Character.Character_Basic_Info(action, randID, gender, onFailed)
            );
        }
    }
}
