namespace Kestrune.Server.Scripts.Login;

static class SignInScripts
{
    [Script(nameof(Script.Login.CountLogin), Proof = Proof.None)]
    static object CountLogin(ScriptCall call, string emailid) =>
        new Dictionary<string, object>
        {
            [Script.Login.Reply.LoginCount] = call.Store.Accounts.CountLogin(Open(call, emailid)),
        };

    [Script(nameof(Script.Login.LogIn), Proof = Proof.None)]
    static object LogIn(ScriptCall call, SignIns signIns, string emailid)
    {
        var account = Open(call, emailid);
        var (cookie, loginId, loginKey) = call.Store.Accounts.SignIn(account);
        call.Store.AfterCommit(() => signIns.Begin(call.Http, account.Id, cookie));
        return new Dictionary<string, object>
        {
            [Script.Login.Reply.EmailAddress] = $"player{account.Id}@kestrune.invalid",
            [Script.Login.Reply.LoginId] = loginId,
            [Script.Login.Reply.AccountId] = account.Id,
            [Script.Login.Reply.LoginKey] = loginKey,
        };
    }

    [Script(nameof(Script.Login.RenewLoginId))]
    static object Renew(ScriptCall call, string uuid) =>
        new Dictionary<string, object>
        {
            [Script.Login.Reply.RenewedLoginId] = call.Store.Accounts.Renew(call.Account, uuid),
        };

    /// <summary>
    /// The id is the only proof of an account, so one short enough to guess opens none, and one that is not in the
    /// form that devices make is damaged: it makes no account. Each address makes only so many.
    /// </summary>
    static Account Open(ScriptCall call, string secret)
    {
        Refusal.Unless(SecretForm.IsSecret(secret));
        if (call.Store.Accounts.Find(secret) is { } known)
            return known;
        VisitorLimits.TakeAccount(call.Store, call.Http);
        return call.Store.Accounts.Open(secret);
    }
}
