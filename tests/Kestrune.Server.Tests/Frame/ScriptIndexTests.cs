/*
 * Checks the index that leads from a script's path to the method answering it. Discovery collects
 * the marked methods, and ScriptRunner.Index refuses a script that has two.
 */
using System.Reflection;
using Kestrune.Server.Hosting;
using Kestrune.Server.Scripting;

namespace Kestrune.Server.Tests.Frame;

public sealed class ScriptIndexTests
{
    [Fact]
    public void Every_script_is_named_once_and_answered_by_one_handler()
    {
        Assert.NotEmpty(Script.All);
        // Index throws on a doubled script, so getting a result is the check.
        var handlers = ScriptRunner.Index(Discovery.Marked<MethodInfo, ScriptAttribute>());
        // Guards against a discovery that finds nothing and would pass without a conflict.
        Assert.Contains(Script.Skills.RaiseCombatSkill.Path, handlers.Keys);
    }

    [Fact]
    public void Two_handlers_of_one_script_are_refused_with_both_names()
    {
        var handler = typeof(ScriptIndexTests).GetMethod(
            nameof(Handler),
            BindingFlags.NonPublic | BindingFlags.Static
        )!;
        var mark = new ScriptAttribute(nameof(Script.Skills.RaiseCombatSkill));
        // Listing one method twice is enough to cause the conflict.
        var error = Assert.Throws<InvalidOperationException>(() =>
            ScriptRunner.Index([(handler, mark), (handler, mark)])
        );
        Assert.Contains(Script.Skills.RaiseCombatSkill.Path, error.Message);
        Assert.Contains($"{nameof(ScriptIndexTests)}.{nameof(Handler)}", error.Message);
    }

    /// <summary>
    /// Needed only as a method that reflection can find; its result plays no part.
    /// </summary>
    static string Handler() => "";
}
