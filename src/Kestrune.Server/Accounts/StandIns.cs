using System.Net;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Server.Accounts;

/// <summary>Players made on the spot, for whoever hosts the server to test or measure its sockets with.</summary>
public static class StandIns
{
    /// <summary>Signs in a new account that is playing a character of this name.</summary>
    public static (long Account, CookieContainer Cookies) SignInStandIn(this LocalServer server, string name)
    {
        var (account, cookie) = server
            .Services.GetRequiredService<Database>()
            .Write(store =>
            {
                var opened = store.Accounts.Open(Secrets.New());
                store.Characters.Create(opened.Id, Character.MaleSlot, name);
                return (opened.Id, store.Accounts.SignIn(opened).Cookie);
            });
        var cookies = new CookieContainer();
        cookies.Add(new Uri(server.Url), new Cookie(SignIns.CookieName, cookie));
        return (account, cookies);
    }
}
