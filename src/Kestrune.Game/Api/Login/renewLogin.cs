namespace Kestrune.Game.Api.Login;

public sealed class renewLogin : Login_Instance
{
    const string StoredAddressKey = "emil_address";

    public override IEnumerator IncreaseDualLoginCount(string emailID) =>
        Request
            .Bare(Script.Login.CountLogin)
            .With("emailid", emailID)
            .OnSuccess(reply => StoreCount(emailID, reply["loginTemp"].Int))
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

        var login = Request
            .Bare(Script.Login.LogIn)
            .With(("emailid", emailID), ("emailusername", emailUsername), ("acctype", accountType))
            .With(("emailaddress", email_address), ("markettype", 0))
            .OnSuccess(reply =>
            {
                if (isBoundToDevice)
                    SettingsStore.Set(StoredAddressKey, reply["emailAddress"].Text);
                GameInformation.UserUniqueID = reply["uuID"].Text;
                GameInformation.UserIDRandNumber = reply["Kestrune_Account_ID"].Int;
                CEncryption.EncryptionKey = reply["encryptionKey"].Text;
            });
        yield return login;
        if (login.Outcome == RequestOutcome.Refused)
            Log.Error($"Error : {login.Code}");
        onDone?.Invoke(login.Succeeded);
    }
}
