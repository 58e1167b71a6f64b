/*
 * Finds quoted scene names by pairing each place that takes or compares a marked name with the
 * value that meets it. Each registered action handles one form of code: it asks IsMarked or
 * IsMarkedReference whether the place is marked, then hands the value to CheckValue or the pattern
 * to CheckPattern. CheckPattern passes its constants on to CheckValue, the one method that
 * reports. The methods are static and share no state, as they may run concurrently.
 */
namespace Kestrune.Analyzers;

/// <summary>
/// A scene is named from the game's one table of scene names. So a quoted text is rejected wherever a name marked
/// [SceneName] is taken: passed to such a parameter, stored in or returned by such a field or property, or compared with
/// one by an equality, a pattern or a switch. The empty text names no scene and is let through. The engine, which knows
/// no game and so no table of its scenes, and the tests, whose scenes are their own, are not analysed.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class SceneNameAnalyzer() : Analyzer(Quoted)
{
    public static readonly DiagnosticDescriptor Quoted = Rule.Warning(
        "KES004",
        "A scene is named in quotes",
        "{0} names a scene in quotes: take the name from the table of scene names"
    );

    /// <summary>
    /// The namespace IsMark expects of the attribute; if the two differ, no mark is recognised and
    /// nothing is reported.
    /// </summary>
    const string Scenes = "Kestrune.Engine.Scenes";

    protected override void Register(AnalysisContext context)
    {
        // Each kind listed must be one that its handler can cast or match, since the handlers cast
        // the operation without testing it first.
        context.RegisterOperationAction(CheckArguments, OperationKind.Invocation, OperationKind.ObjectCreation);
        context.RegisterOperationAction(CheckAssignment, OperationKind.SimpleAssignment);
        context.RegisterOperationAction(CheckDeconstruction, OperationKind.DeconstructionAssignment);
        context.RegisterOperationAction(
            CheckInitializer,
            OperationKind.FieldInitializer,
            OperationKind.PropertyInitializer
        );
        context.RegisterOperationAction(CheckReturn, OperationKind.Return);
        context.RegisterOperationAction(CheckComparison, OperationKind.Binary);
        context.RegisterOperationAction(CheckPattern, OperationKind.IsPattern);
        context.RegisterOperationAction(CheckSwitch, OperationKind.Switch);
        context.RegisterOperationAction(CheckSwitchExpression, OperationKind.SwitchExpression);
    }

    static void CheckArguments(OperationAnalysisContext context)
    {
        var arguments = context.Operation switch
        {
            IInvocationOperation call => call.Arguments,
            IObjectCreationOperation creation => creation.Arguments,
            _ => [],
        };
        // The mark is read from the parameter that the argument binds to, so named arguments given
        // out of order are still matched rightly.
        foreach (var argument in arguments)
            if (argument.Parameter is { } parameter && IsMarked(parameter))
                CheckValue(context, argument.Value);
    }

    /// <summary>
    /// Also covers the members set in an object initializer, as in new Door { Scene = "Hall" },
    /// since each of these is a simple assignment.
    /// </summary>
    static void CheckAssignment(OperationAnalysisContext context)
    {
        var assignment = (ISimpleAssignmentOperation)context.Operation;
        if (IsMarkedReference(assignment.Target))
            CheckValue(context, assignment.Value);
    }

    /// <summary>Each part of a tuple that is stored in a marked name, as in <c>(scene, flag) = (name, true)</c>.</summary>
    static void CheckDeconstruction(OperationAnalysisContext context)
    {
        var assignment = (IDeconstructionAssignmentOperation)context.Operation;
        var value = assignment.Value;
        // The tuple on the right may be wrapped in a conversion to the types on the left, which
        // would hide its elements.
        while (value is IConversionOperation conversion)
            value = conversion.Operand;
        // Parts are paired by position, which needs a tuple written out on both sides. In (scene,
        // flag) = ("Hall", true), the pair at 0 is checked and the pair at 1 is skipped, as flag
        // is unmarked. Both lengths bound the loop, because code being typed may have uneven
        // sides.
        if (assignment.Target is ITupleOperation targets && value is ITupleOperation values)
            for (var i = 0; i < targets.Elements.Length && i < values.Elements.Length; i++)
                if (IsMarkedReference(targets.Elements[i]))
                    CheckValue(context, values.Elements[i]);
    }

    /// <summary>
    /// Covers values given at the declaration, which are initialisers and not assignments, so
    /// CheckAssignment does not see them.
    /// </summary>
    static void CheckInitializer(OperationAnalysisContext context)
    {
        var initializer = (ISymbolInitializerOperation)context.Operation;
        var symbols = initializer switch
        {
            IFieldInitializerOperation fields => fields.InitializedFields.Cast<ISymbol>(),
            IPropertyInitializerOperation properties => properties.InitializedProperties,
            _ => [],
        };
        if (symbols.Any(IsMarked))
            CheckValue(context, initializer.Value);
    }

    /// <summary>A marked property's getter, or its override's, gives a name as its value.</summary>
    static void CheckReturn(OperationAnalysisContext context)
    {
        var returned = (IReturnOperation)context.Operation;
        // The containing symbol is the accessor, and its associated symbol the property that may
        // bear the mark. An ordinary method has no such property and is passed over. A getter with
        // an expression body arrives here too, as its value is an implicit return.
        if (
            returned.ReturnedValue is { } value
            && context.ContainingSymbol is IMethodSymbol { AssociatedSymbol: IPropertySymbol property }
            && IsMarked(property)
        )
            CheckValue(context, value);
    }

    static void CheckComparison(OperationAnalysisContext context)
    {
        var comparison = (IBinaryOperation)context.Operation;
        // Other binary operators, such as + or &&, do not compare a name and are left alone.
        if (comparison.OperatorKind is not (BinaryOperatorKind.Equals or BinaryOperatorKind.NotEquals))
            return;
        // If both sides are marked, checking the right one alone loses nothing: each is a
        // reference, and CheckValue lets references through.
        if (IsMarkedReference(comparison.LeftOperand))
            CheckValue(context, comparison.RightOperand);
        else if (IsMarkedReference(comparison.RightOperand))
            CheckValue(context, comparison.LeftOperand);
    }

    static void CheckPattern(OperationAnalysisContext context)
    {
        var test = (IIsPatternOperation)context.Operation;
        // Only the pattern is judged here; the marked value merely decides whether it matters.
        if (IsMarkedReference(test.Value))
            CheckPattern(context, test.Pattern);
    }

    static void CheckSwitch(OperationAnalysisContext context)
    {
        var choice = (ISwitchOperation)context.Operation;
        if (!IsMarkedReference(choice.Value))
            return;
        // A section can have several labels, so all its clauses are laid out in one sequence. A
        // plain label holds a value, while one with a pattern or a when clause holds a pattern; a
        // default label has neither and falls through.
        foreach (var clause in choice.Cases.SelectMany(section => section.Clauses))
            switch (clause)
            {
                case ISingleValueCaseClauseOperation single:
                    CheckValue(context, single.Value);
                    break;
                case IPatternCaseClauseOperation pattern:
                    CheckPattern(context, pattern.Pattern);
                    break;
            }
    }

    static void CheckSwitchExpression(OperationAnalysisContext context)
    {
        var choice = (ISwitchExpressionOperation)context.Operation;
        // Checks what the arms match, not what they give. The results are checked only where the
        // whole expression goes to a marked place, through CheckValue.
        if (IsMarkedReference(choice.Value))
            foreach (var arm in choice.Arms)
                CheckPattern(context, arm.Pattern);
    }

    static void CheckPattern(OperationAnalysisContext context, IPatternOperation pattern)
    {
        // Goes down to the constants: "Hall" or not "Cave" is an "or" with a negation on its
        // right, and both texts are reported. A discard, or another pattern without a case here,
        // is passed over.
        switch (pattern)
        {
            case IConstantPatternOperation constant:
                CheckValue(context, constant.Value);
                break;
            case IBinaryPatternOperation both:
                CheckPattern(context, both.LeftPattern);
                CheckPattern(context, both.RightPattern);
                break;
            case INegatedPatternOperation negated:
                CheckPattern(context, negated.Pattern);
                break;
        }
    }

    /// <summary>Looks through conversions and the choices of a conditional, a coalescing or a switch expression.</summary>
    static void CheckValue(OperationAnalysisContext context, IOperation value)
    {
        // A text may be wrapped in a conversion, for instance to object, so the literal has to be
        // dug out before its kind is tested.
        while (value is IConversionOperation conversion)
            value = conversion.Operand;
        switch (value)
        {
            // Only text written on the spot is a literal operation. A constant from the table is a
            // field reference, though its value is just as constant, and so passes. An
            // interpolated string is reported whatever its parts are.
            case ILiteralOperation { ConstantValue: { HasValue: true, Value: string text } } when text.Length > 0:
            case IInterpolatedStringOperation:
                context.ReportDiagnostic(
                    Diagnostic.Create(Quoted, value.Syntax.GetLocation(), value.Syntax.ToString())
                );
                break;
            // Each branch is judged alone: flag ? "Hall" : Table.Cave is reported at "Hall" only.
            case IConditionalOperation choice when choice.WhenFalse is { } otherwise:
                CheckValue(context, choice.WhenTrue);
                CheckValue(context, otherwise);
                break;
            // The left side is not examined, only the fallback: given ?? "Hall" is reported at the
            // quoted text.
            case ICoalesceOperation coalesce:
                CheckValue(context, coalesce.WhenNull);
                break;
            case ISwitchExpressionOperation choice:
                foreach (var arm in choice.Arms)
                    CheckValue(context, arm.Value);
                break;
        }
    }

    static bool IsMarkedReference(IOperation operation)
    {
        // Comparing or matching can convert the marked name first; without this step the reference
        // beneath would not be recognised.
        while (operation is IConversionOperation conversion)
            operation = conversion.Operand;
        return operation switch
        {
            IPropertyReferenceOperation property => IsMarked(property.Property),
            IFieldReferenceOperation field => IsMarked(field.Field),
            IParameterReferenceOperation parameter => IsMarked(parameter.Parameter),
            _ => false,
        };
    }

    /// <summary>A property is marked where it is declared, and its overrides with it.</summary>
    static bool IsMarked(ISymbol symbol) =>
        symbol.GetAttributes().Any(mark => IsMark(mark.AttributeClass))
        || (symbol is IPropertySymbol { OverriddenProperty: { } overridden } && IsMarked(overridden));

    /// <summary>
    /// Takes only this exact attribute; unlike IsMarked, which follows overridden properties, it
    /// does not climb to base types, so a derived attribute is no mark.
    /// </summary>
    static bool IsMark(INamedTypeSymbol? type) =>
        type is { Name: "SceneNameAttribute" } && type.ContainingNamespace.ToDisplayString() == Scenes;
}
