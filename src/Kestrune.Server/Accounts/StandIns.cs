using System.Net;
using Kestrune.Server.Scripts.Guilds;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Server.Accounts;

/// <summary>Players made on the spot, for whoever hosts the server to test or measure its sockets with.</summary>
public static class StandIns
{
    /// <summary>Signs in a new account that is playing a character of this name, a member of the guild if one is named.</summary>
    public static (long Account, CookieContainer Cookies) SignInStandIn(
        this LocalServer server,
        string name,
        string? guild = null
    )
    {
        var (account, cookie) = server
            .Services.GetRequiredService<Database>()
            .Write(store =>
            {
                var opened = store.Accounts.Open(Secrets.New());
                var character = store.Characters.Create(opened.Id, Character.MaleSlot, name);
                if (guild is not null)
                    Enrol(store, character, guild);
                return (opened.Id, store.Accounts.SignIn(opened).Cookie);
            });
        var cookies = new CookieContainer();
        cookies.Add(new Uri(server.Url), new Cookie(SignIns.CookieName, cookie));
        return (account, cookies);
    }

    static void Enrol(Store store, Character character, string name)
    {
        var guild = GuildBook.Named(store, name);
        if (guild is null)
        {
            guild = new Guild
            {
                Name = name,
                Emblem = "0",
                Founded = store.Now.UtcTicks,
            };
            guild.Id = GuildBook.Add(store, guild);
        }
        GuildBook.Enrol(store, guild, character.Id, GuildAuthority.Member);
    }
}
