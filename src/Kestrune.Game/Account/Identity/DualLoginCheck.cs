/*
 * Asks the server whether this device's login count still stands, in a newer and a legacy form.
 * Both end at once while emailID is empty. The answer is not returned but left in isDualLogin,
 * which is only ever raised here; a good reply leaves it as it was.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Identity;

/// <summary>Asks whether the account has signed in elsewhere since this device did.</summary>
public static class DualLoginCheck
{
    /// <summary>
    /// Whatever the reason given, a refusal of this request counts as a second login.
    /// </summary>
    public static IEnumerator renew_CheckDualLogin()
    {
        if (emailID == "")
            yield break;
        yield return Request
            .To(Script.Login.CheckDualLogin)
            .With(Script.Common.Field.Codec, CheckValues.Codec(WireSettings.BootPassCode, emailID))
            .With(
                (Script.Common.Field.Character, CharacterPlayer),
                (Script.Login.Field.DeviceId, emailID),
                (Script.Login.Field.LoginCount, loginCount)
            )
            .OnRefusal(_ => isDualLogin = true);
    }

    /// <summary>
    /// Here a reply of exactly "-1" is what raises the flag.
    /// </summary>
    public static IEnumerator OLD_CheckDualLogin()
    {
        if (emailID == "")
            yield break;
        yield return LegacyRequest
            .Bare(Script.Login.LegacyCheckDualLogin)
            .With(
                (Script.Login.Field.DeviceId, emailID),
                (Script.Login.Field.LoginCount, loginCount),
                (Script.Common.Field.Account, UserIDRandNumber)
            )
            .SignedOver(WireSettings.BootPassCode, emailID)
            .With(Script.Common.Field.Character, CharacterPlayer)
            .Once()
            .OnWhole("-1", () => isDualLogin = true);
    }
}
