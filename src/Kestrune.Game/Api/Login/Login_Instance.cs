namespace Kestrune.Game.Api.Login;

public static class LoginGroup
{
    extension(ServerFunction)
    {
        public static Login_Instance Login => ServerFunction.GroupOf<Login_Instance, renewLogin, OLDLogin>();
    }
}

/// <summary>Signs an account in, and counts its logins so that a second one elsewhere is noticed.</summary>
public abstract class Login_Instance
{
    public abstract IEnumerator IncreaseDualLoginCount(string emailID);

    /// <summary>Counts the login, then signs in.</summary>
    /// <param name="onDone">Told whether the player is now signed in.</param>
    public abstract IEnumerator CheckLogin(
        string emailID,
        string accountType,
        string emailUsername,
        string email_address,
        Action<bool>? onDone = null
    );

    protected static void StoreCount(string emailID, int count)
    {
        GameInformation.loginCount = count;
        GameInformation.emailID = emailID;
    }

    protected static void RememberLogin()
    {
        GameInformation.alreadyLogin = true;
        Skip.SaveAccountStat();
    }
}
