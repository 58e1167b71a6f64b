namespace Kestrune.Server.Scripting;

/// <summary>
/// How many accounts an address, and every address together, may still make. Kept in the database, in the sign-in's
/// own transaction, so that neither a restart nor a refused sign-in gives any back.
/// </summary>
static class AccountAllowances
{
    /// <summary>The row that counts for every address.</summary>
    public const string Everyone = "*";

    [Migration("account_allowances", 1)]
    const string Schema = """
        CREATE TABLE account_allowances (
            address TEXT PRIMARY KEY,
            used REAL NOT NULL,
            counted INTEGER NOT NULL);
        CREATE INDEX account_allowances_counted ON account_allowances (counted);
        """;

    /// <summary>Takes one account from the address's allowance; false, with nothing taken, if none is left.</summary>
    public static bool Take(Store store, string address, double perSecond, double burst)
    {
        var now = store.Now.ToUnixTimeMilliseconds();
        // An address whose allowance has long grown back whole is as good as one never seen.
        store.Execute(
            "DELETE FROM account_allowances WHERE counted < @forgotten AND address <> @Everyone",
            new { forgotten = now - (long)(burst / perSecond * 1000), Everyone }
        );
        var kept = store.Find<(double Used, long Counted)?>(
            "SELECT used, counted FROM account_allowances WHERE address = @address",
            new { address }
        );
        var (used, counted) = kept ?? (0, now);
        used = Math.Max(0, used - Math.Max(0, now - counted) / 1000.0 * perSecond);
        if (used + 1 > burst)
            return false;
        store.Execute(
            "REPLACE INTO account_allowances (address, used, counted) VALUES (@address, @used, @now)",
            new
            {
                address,
                used = used + 1,
                now,
            }
        );
        return true;
    }
}
