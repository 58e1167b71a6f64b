using Microsoft.AspNetCore.Http;

namespace Kestrune.Server.Scripting;

/// <summary>
/// What one address may ask of the scripts that need no sign-in, and how many accounts it may make. Requests beyond that
/// are refused before they wait for the database, so that a flood from one address costs the signed-in players nothing.
/// </summary>
public sealed class VisitorLimits(ServerOptions options)
{
    // A household behind one address makes a few accounts; a script that makes them by the thousand gets a hundred.
    const double AccountsPerSecond = 1.0 / 60;
    const double FirstAccounts = 100;

    // Far more than a starting game asks: its boot data, its sign-in and a few reports.
    const double VisitsPerSecond = 20;
    const double FirstVisits = 200;

    readonly Allowances accounts = new(AccountsPerSecond, FirstAccounts, options.Time);
    readonly Allowances visits = new(VisitsPerSecond, FirstVisits, options.Time);

    public bool MayVisit(HttpContext http) => visits.Take(AddressOf(http));

    public bool MayMakeAccount(HttpContext http) => accounts.Take(AddressOf(http));

    static string AddressOf(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "";
}
