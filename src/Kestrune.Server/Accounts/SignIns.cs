using Microsoft.AspNetCore.Http;

namespace Kestrune.Server.Accounts;

/// <summary>Tells who is behind a request or a socket, by the cookie that sign-in sets.</summary>
public sealed class SignIns(Database database)
{
    public const string CookieName = "kestrune";

    /// <summary>This account signed in anew, so its earlier sockets no longer speak for it.</summary>
    public event Action<long>? Ended;

    public long? AccountOf(HttpContext http) =>
        database.Read(store => store.Accounts.WithCookie(http.Request.Cookies[CookieName])?.Id);

    internal void Begin(HttpContext http, long account, string cookie)
    {
        http.Response.Cookies.Append(
            CookieName,
            cookie,
            new CookieOptions { HttpOnly = true, SameSite = SameSiteMode.Strict }
        );
        Ended?.Invoke(account);
    }
}
