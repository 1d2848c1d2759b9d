using System.Runtime.InteropServices;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

/// <summary>
/// The sound server's buffer for the game's stream. The device library asks PulseAudio (and PipeWire's
/// stand-in for it) for a short one, which a pause of the process (a collection, a busy machine) can
/// run dry: the sound drops out for a few milliseconds. 100 ms rides over those pauses. The server
/// library reads the setting from the environment when the stream opens; one the user set is kept.
/// </summary>
public static partial class SoundServerBuffer
{
    public const string Variable = "PULSE_LATENCY_MSEC";
    public const int Milliseconds = 100;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    /// <summary>Before the sound device opens.</summary>
    public static void Ask()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        try { _ = setenv(Variable, Milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture), 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
