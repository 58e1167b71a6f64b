/*
 * Checks the arguments of each invocation whose parameter is marked [CallName]. Receivers reads
 * from the mark which classes the call may go to, and Check takes the argument apart until it
 * reaches a nameof, a parameter passed on, or something it must report. CheckNamed then looks up
 * the method behind a nameof, and IsOn decides whether its class fits. The methods are static and
 * share no state, which they must keep to, because the base class lets actions run concurrently.
 */
namespace Kestrune.Analyzers;

/// <summary>
/// A remote call is sent by name, and a name that no receiver has is dropped where it arrives. So a text marked
/// [CallName] is given as nameof a method marked [RemoteCall], on a class that the call may go to, or as a text marked
/// alike that is passed on.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class CallNameAnalyzer() : Analyzer(NoReceiver, ElsewhereReceiver)
{
    /// <summary>
    /// Its one slot takes the argument as written in the source.
    /// </summary>
    public static readonly DiagnosticDescriptor NoReceiver = Rule.Warning(
        "KES002",
        "A remote call names no receiver",
        "{0} names no receiver: give nameof a method marked [RemoteCall], or pass on a text marked [CallName]"
    );

    /// <summary>
    /// The slots take the name, the classes it is on and the classes the call goes to, in that
    /// order; each Report call must pass its words likewise.
    /// </summary>
    public static readonly DiagnosticDescriptor ElsewhereReceiver = Rule.Warning(
        "KES003",
        "A remote call names a receiver on another class",
        "{0} names a receiver on {1}, but the call goes to {2}"
    );

    /// <summary>
    /// Marks are recognised by name within this namespace, so moving the attributes there without
    /// changing this text would silence the rules.
    /// </summary>
    const string Rooms = "Kestrune.Engine.Rooms";

    protected override void Register(AnalysisContext context)
    {
        context.RegisterOperationAction(CheckInvocation, OperationKind.Invocation);
    }

    static void CheckInvocation(OperationAnalysisContext context)
    {
        foreach (var argument in ((IInvocationOperation)context.Operation).Arguments)
            if (argument.Parameter is { } parameter && Receivers(parameter) is { } receivers)
                Check(context, argument.Value, receivers);
    }

    /// <returns>The classes that a name for this parameter may be on (none: any), or null if it takes no name.</returns>
    static ImmutableArray<ITypeSymbol>? Receivers(IParameterSymbol parameter)
    {
        // Three answers must be kept apart: null for an unmarked parameter, which is not checked;
        // an empty array for a mark without classes, which allows any; and a list, as
        // [CallName(typeof(A), typeof(B))] gives A and B.
        foreach (var mark in parameter.GetAttributes())
            if (Is(mark.AttributeClass, "CallNameAttribute"))
                return mark.ConstructorArguments.FirstOrDefault() is { Kind: TypedConstantKind.Array } classes
                    ? classes.Values.Select(found => found.Value).OfType<ITypeSymbol>().ToImmutableArray()
                    : ImmutableArray<ITypeSymbol>.Empty;
        return null;
    }

    static void Check(OperationAnalysisContext context, IOperation value, ImmutableArray<ITypeSymbol> receivers)
    {
        // The compiler wraps a converted value in an operation of its own, which would hide the
        // kind of the value from the switch below.
        while (value is IConversionOperation conversion)
            value = conversion.Operand;
        switch (value)
        {
            // Each branch is judged alone, so flag ? nameof(A.Run) : "Run" is reported for the
            // quoted half only.
            case IConditionalOperation choice when choice.WhenFalse is { } otherwise:
                Check(context, choice.WhenTrue, receivers);
                Check(context, otherwise, receivers);
                break;
            case ISwitchExpressionOperation choice:
                foreach (var arm in choice.Arms)
                    Check(context, arm.Value, receivers);
                break;
            case INameOfOperation name:
                CheckNamed(context, name, receivers);
                break;
            // A name passed on was checked against its own parameter's classes, so those must all
            // fit this call. If the call goes to Door, a parameter marked with Door or a base of
            // Door passes; one marked without classes may name anything and is reported.
            case IParameterReferenceOperation { Parameter: var passed } when Receivers(passed) is { } theirs:
                if (!receivers.IsEmpty && (theirs.IsEmpty || theirs.Any(Outside)))
                    Report(context, ElsewhereReceiver, value, passed.Name, Names(theirs), Names(receivers));
                break;
            // Whatever else gives the text is reported, a local or a constant included, even if
            // its value came from a nameof.
            default:
                Report(context, NoReceiver, value, value.Syntax.ToString());
                break;
        }

        bool Outside(ITypeSymbol type) => !receivers.Any(receiver => IsOn(receiver, type));
    }

    static void CheckNamed(
        OperationAnalysisContext context,
        INameOfOperation name,
        ImmutableArray<ITypeSymbol> receivers
    )
    {
        var named = name.Argument.Syntax;
        var found = context.Operation.SemanticModel?.GetSymbolInfo(named, context.CancellationToken);
        // A nameof argument is a method group, which may resolve to no single symbol; its
        // overloads are then the candidates. If nothing is found the list is empty, and the name
        // is reported as having no receiver.
        ImmutableArray<ISymbol> methods = found is { Symbol: { } symbol } ? [symbol] : found?.CandidateSymbols ?? [];
        var marked = methods.OfType<IMethodSymbol>().Where(IsReceiver).ToArray();
        // One marked overload is enough, and below, one on a fitting class, since nameof cannot
        // tell overloads apart.
        if (marked.Length == 0)
            Report(context, NoReceiver, name, named.ToString());
        else if (
            !receivers.IsEmpty
            && !marked.Any(method => receivers.Any(receiver => IsOn(receiver, method.ContainingType)))
        )
            Report(
                context,
                ElsewhereReceiver,
                name,
                named.ToString(),
                Names([marked[0].ContainingType]),
                Names(receivers)
            );
    }

    /// <summary>
    /// Reads the marks on the method itself; one on a method it overrides does not count.
    /// </summary>
    static bool IsReceiver(IMethodSymbol method) =>
        method.GetAttributes().Any(mark => Is(mark.AttributeClass, "RemoteCallAttribute"));

    /// <summary>
    /// Receivers are looked for on an object's class and on those it derives from. An interface stands for every class
    /// that carries it.
    /// </summary>
    static bool IsOn(ITypeSymbol receiver, ITypeSymbol declaring) =>
        SymbolEqualityComparer.Default.Equals(receiver, declaring)
        || (
            receiver.TypeKind == TypeKind.Interface
                ? declaring.AllInterfaces.Contains(receiver, SymbolEqualityComparer.Default)
                : receiver.BaseType is { } below && IsOn(below, declaring)
        );

    /// <summary>
    /// Climbs the base types, so an attribute derived from the named one counts as well; the climb
    /// ends in false at null.
    /// </summary>
    static bool Is(INamedTypeSymbol? type, string name) =>
        type is not null
        && ((type.Name == name && type.ContainingNamespace.ToDisplayString() == Rooms) || Is(type.BaseType, name));

    static string Names(ImmutableArray<ITypeSymbol> types) =>
        types.IsEmpty ? "any class" : string.Join(" or ", types.Select(type => type.Name));

    static void Report(
        OperationAnalysisContext context,
        DiagnosticDescriptor rule,
        IOperation at,
        params object[] words
    ) => context.ReportDiagnostic(Diagnostic.Create(rule, at.Syntax.GetLocation(), words));
}
