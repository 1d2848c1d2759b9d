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

namespace Frostline.Sdk;

/// <summary>
/// Picks, once per service, the device implementation or the editor one; the editor flag is read
/// on first use so the host can set it during start-up.
/// </summary>
public static class ZarvoControl
{
    public static UPlatType mPlat = UPlatType.GP;

    static IPush? s_push;
    static IUser? s_user;
    static ILog? s_log;
    static IAnaly? s_analy;

    public static IPush getPushImpl() => s_push ??= Application.IsEditor ? new Push_Editor() : new Push_GP();
    public static IUser getUserImpl() => s_user ??= Application.IsEditor ? new User_Editor() : new User_GP();
    public static ILog getLogImpl() => s_log ??= Application.IsEditor ? new Log_Editor() : new Log_GP();
    public static IAnaly getAnalyImpl() => s_analy ??= Application.IsEditor ? new Analy_Editor() : new Analy_GP();

    /// <summary>Tests only: choose again on next use.</summary>
    internal static void ResetForTests()
    {
        s_push = null;
        s_user = null;
        s_log = null;
        s_analy = null;
        mPlat = UPlatType.GP;
    }
}
