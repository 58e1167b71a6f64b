/*
 * Stores reply bodies by account and operation in a table that Keep trims at each insert, so Find
 * returns null for a reply never kept or already trimmed.
 */
namespace Kestrune.Server.Scripting;

/// <summary>The replies of an account's latest changes, so that a resend is answered instead of applied again.</summary>
static class KeptReplies
{
    const int PerAccount = 200;

    /// <summary>
    /// Keep trims by id, which grows with each insert; the unique pair makes a second insert of one
    /// operation fail.
    /// </summary>
    [Migration("replies", 1)]
    const string Schema = """
        CREATE TABLE replies (
            id INTEGER PRIMARY KEY,
            account INTEGER NOT NULL REFERENCES accounts (id),
            operation TEXT NOT NULL,
            body TEXT NOT NULL,
            UNIQUE (account, operation));
        """;

    public static string? Find(Store store, long account, string operation) =>
        store.Find<string>(
            "SELECT body FROM replies WHERE account = @account AND operation = @operation",
            new { account, operation }
        );

    /// <summary>
    /// The subquery picks the account's 201st newest row, and that row and older ones go. With 200
    /// or fewer it yields NULL, which matches nothing.
    /// </summary>
    public static void Keep(Store store, long account, string operation, string body) =>
        store.Execute(
            """
            INSERT INTO replies (account, operation, body) VALUES (@account, @operation, @body);
            DELETE FROM replies WHERE account = @account AND id <=
                (SELECT id FROM replies WHERE account = @account ORDER BY id DESC LIMIT 1 OFFSET @PerAccount);
            """,
            new
            {
                account,
                operation,
                body,
                PerAccount,
            }
        );
}
