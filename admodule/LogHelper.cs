/*
 * Routes the module's log lines to the platform's own log when useSDKLog is set, and to the engine
 * log otherwise. Each level has a plain and a formatted form, and the formatted ones build their
 * text through Format.
 */
using System.Globalization;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;

namespace Frostline.AdModule;

/// <summary>The module's debug log switch: informational lines are off unless asked for; formatted errors always go out.</summary>
public static class LogHelper
{
    public static bool openLog { get; internal set; }
    public static bool useSDKLog { get; internal set; }

    public static void logI(string message)
    {
        if (!openLog) return;
        if (useSDKLog) PlatManager.CurrentPlat.log(message);
        else Log.Info(message);
    }

    public static void logI(string format, params object?[] args)
    {
        // Tested before formatting, so a switched-off log costs no string work.
        if (!openLog) return;
        logI(Format(format, args));
    }

    /// <summary>
    /// A call with one string binds here and not to the params form, so braces in the text are left
    /// alone and openLog applies.
    /// </summary>
    public static void logE(string message)
    {
        if (!openLog) return;
        if (useSDKLog) PlatManager.CurrentPlat.log(message);
        else Log.Error(message);
    }

    /// <summary>
    /// Does not ask openLog, so failures caught elsewhere in the module are still logged with the
    /// debug log off.
    /// </summary>
    public static void logE(string format, params object?[] args)
    {
        var message = Format(format, args);
        if (useSDKLog) PlatManager.CurrentPlat.log(message);
        else Log.Error(message);
    }

    static string Format(string format, object?[] args)
    {
        // A template asking for {1} with one argument given is returned as it stands, so a bad log
        // line does not throw into its caller.
        try { return string.Format(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException) { return format; }
    }

    internal static void Reset()
    {
        openLog = false;
        useSDKLog = false;
    }
}
