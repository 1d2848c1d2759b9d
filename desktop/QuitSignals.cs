using System.Runtime.InteropServices;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) end the game the way closing its window does: the main loop sees
/// <see cref="Received"/>, the frame finishes, saved data is flushed and the process exits with 0.
/// A second signal while the first is still being handled ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> _registrations = new();
    volatile bool _received;

    public bool Received => _received;

    public QuitSignals()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsBrowser()) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    void OnSignal(PosixSignalContext context)
    {
        if (_received) return; // the default action: the process ends now
        _received = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
