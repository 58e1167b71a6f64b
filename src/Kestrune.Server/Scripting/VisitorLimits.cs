using Microsoft.AspNetCore.Http;

namespace Kestrune.Server.Scripting;

/// <summary>
/// What one address may ask of the scripts that need no sign-in, and how many accounts it may make. Requests beyond that
/// are refused before they wait for the database, so that a flood from one address costs the signed-in players nothing.
/// Every limit is an address's own, an IPv6 address's being its network's (<see cref="AddressKey"/>): none is a budget
/// of everyone's that a flood from many addresses could spend for the players coming from others.
/// </summary>
public sealed class VisitorLimits(ServerOptions options)
{
    // A household behind one address makes a few accounts; a script that makes them by the thousand gets a hundred.
    const double AccountsPerSecond = 1.0 / 60;
    const double FirstAccounts = 100;

    // Far more than a starting game asks: its boot data, its sign-in and a few reports.
    const double VisitsPerSecond = 20;
    const double FirstVisits = 200;

    // Visitors take the database one at a time, an address's turn after another's; beyond this many waiting from one
    // address, or after this long, the next is refused at once.
    const int MostWaitingPerAddress = 4;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly VisitorTurns turns = new(MostWaitingPerAddress);

    readonly Allowances visits = new(VisitsPerSecond, FirstVisits, options.Time);

    public bool MayVisit(HttpContext http) => visits.Take(AddressOf(http));

    /// <summary>Takes a new account from the address's allowance.</summary>
    /// <exception cref="Refusal">This address has made too many.</exception>
    public static void TakeAccount(Store store, HttpContext http) =>
        Refusal.Unless(AccountAllowances.Take(store, AddressOf(http), AccountsPerSecond, FirstAccounts));

    /// <summary>Waits for a visitor's turn at the database; false if its address has too many waiting, or it takes too long.</summary>
    public Task<bool> WaitTurn(HttpContext http, CancellationToken abandoned) =>
        turns.WaitAsync(AddressOf(http), Patience, abandoned);

    public void EndTurn() => turns.End();

    static string AddressOf(HttpContext http) => AddressKey.Of(http.Connection.RemoteIpAddress);
}
