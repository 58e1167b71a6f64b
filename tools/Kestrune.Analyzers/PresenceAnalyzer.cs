/*
 * Reports null tests on values whose type is SceneItem or derives from it. For each operation that
 * can test for null, Tested picks the value under test, or null if there is no such test; Check
 * then strips conversions, exempts results of calls and looks at the type. A new form of null test
 * needs both its kind in Register and a case in Tested.
 */
namespace Kestrune.Analyzers;

/// <summary>
/// A destroyed scene object or component is not null, so a null test lets it through. The fresh result of a call is
/// exempt: searches give none for what is absent.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class PresenceAnalyzer() : Analyzer(NullTest)
{
    static readonly DiagnosticDescriptor NullTest = Rule.Warning(
        "KES001",
        "Null test on a scene item",
        "A destroyed {0} is not null: use Exists() or IfExists()"
    );

    protected override void Register(AnalysisContext context)
    {
        context.RegisterOperationAction(
            Check,
            OperationKind.ConditionalAccess,
            OperationKind.Coalesce,
            OperationKind.CoalesceAssignment,
            OperationKind.Binary,
            OperationKind.IsPattern
        );
    }

    static void Check(OperationAnalysisContext context)
    {
        var tested = Tested(context.Operation);
        // Comparing with null can convert the item to object; the type that counts is the one
        // beneath.
        while (tested is IConversionOperation conversion)
            tested = conversion.Operand;
        // Exempts the call itself, not what it was stored in: Find() ?? other passes, while found
        // ?? other is reported if found is a local. An access such as owner?.Item is exempt too.
        if (tested is not (null or IInvocationOperation or IConditionalAccessOperation) && IsSceneItem(tested.Type))
            context.ReportDiagnostic(Diagnostic.Create(NullTest, tested.Syntax.GetLocation(), tested.Type!.Name));
    }

    /// <summary>
    /// Null may stand on either side of a comparison, so both item == null and null == item give
    /// item.
    /// </summary>
    static IOperation? Tested(IOperation operation) =>
        operation switch
        {
            IConditionalAccessOperation access => access.Operation,
            ICoalesceOperation coalesce => coalesce.Value,
            ICoalesceAssignmentOperation assignment => assignment.Target,
            IBinaryOperation comparison when IsNull(comparison.RightOperand) => comparison.LeftOperand,
            IBinaryOperation comparison when IsNull(comparison.LeftOperand) => comparison.RightOperand,
            IIsPatternOperation test when IsNullPattern(test.Pattern) => test.Value,
            _ => null,
        };

    static bool IsNull(IOperation operation) => operation.ConstantValue is { HasValue: true, Value: null };

    /// <summary>
    /// Strips each "not", so "is null" and "is not null" are treated alike.
    /// </summary>
    static bool IsNullPattern(IPatternOperation pattern) =>
        pattern is INegatedPatternOperation negated
            ? IsNullPattern(negated.Pattern)
            : pattern is IConstantPatternOperation constant && IsNull(constant.Value);

    /// <summary>
    /// Matches by simple name up the base types, in whatever namespace; a value without a type,
    /// such as a bare null, is no item.
    /// </summary>
    static bool IsSceneItem(ITypeSymbol? type) =>
        type is not null && (type.Name == "SceneItem" || IsSceneItem(type.BaseType));
}
