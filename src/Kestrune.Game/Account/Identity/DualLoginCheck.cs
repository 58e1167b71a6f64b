using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Identity;

/// <summary>Asks whether the account has signed in elsewhere since this device did.</summary>
public static class DualLoginCheck
{
    public static IEnumerator renew_CheckDualLogin()
    {
        if (emailID == "")
            yield break;
        yield return Request
            .To(Script.Login.CheckDualLogin)
            .With("codec", CheckValues.Codec(WireSettings.BootPassCode, emailID))
            .With(("chargen", CharacterPlayer), ("emailid", emailID), ("loginCount", loginCount))
            .Unattended()
            .OnRefusal(_ => isDualLogin = true);
    }

    public static IEnumerator OLD_CheckDualLogin()
    {
        if (emailID == "")
            yield break;
        yield return LegacyRequest
            .Bare(Script.Login.LegacyCheckDualLogin)
            .With(("emailid", emailID), ("loginCount", loginCount), ("idnum", UserIDRandNumber))
            .SignedOver(WireSettings.BootPassCode, emailID)
            .With("chargen", CharacterPlayer)
            .Once()
            .OnStatus("-1", () => isDualLogin = true);
    }
}
