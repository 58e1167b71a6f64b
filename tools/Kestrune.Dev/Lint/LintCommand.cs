/*
 * Runs the layout rules on every template and scene in English and Korean, then the marked rules
 * in Korean, and prints the faults. Check names the subject and clears the studio before each run,
 * so that faults raised through the two events are put down to the right subject.
 */
namespace Kestrune.Dev.Lint;

/// <summary>Marks a static method that gives <c>IEnumerable&lt;string&gt;</c>: the faults it finds in the content.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class LintRuleAttribute : Attribute;

static class LintCommand
{
    public static int Run(string only)
    {
        // A set, so a fault found in both languages is printed and counted once.
        var faults = new SortedSet<string>();
        var subject = "";
        Log.Escaped += exception =>
            faults.Add(
                $"{subject}: {exception.Message} {exception.StackTrace?.Split('\n').FirstOrDefault(line => line.Contains("Kestrune.Game"))?.Trim()}"
            );

        Art.Missing += asset => faults.Add($"{subject}: there is no asset \"{asset}\"");

        void Check(string name, string language, Func<IEnumerable<string>> find)
        {
            // An empty filter is contained in every name and so lets everything run.
            if (!name.Contains(only, StringComparison.OrdinalIgnoreCase))
                return;
            subject = name;
            Studio.Clear(language);
            // The rules are lazy: UnionWith enumerates them here, inside the guard.
            Log.Guard(() => faults.UnionWith(find().Select(fault => $"{name}: {fault}")));
        }

        Studio.Clear("en");
        var layouts = Studio.Layouts.ToList();
        foreach (var language in (string[])["en", "ko"])
        foreach (var (name, build) in layouts)
            Check(name, language, () => LayoutRules.Faults(Workshop.Build(build)));
        foreach (var (rule, _) in Discovery.Methods<LintRuleAttribute>())
            Check(rule.Name, "ko", rule.CreateDelegate<Func<IEnumerable<string>>>());

        foreach (var fault in faults)
            Console.WriteLine(fault);
        Console.WriteLine($"{layouts.Count} templates and scenes, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }
}
