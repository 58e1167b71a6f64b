using Microsoft.CodeAnalysis;

namespace Kestrune.Analyzers;

/// <summary>Each of our rules is a warning of reliability, on by default; the build turns warnings into errors.</summary>
static class Rule
{
    public static DiagnosticDescriptor Warning(string id, string title, string message) =>
        new(id, title, message, "Reliability", DiagnosticSeverity.Warning, isEnabledByDefault: true);
}
