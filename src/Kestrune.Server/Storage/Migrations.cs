/*
 * Brings the schema up to date when Database opens the file. Apply gathers the constants marked
 * with MigrationAttribute, refuses two with the same feature and step, and runs those that the
 * migrations table does not list yet.
 */
using System.Reflection;

namespace Kestrune.Server.Storage;

/// <summary>Marks a constant of SQL as one step of a feature's schema. A released step is never edited.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MigrationAttribute(string feature, int step) : Attribute
{
    public string Feature => feature;
    public int Step => step;
}

static class Migrations
{
    public static void Apply(Store store)
    {
        store.Execute(
            "CREATE TABLE IF NOT EXISTS migrations (feature TEXT, step INTEGER, PRIMARY KEY (feature, step))"
        );
        // Steps run by number across features: every step 1 comes before any step 2.
        var steps = Discovery.Marked<FieldInfo, MigrationAttribute>().OrderBy(found => found.Mark.Step).ToList();
        if (steps.CountBy(found => (found.Mark.Feature, found.Mark.Step)).Any(count => count.Value > 1))
            throw new InvalidOperationException("Two migrations of one feature have the same step.");

        foreach (var (sql, mark) in steps)
        {
            var key = new { mark.Feature, mark.Step };
            // A step already recorded inserts 0 rows and is skipped. Record and SQL share one
            // transaction, so a failed step is not left marked as done.
            if (store.Execute("INSERT OR IGNORE INTO migrations VALUES (@Feature, @Step)", key) > 0)
                store.Execute((string)sql.GetValue(null)!);
        }
    }
}
