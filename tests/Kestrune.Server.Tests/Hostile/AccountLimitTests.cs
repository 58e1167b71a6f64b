/*
 * Checks the limit on new accounts per address, which is stored and so survives a restart.
 * NewAccount signs in a fresh visitor from a given address and returns the game's code, and the
 * tests call it until the allowance is used up. They then move the clock, restart the server or
 * return with a known device. AddressKey decides which addresses count as one.
 */
using System.Net;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>New accounts by the hundred from one address, and the server restarted between them.</summary>
public sealed class AccountLimitTests : ServerTest
{
    const int FirstAccounts = 100;

    /// <summary>
    /// Both are loopback addresses, so one machine can play two separate callers.
    /// </summary>
    static readonly IPAddress Household = IPAddress.Parse("127.0.0.7");
    static readonly IPAddress Neighbour = IPAddress.Parse("127.0.0.8");

    [Fact]
    public async Task An_address_that_made_its_hundred_accounts_makes_no_more_after_a_restart_until_its_minute_is_up()
    {
        for (var made = 0; made < FirstAccounts; made++)
            Assert.Equal(eError.Success, await NewAccount(Household));
        // The hundred before it all passed, so this is the first one over the limit.
        Assert.Equal(eError.ClientDataError, await NewAccount(Household));
        // The limit is the address's own: a neighbour's newcomer is let in.
        Assert.Equal(eError.Success, await NewAccount(Neighbour));

        await Restart(Options);
        // A count kept only in memory would be empty after the restart and let this one in.
        Assert.Equal(eError.ClientDataError, await NewAccount(Household));

        // One address's grows back at one a minute.
        Clock.Advance(30);
        // Half a minute is not enough, and this refused try does not set the wait back: 30 more
        // seconds complete the minute, even with a restart at its end.
        Assert.Equal(eError.ClientDataError, await NewAccount(Household));
        Clock.Advance(30);
        await Restart(Options);
        Assert.Equal(eError.Success, await NewAccount(Household));
        // Only one place has grown back, and the line above used it.
        Assert.Equal(eError.ClientDataError, await NewAccount(Household));
    }

    /// <summary>An IPv6 household speaks from any address of its network, and its network makes the hundred.</summary>
    [Theory]
    [InlineData("2001:db8:7:1::5", "2001:db8:7:1:ffff:aaaa:bbbb:1", true)]
    [InlineData("2001:db8:7:1::5", "2001:db8:7:2::5", false)]
    [InlineData("::ffff:127.0.0.7", "127.0.0.7", true)]
    [InlineData("127.0.0.7", "127.0.0.8", false)]
    [InlineData("::1", "::1", true)]
    public void Addresses_of_one_IPv6_network_take_one_allowance(string one, string other, bool isShared) =>
        Assert.Equal(isShared, AddressKey.Of(IPAddress.Parse(one)) == AddressKey.Of(IPAddress.Parse(other)));

    [Fact]
    public async Task A_known_device_signs_in_again_from_an_address_that_can_make_no_more()
    {
        var known = Visitor(from: Household);
        await known.SignIn();
        // Starts at 1 because the known device already made the first of the hundred accounts.
        for (var made = 1; made < FirstAccounts; made++)
            await NewAccount(Household);
        Assert.Equal(eError.ClientDataError, await NewAccount(Household));

        await Restart(Options);
        // The player still holds the address of the server before the restart.
        known.Url = Server.Url;
        // The secret already has its account, so none is made and the limit does not apply.
        Assert.Equal(eError.Success, await known.CodeOf(Script.Login.LogIn, SigningIn(known)));
    }

    Task<eError> NewAccount(IPAddress from)
    {
        // No secret is passed, so each call comes as a new device and asks for an account of its
        // own.
        var visitor = Visitor(from: from);
        return visitor.CodeOf(Script.Login.LogIn, SigningIn(visitor));
    }

    Task<HttpStatusCode> StatusOfNewAccount(IPAddress from)
    {
        var visitor = Visitor(from: from);
        return visitor.StatusOf(Script.Login.LogIn, SigningIn(visitor));
    }

    static Dictionary<string, string> SigningIn(TestPlayer visitor) =>
        new() { [Script.Login.Field.DeviceId] = visitor.Secret };
}
