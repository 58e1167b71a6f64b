namespace Kestrune.Analyzers;

/// <summary>Each of our rules is a warning of reliability, on by default; the build turns warnings into errors.</summary>
static class Rule
{
    public static DiagnosticDescriptor Warning(string id, string title, string message) =>
        new(id, title, message, "Reliability", DiagnosticSeverity.Warning, isEnabledByDefault: true);
}

/// <summary>An analyser of ours: it reports its rules, runs concurrently and never looks at generated code.</summary>
public abstract class Analyzer(params DiagnosticDescriptor[] rules) : DiagnosticAnalyzer
{
    public sealed override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } =
        ImmutableArray.Create(rules);

    public sealed override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        Register(context);
    }

    /// <summary>Registers the actions that check the code.</summary>
    protected abstract void Register(AnalysisContext context);
}
