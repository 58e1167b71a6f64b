using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kestrune.Game.Tests.Core.Navigation;

/// <summary>
/// Where the game opens a screen by a name that it is handed, a name without a template tells the player "Not
/// available at this time". Every name that the code can hand those places must have one. The code is read as
/// written: from each such place back through the members that pass a name on, to the names their callers give.
/// </summary>
public sealed class FallbackPanelTests : GameTest
{
    static readonly string Sources = Path.Combine(AppContext.BaseDirectory, "../../../../src/Kestrune.Game");

    [Fact]
    public void Every_panel_name_that_can_reach_a_missing_screen_fallback_has_a_template()
    {
        var code = new GameCode(Sources);
        var (names, unread) = code.NamesReaching();

        Assert.True(unread.Count == 0, "Which panels these name cannot be read:\n" + string.Join("\n", unread));
        Assert.True(names.Count >= 30, $"only {names.Count} names found: the reading has lost its way");
        var missing = names.Where(name => !Screens.Exists(name.Panel)).Select(name => $"{name.Panel} at {name.Where}");
        Assert.True(!missing.Any(), "No template has these names:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_reading_follows_a_name_through_a_member_that_passes_it_on_and_through_a_list()
    {
        var code = new GameCode(
            (
                "Fallbacks.cs",
                """
                static class Gate
                {
                    public const string Shop = "ShopPanel";
                    static readonly string[] Bags = ["BagPanel", Gate.Shop];
                    public static void Offer(params string[] panels)
                    {
                        var missing = Array.Find(panels, panel => panel == "");
                        NotBuilt.Yet(missing);
                    }
                    static void Through(string panel) => Offer(panel);
                    static void Callers()
                    {
                        Offer(Bags);
                        Through(nameof(MailPanel));
                        Gate.Offer("A", Shop);
                        Offer(Clock.Now.ToString());
                        Offer(Clock.Frame > 1 ? "Odd" : Shop);
                    }
                }
                abstract class Npc(int kind, string panel) : Component
                {
                    void Tap() => NotBuilt.Yet(panel);
                }
                sealed class Smith() : Npc(1, "SmithPanel");
                """
            )
        );

        var (names, unread) = code.NamesReaching();

        Assert.Equal(
            ["A", "BagPanel", "MailPanel", "Odd", "ShopPanel", "ShopPanel", "ShopPanel", "SmithPanel"],
            names.Select(name => name.Panel).Order()
        );
        Assert.Equal(["Fallbacks.cs:16 Clock.Now.ToString()"], unread);
    }

    /// <summary>The game's sources as syntax, and the values of the constants and lists that they name.</summary>
    sealed class GameCode
    {
        readonly (string File, SyntaxTree Tree)[] trees;
        readonly Dictionary<string, string[]> values;

        public GameCode(string folder)
            : this(
                [
                    .. Directory
                        .EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
                        .Select(path => (Path.GetRelativePath(folder, path), File.ReadAllText(path))),
                ],
                Constants()
            ) { }

        public GameCode(params (string File, string Text)[] files)
            : this(files, []) { }

        /// <param name="known">Constants whose values are known already; the fields' own initialisers give the rest.</param>
        GameCode((string File, string Text)[] files, Dictionary<string, string[]> known)
        {
            (values, trees) = (known, [.. files.Select(file => (file.File, CSharpSyntaxTree.ParseText(file.Text)))]);
            foreach (var (_, tree) in trees)
            foreach (var field in tree.GetRoot().DescendantNodes().OfType<VariableDeclaratorSyntax>())
                if (field.Parent?.Parent is FieldDeclarationSyntax && field.Initializer is { } given)
                    if ($"{Owner(field)}.{field.Identifier.Text}" is var key && !values.ContainsKey(key))
                        if (Resolve(given.Value, []) is { Count: > 0 } found)
                            values[key] = [.. found];
        }

        /// <summary>The string constants of the game and of what it shares with the server, as compiled.</summary>
        static Dictionary<string, string[]> Constants()
        {
            var constants = new Dictionary<string, string[]>();
            foreach (var type in typeof(GameClient).Assembly.GetTypes().Concat(typeof(Script).Assembly.GetTypes()))
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
                if (field.IsLiteral && field.GetRawConstantValue() is string value)
                    constants.TryAdd($"{type.Name}.{field.Name}", [value]);
            return constants;
        }

        /// <summary>The names that reach each fallback, where they are given, and the arguments that cannot be read.</summary>
        public (List<(string Panel, string Where)> Names, List<string> Unread) NamesReaching()
        {
            var (names, unread) = (new List<(string, string)>(), new List<string>());
            var passing = new Queue<Passer>(Fallbacks());
            var seen = new HashSet<Passer>();
            while (passing.TryDequeue(out var passer))
            {
                if (!seen.Add(passer))
                    continue;
                foreach (var (file, argument) in Arguments(passer))
                {
                    var where = $"{file}:{argument.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";
                    if (PassedOn(argument) is { } further)
                        passing.Enqueue(further);
                    else if (Resolve(argument, []) is { Count: > 0 } found)
                        names.AddRange(found.Select(panel => (panel, where)));
                    else
                        unread.Add($"{where} {argument}");
                }
            }
            return (names, unread);
        }

        /// <summary>A member that takes a name at one place among its parameters, or from there on.</summary>
        readonly record struct Passer(string Type, string Member, int At, bool IsRest, bool IsConstructor);

        /// <summary>The members whose parameter a fallback is handed, directly or through a local drawn from it.</summary>
        IEnumerable<Passer> Fallbacks()
        {
            foreach (var (_, tree) in trees)
            foreach (var call in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>())
                if (call.Expression.ToString() == "NotBuilt.Yet" && call.ArgumentList.Arguments is [var first, ..])
                    yield return PassedOn(first.Expression)
                        ?? throw new InvalidOperationException($"NotBuilt.Yet({first}) takes no name it is handed");
        }

        /// <summary>The member whose parameter this expression is, or whose parameter its local is drawn from.</summary>
        static Passer? PassedOn(SyntaxNode argument)
        {
            if (argument is ArgumentSyntax { Expression: var inner })
                argument = inner;
            if (argument is not IdentifierNameSyntax { Identifier.Text: var name })
                return null;
            foreach (var scope in argument.Ancestors())
            {
                if (scope is LocalFunctionStatementSyntax or AnonymousFunctionExpressionSyntax)
                    continue;
                if (scope is BaseMethodDeclarationSyntax && DrawnFrom(scope, name) is { } drawn)
                    return drawn
                        .DescendantNodesAndSelf()
                        .OfType<IdentifierNameSyntax>()
                        .Select(PassedOn)
                        .FirstOrDefault(found => found is not null);
                var (parameters, member, isConstructor) = scope switch
                {
                    MethodDeclarationSyntax method => (method.ParameterList, method.Identifier.Text, false),
                    TypeDeclarationSyntax { ParameterList: { } primary } type => (primary, type.Identifier.Text, true),
                    _ => (null, "", false),
                };
                if (parameters?.Parameters.IndexOf(parameter => parameter.Identifier.Text == name) is >= 0 and var at)
                    return new Passer(
                        Owner(scope),
                        member,
                        at,
                        parameters.Parameters[at].Modifiers.Any(SyntaxKind.ParamsKeyword),
                        isConstructor
                    );
            }
            return null;
        }

        /// <summary>What a local of the method is set from: its declaration's value, or what its pattern tests.</summary>
        static ExpressionSyntax? DrawnFrom(SyntaxNode method, string local)
        {
            foreach (var node in method.DescendantNodes())
                switch (node)
                {
                    case VariableDeclaratorSyntax { Parent.Parent: LocalDeclarationStatementSyntax } declared
                        when declared.Identifier.Text == local:
                        return declared.Initializer?.Value;
                    case SingleVariableDesignationSyntax designated when designated.Identifier.Text == local:
                        return designated.FirstAncestorOrSelf<IsPatternExpressionSyntax>()?.Expression;
                }
            return null;
        }

        /// <summary>Each argument at the passer's place, in every call of it and in every base list that calls it.</summary>
        IEnumerable<(string File, ExpressionSyntax Argument)> Arguments(Passer passer)
        {
            foreach (var (file, tree) in trees)
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                var arguments = node switch
                {
                    InvocationExpressionSyntax call when Calls(call, passer) => call.ArgumentList.Arguments,
                    PrimaryConstructorBaseTypeSyntax based
                        when passer.IsConstructor && based.Type.ToString() == passer.Type => based
                        .ArgumentList
                        .Arguments,
                    _ => default,
                };
                foreach (var (at, argument) in arguments.Index())
                    if (argument.NameColon is null && (at == passer.At || (passer.IsRest && at > passer.At)))
                        yield return (file, argument.Expression);
            }
        }

        /// <summary>
        /// A call through the member's own type, or a bare one from that type, from one that derives from it or from a
        /// file that imports it statically, unless the calling type has a member of that name of its own.
        /// </summary>
        static bool Calls(InvocationExpressionSyntax call, Passer passer) =>
            !passer.IsConstructor
            && call.Expression switch
            {
                MemberAccessExpressionSyntax { Name.Identifier.Text: var member, Expression: var type } => member
                    == passer.Member
                    && type.ToString().Split('.')[^1] == passer.Type,
                IdentifierNameSyntax { Identifier.Text: var member } => member == passer.Member && Sees(call, passer),
                _ => false,
            };

        static bool Sees(SyntaxNode call, Passer passer)
        {
            if (call.Ancestors().OfType<TypeDeclarationSyntax>().FirstOrDefault() is not { } type)
                return false;
            if (type.Identifier.Text == passer.Type)
                return true;
            if (type.Members.OfType<MethodDeclarationSyntax>().Any(method => method.Identifier.Text == passer.Member))
                return false;
            var imports = call.SyntaxTree.GetCompilationUnitRoot().Usings;
            return type.BaseList?.Types.Any(based => based.Type.ToString() == passer.Type) == true
                || imports.Any(import =>
                    import.StaticKeyword.IsKind(SyntaxKind.StaticKeyword)
                    && import.Name?.ToString().Split('.')[^1] == passer.Type
                );
        }

        static string Owner(SyntaxNode node) =>
            node.AncestorsAndSelf().OfType<BaseTypeDeclarationSyntax>().FirstOrDefault()?.Identifier.Text ?? "";

        /// <summary>The texts that an expression stands for: literals, nameof, constants, either branch, and lists.</summary>
        List<string> Resolve(ExpressionSyntax expression, List<string> found)
        {
            switch (expression)
            {
                case LiteralExpressionSyntax { Token.Value: string text }:
                    found.Add(text);
                    break;
                case InvocationExpressionSyntax
                {
                    Expression: IdentifierNameSyntax { Identifier.Text: "nameof" }
                } named:
                    found.Add(named.ArgumentList.Arguments[0].ToString().Split('.')[^1]);
                    break;
                case ConditionalExpressionSyntax either:
                    Resolve(either.WhenTrue, found);
                    Resolve(either.WhenFalse, found);
                    break;
                case CollectionExpressionSyntax list:
                    foreach (var element in list.Elements.OfType<ExpressionElementSyntax>())
                        Resolve(element.Expression, found);
                    break;
                case MemberAccessExpressionSyntax { Expression: var type, Name.Identifier.Text: var field }
                    when values.TryGetValue($"{type.ToString().Split('.')[^1]}.{field}", out var constant):
                    found.AddRange(constant);
                    break;
                case IdentifierNameSyntax { Identifier.Text: var field }:
                    found.AddRange(values.GetValueOrDefault($"{Owner(expression)}.{field}") ?? Unique(field) ?? []);
                    break;
            }
            return found;
        }

        // A bare name from a using static: taken only when one type of the game has it.
        string[]? Unique(string field)
        {
            var matches = values.Where(entry => entry.Key.EndsWith("." + field, StringComparison.Ordinal)).ToList();
            return matches.Count == 1 ? matches[0].Value : null;
        }
    }
}
