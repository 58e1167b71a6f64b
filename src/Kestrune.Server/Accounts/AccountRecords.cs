namespace Kestrune.Server.Accounts;

/// <summary>
/// Accounts and the one sign-in that each has. A login id is worth nothing without its cookie, and like the cookie and
/// the device's secret it is kept only as a hash. The login key goes into check values, so it is kept as it is.
/// </summary>
public sealed class AccountRecords(Store store)
{
    [Migration("accounts", 1)]
    const string Schema = """
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            secret_hash TEXT NOT NULL UNIQUE,
            cookie_hash TEXT UNIQUE,
            login_id TEXT,
            previous_login_id TEXT,
            login_key TEXT NOT NULL DEFAULT '',
            login_count INTEGER NOT NULL DEFAULT 0,
            slot INTEGER NOT NULL DEFAULT 0,
            play_seconds INTEGER NOT NULL DEFAULT 0);
        """;

    /// <summary>Earlier versions kept login ids in the clear: they are forgotten, and the next sign-in makes new ones.</summary>
    [Migration("accounts", 2)]
    const string HashedLoginIds = "UPDATE accounts SET login_id = NULL, previous_login_id = NULL";

    const string Select = "SELECT id, login_key AS LoginKey, login_count AS LoginCount, slot FROM accounts";

    public Account? Find(long id) => store.Find<Account>($"{Select} WHERE id = @id", new { id });

    public Account? WithCookie(string? cookie) =>
        cookie is null
            ? null
            : store.Find<Account>($"{Select} WHERE cookie_hash = @hash", new { hash = Secrets.Hash(cookie) });

    /// <summary>The account that a device's secret opens, if it has been used before.</summary>
    public Account? Find(string deviceSecret) =>
        store.Find<Account>($"{Select} WHERE secret_hash = @hash", new { hash = Secrets.Hash(deviceSecret) });

    /// <summary>The account that a device's secret opens; the first use of a secret makes it.</summary>
    public Account Open(string deviceSecret) =>
        Find(deviceSecret)
        ?? Find(
            store.Find<long>(
                "INSERT INTO accounts (secret_hash) VALUES (@hash) RETURNING id",
                new { hash = Secrets.Hash(deviceSecret) }
            )
        )!;

    public int CountLogin(Account account) =>
        store.Find<int>(
            "UPDATE accounts SET login_count = login_count + 1 WHERE id = @Id RETURNING login_count",
            account
        );

    /// <summary>Starts a sign-in, which ends the account's previous one.</summary>
    public (string Cookie, string LoginId, string LoginKey) SignIn(Account account)
    {
        var (cookie, loginId, loginKey) = (Secrets.New(), Secrets.New(), Secrets.New());
        store.Execute(
            """
            UPDATE accounts SET cookie_hash = @hash, login_id = @loginId, previous_login_id = NULL, login_key = @loginKey
            WHERE id = @Id
            """,
            new
            {
                account.Id,
                hash = Secrets.Hash(cookie),
                loginId = Secrets.Hash(loginId),
                loginKey,
            }
        );
        return (cookie, loginId, loginKey);
    }

    /// <summary>The id before the last renewal still counts, for requests that were already formed.</summary>
    public bool Accepts(Account account, string loginId) =>
        store.Find<bool>(
            "SELECT 1 FROM accounts WHERE id = @Id AND @hash IN (login_id, previous_login_id)",
            new { account.Id, hash = Secrets.Hash(loginId) }
        );

    /// <summary>
    /// Asked with the previous id, whose holder never got the last reply, it gives the current one again. That needs no
    /// id in the clear, since each id follows from the one before it and the sign-in's key.
    /// </summary>
    public string Renew(Account account, string loginId)
    {
        var fresh = Secrets.Next(account.LoginKey, loginId);
        store.Execute(
            """
            UPDATE accounts SET previous_login_id = login_id, login_id = @fresh
            WHERE id = @Id AND login_id = @hash
            """,
            new
            {
                account.Id,
                hash = Secrets.Hash(loginId),
                fresh = Secrets.Hash(fresh),
            }
        );
        return Accepts(account, fresh) ? fresh : throw new Refusal(eError.UuidTimeout);
    }

    public void Choose(Account account, int slot) =>
        store.Execute("UPDATE accounts SET slot = @slot WHERE id = @Id", new { account.Id, slot });

    public void AddPlayTime(Account account, int seconds) =>
        store.Execute(
            "UPDATE accounts SET play_seconds = play_seconds + @seconds WHERE id = @Id",
            new { account.Id, seconds }
        );
}
