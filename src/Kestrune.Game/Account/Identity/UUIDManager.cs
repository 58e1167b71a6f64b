namespace Kestrune.Game.Account.Identity;

/// <summary>Keeps the login id fresh, so that one copied from an earlier exchange stops working.</summary>
public sealed class UUIDManager : Component
{
    const float RenewalSeconds = 100;

    /// <summary>A login id has been stored, so the periodic renewal may run.</summary>
    public static bool isUUID;

    protected override void OnCreated()
    {
        Owner.SurviveSceneLoads();
        StartTask(KeepFresh());
    }

    static IEnumerator KeepFresh()
    {
        while (true)
        {
            if (isUUID && !string.IsNullOrEmpty(GameInformation.UserUniqueID))
            {
                yield return Wait.Seconds(RenewalSeconds);
                yield return WWWUtility.UUIDChange();
            }
            yield return Wait.Seconds(1);
        }
    }

    [OnReset]
    static void Reset() => isUUID = false;
}
