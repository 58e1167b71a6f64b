namespace Kestrune.Game.Api.Login;

public sealed class renewLogin : Login_Instance
{
    const string StoredAddressKey = "emil_address";

    public override IEnumerator IncreaseDualLoginCount(string emailID) =>
        Request
            .Bare(Script.Login.CountLogin)
            .With(Script.Login.Field.DeviceId, emailID)
            .OnSuccess(reply => StoreCount(emailID, reply[Script.Login.Reply.LoginCount].Int))
            .FailsQuietly("serverFunction :: Loing :: IncreaseDualLoginCount :: 1258 Line");

    public override IEnumerator CheckLogin(
        string emailID,
        string accountType,
        string emailUsername,
        string email_address,
        Action<bool>? onDone = null
    )
    {
        // These accounts have no address of their own: the server gives them one.
        var isBoundToDevice = accountType is "Tavric" or "Guest";
        if (isBoundToDevice)
            email_address = SettingsStore.GetText(StoredAddressKey) is { Length: > 0 } stored ? stored : "null";

        yield return IncreaseDualLoginCount(emailID);
        RememberLogin();

        // Kept: a refused sign-in stores nothing and is told by its code. Taken as a sign-in, it would blank the login
        // id, key and stored address, and the player would hear the character list's refusal in place of his own
        // code's, a blocked account's among them (fault: a failure reported as success).
        var login = Request
            .Bare(Script.Login.LogIn)
            .With(
                (Script.Login.Field.DeviceId, emailID),
                (Script.Login.Field.EmailUserName, emailUsername),
                (Script.Login.Field.AccountType, accountType)
            )
            .With((Script.Login.Field.EmailAddress, email_address), (Script.Login.Field.MarketType, 0))
            .OnSuccess(reply =>
            {
                if (isBoundToDevice)
                    SettingsStore.Set(StoredAddressKey, reply[Script.Login.Reply.EmailAddress].Text);
                GameInformation.UserUniqueID = reply[Script.Login.Reply.LoginId].Text;
                GameInformation.UserIDRandNumber = reply[Script.Login.Reply.AccountId].Int;
                CEncryption.EncryptionKey = reply[Script.Login.Reply.LoginKey].Text;
            });
        yield return login;
        if (login.Outcome == RequestOutcome.Refused)
            Log.Error($"Error : {login.Code}");
        onDone?.Invoke(login.Succeeded);
    }
}
