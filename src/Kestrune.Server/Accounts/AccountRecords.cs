namespace Kestrune.Server.Accounts;

/// <summary>Accounts and the one sign-in that each has. A login id is worth nothing without its cookie.</summary>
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

    const string Select = "SELECT id, login_key AS LoginKey, login_count AS LoginCount, slot FROM accounts";

    public Account? Find(long id) => store.Find<Account>($"{Select} WHERE id = @id", new { id });

    public Account? WithCookie(string? cookie) =>
        cookie is null
            ? null
            : store.Find<Account>($"{Select} WHERE cookie_hash = @hash", new { hash = Secrets.Hash(cookie) });

    /// <summary>The account that a device's secret opens; the first use of a secret makes it.</summary>
    public Account Open(string deviceSecret)
    {
        var key = new { hash = Secrets.Hash(deviceSecret) };
        return store.Find<Account>($"{Select} WHERE secret_hash = @hash", key)
            ?? Find(store.Find<long>("INSERT INTO accounts (secret_hash) VALUES (@hash) RETURNING id", key))!;
    }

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
                loginId,
                loginKey,
            }
        );
        return (cookie, loginId, loginKey);
    }

    /// <summary>The id before the last renewal still counts, for requests that were already formed.</summary>
    public bool Accepts(Account account, string loginId) =>
        store.Find<bool>(
            "SELECT 1 FROM accounts WHERE id = @Id AND @loginId IN (login_id, previous_login_id)",
            new { account.Id, loginId }
        );

    /// <summary>Asked with the previous id, whose holder never got the last reply, it gives the current one again.</summary>
    public string Renew(Account account, string loginId)
    {
        store.Execute(
            "UPDATE accounts SET previous_login_id = login_id, login_id = @fresh WHERE id = @Id AND login_id = @loginId",
            new
            {
                account.Id,
                loginId,
                fresh = Secrets.New(),
            }
        );
        return store.Find<string>("SELECT login_id FROM accounts WHERE id = @Id", account)!;
    }

    public void Choose(Account account, int slot) =>
        store.Execute("UPDATE accounts SET slot = @slot WHERE id = @Id", new { account.Id, slot });

    public void AddPlayTime(Account account, int seconds) =>
        store.Execute(
            "UPDATE accounts SET play_seconds = play_seconds + @seconds WHERE id = @Id",
            new { account.Id, seconds }
        );
}
