/*
 * Appends what clients report to the server log, errors under "client-errors" with the message
 * ahead of the stack trace, play records under "play".
 */
namespace Kestrune.Server.Scripts.Reports;

static class LogScripts
{
    [Script(nameof(Script.Reports.ReportError), Proof = Proof.None)]
    static void ReportError(ServerLog log, string Email, string StackTrace, string ErrorString) =>
        log.Append("client-errors", $"{Email}: {ErrorString}\n{StackTrace}");

    [Script(nameof(Script.Reports.ReportPlay), Proof = Proof.None)]
    static void ReportPlay(ServerLog log, string logphp) => log.Append("play", logphp);
}
