/*
 * Signs an account in through the plain-text login scripts. Each round of a sign-in counts the
 * login, remembers it, then posts the account's details; a reply of status 0 with a readable
 * account number makes it a success.
 */
namespace Kestrune.Game.Api.Login;

public sealed class OLDLogin : Login_Instance
{
    public override IEnumerator IncreaseDualLoginCount(string emailID) =>
        LegacyRequest
            .Bare(Script.Login.LegacyCountLogin)
            .With(Script.Login.Field.DeviceId, emailID)
            .SignedOver(WireSettings.BootPassCode, emailID)
            .OnReply(reply =>
            {
                // The three negative codes would parse as numbers, so they are ruled out first:
                // "7" is stored as 7, while "-2" or a text that is no number leaves the count and
                // id as they were.
                if (reply is not ("-1" or "-2" or "-3") && int.TryParse(reply, out var count))
                    StoreCount(emailID, count);
            });

    public override IEnumerator CheckLogin(
        string emailID,
        string accountType,
        string emailUsername,
        string email_address,
        Action<bool>? onDone = null
    )
    {
        var isSignedIn = false;
        LegacyRequest login;
        // Repeats the whole round, count included, until the login post has a text. A refusal has
        // one too, so it ends the loop with isSignedIn still false.
        do
        {
            yield return IncreaseDualLoginCount(emailID);
            RememberLogin();
            yield return login = LegacyRequest
                .Bare(Script.Login.LegacyLogIn)
                .With((Script.Login.Field.DeviceId, emailID), (Script.Login.Field.EmailUserName, emailUsername))
                .With((Script.Login.Field.AccountType, accountType), (Script.Login.Field.EmailAddress, email_address))
                .SignedOver(WireSettings.BootPassCode, emailID)
                .Once()
                .OnStatus("0", parts => isSignedIn = StoreAccount(parts))
                .OnStatus("1", "Account is currently login")
                .OnOtherStatus(reply => Log.Error("에러!!  " + reply));
        } while (login.Text is null);
        onDone?.Invoke(isSignedIn);
    }

    /// <summary>
    /// The account number is the second part of the reply. If it is missing or no number, the
    /// stored account stays and the sign-in counts as failed despite its status 0.
    /// </summary>
    static bool StoreAccount(string[] parts)
    {
        if (!int.TryParse(parts.ElementAtOrDefault(1), out var account))
            return false;
        GameInformation.UserIDRandNumber = account;
        return true;
    }
}
