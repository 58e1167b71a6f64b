using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Kestrune.Analyzers.Tests;

/// <summary>Compiles a little game against the engine, and tells what an analyser finds in it.</summary>
static class Fixture
{
    static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
        MetadataReference.CreateFromFile(typeof(Kestrune.Engine.Rooms.NetworkView).Assembly.Location),
    ];

    /// <returns>The ids of the analyser's findings, in the order of the source.</returns>
    public static string[] Findings(DiagnosticAnalyzer analyzer, string source)
    {
        var found = Compile(source)
            .WithAnalyzers(ImmutableArray.Create(analyzer))
            .GetAnalyzerDiagnosticsAsync()
            .GetAwaiter()
            .GetResult();
        return [.. found.OrderBy(finding => finding.Location.SourceSpan.Start).Select(finding => finding.Id)];
    }

    /// <returns>The compiler's warnings of the kinds that the suppressor takes, that it lets stand, in the order of the source.</returns>
    public static string[] Standing(DiagnosticSuppressor suppressor, string source)
    {
        var options = new CompilationWithAnalyzersOptions(
            new AnalyzerOptions([]),
            onAnalyzerException: null,
            concurrentAnalysis: false,
            logAnalyzerExecutionTime: false,
            reportSuppressedDiagnostics: true
        );
        var all = Compile(source)
            .WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(suppressor), options)
            .GetAllDiagnosticsAsync()
            .GetAwaiter()
            .GetResult();
        var kinds = suppressor
            .SupportedSuppressions.Select(suppression => suppression.SuppressedDiagnosticId)
            .ToHashSet();
        return
        [
            .. all.Where(warning => kinds.Contains(warning.Id) && !warning.IsSuppressed)
                .OrderBy(warning => warning.Location.SourceSpan.Start)
                .Select(warning => warning.Id),
        ];
    }

    static CSharpCompilation Compile(string source)
    {
        var compilation = CSharpCompilation.Create(
            "Fixture",
            [CSharpSyntaxTree.ParseText(source)],
            References,
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable
            )
        );
        // A fixture that does not build would find nothing for the wrong reason.
        Assert.Empty(compilation.GetDiagnostics().Where(found => found.Severity == DiagnosticSeverity.Error));
        return compilation;
    }
}
