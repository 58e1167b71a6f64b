using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>Turns Ctrl+C, a closed terminal and the system's shutdown into an orderly stop, in which all is saved.</summary>
sealed class StopSignals(Action stop) : IDisposable
{
    readonly PosixSignalRegistration[] registrations =
    [
        .. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(signal =>
            PosixSignalRegistration.Create(
                signal,
                received =>
                {
                    received.Cancel = true;
                    stop();
                }
            )
        ),
    ];

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
