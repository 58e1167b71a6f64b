namespace Kestrune.Analyzers;

/// <summary>A field marked [Bound] is set by its template, so its constructor need not set it.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class BoundFieldSuppressor : DiagnosticSuppressor
{
    static readonly SuppressionDescriptor Unset = new("KES100", "CS8618", "The field is bound by a template.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => ImmutableArray.Create(Unset);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            // With a written constructor the warning stands there, and the field is its additional location.
            var location =
                diagnostic.AdditionalLocations.Count > 0 ? diagnostic.AdditionalLocations[0] : diagnostic.Location;
            if (location.SourceTree is not { } tree)
                continue;
            var field = context.GetSemanticModel(tree).GetDeclaredSymbol(tree.GetRoot().FindNode(location.SourceSpan));
            if (field?.GetAttributes().Any(mark => mark.AttributeClass?.Name == "BoundAttribute") == true)
                context.ReportSuppression(Suppression.Create(Unset, diagnostic));
        }
    }
}
