using Microsoft.AspNetCore.Http;

namespace Kestrune.Server.Accounts;

/// <summary>Tells who is behind a request or a socket, by the cookie that sign-in sets.</summary>
public sealed class SignIns(Database database)
{
    public const string CookieName = "kestrune";

    const int MostKnown = 100_000;

    // Hashes of the cookies that opened an account in this run: whose work goes ahead of visitors'. Being known here
    // grants nothing, since the work itself still finds the account by its cookie.
    readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> known = [];

    public long? AccountOf(HttpContext http)
    {
        var cookie = http.Request.Cookies[CookieName];
        var account = database.Read(store => store.Accounts.WithCookie(cookie)?.Id, IsKnown(cookie));
        if (account is not null)
            Know(cookie!);
        return account;
    }

    /// <summary>Whether this cookie opened an account before, so that its work is a signed-in player's.</summary>
    public bool IsKnown(string? cookie) => cookie is not null && known.ContainsKey(Secrets.Hash(cookie));

    public void Know(string cookie)
    {
        if (known.Count >= MostKnown)
            known.Clear();
        known[Secrets.Hash(cookie)] = true;
    }

    internal void Begin(HttpContext http, long account, string cookie)
    {
        http.Response.Cookies.Append(
            CookieName,
            cookie,
            new CookieOptions { HttpOnly = true, SameSite = SameSiteMode.Strict }
        );
        Know(cookie);
    }
}
