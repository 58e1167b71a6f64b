using Microsoft.AspNetCore.Http;

namespace Kestrune.Server.Scripting;

/// <summary>
/// What one address may ask of the scripts that need no sign-in, and how many accounts it may make. Requests beyond that
/// are refused before they wait for the database, so that a flood from one address costs the signed-in players nothing.
/// </summary>
public sealed class VisitorLimits(ServerOptions options) : IDisposable
{
    // A household behind one address makes a few accounts; a script that makes them by the thousand gets a hundred.
    const double AccountsPerSecond = 1.0 / 60;
    const double FirstAccounts = 100;

    // Every address together: a rush of new players fits, a flood spread over many addresses does not, since each new
    // account is a write to the disk that signed-in players' work may have to wait behind.
    const double AccountsPerSecondInAll = 5;
    const double FirstAccountsInAll = 100;

    // Far more than a starting game asks: its boot data, its sign-in and a few reports.
    const double VisitsPerSecond = 20;
    const double FirstVisits = 200;

    // Visitors take the database one at a time; beyond this many waiting, or this long, the next is refused at once.
    const int MostWaiting = 32;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly SemaphoreSlim turn = new(1);
    int waiting;

    readonly Allowances visits = new(VisitsPerSecond, FirstVisits, options.Time);

    public bool MayVisit(HttpContext http) => visits.Take(AddressOf(http));

    /// <summary>
    /// Takes a new account from the address's allowance and from everyone's. An address that has made its share is
    /// refused; a rush of many that all of them together cannot take at once is told to come back shortly.
    /// </summary>
    /// <exception cref="Refusal">This address has made too many.</exception>
    /// <exception cref="ServerBusy">Every address together has.</exception>
    public static void TakeAccount(Store store, HttpContext http)
    {
        Refusal.Unless(AccountAllowances.Take(store, AddressOf(http), AccountsPerSecond, FirstAccounts));
        if (!AccountAllowances.Take(store, AccountAllowances.Everyone, AccountsPerSecondInAll, FirstAccountsInAll))
            throw new ServerBusy();
    }

    /// <summary>Waits for the one visitor's turn at the database; false if too many wait already or it takes too long.</summary>
    public async Task<bool> WaitTurn(CancellationToken abandoned)
    {
        try
        {
            return Interlocked.Increment(ref waiting) <= MostWaiting && await turn.WaitAsync(Patience, abandoned);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        finally
        {
            Interlocked.Decrement(ref waiting);
        }
    }

    public void EndTurn() => turn.Release();

    public void Dispose() => turn.Dispose();

    static string AddressOf(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "";
}
