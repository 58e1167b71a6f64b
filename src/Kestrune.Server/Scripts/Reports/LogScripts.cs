namespace Kestrune.Server.Scripts.Reports;

static class LogScripts
{
    [Script("Error/GamePlayerErrorStatus.php", Proof = Proof.None)]
    static void ReportError(ServerLog log, string Email, string StackTrace, string ErrorString) =>
        log.Append("client-errors", $"{Email}: {ErrorString}\n{StackTrace}");

    [Script("Log/Play_Log.php", Proof = Proof.None)]
    static void ReportPlay(ServerLog log, string logphp) => log.Append("play", logphp);
}
