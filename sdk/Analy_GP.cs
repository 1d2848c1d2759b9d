/*
 * Forwards the analytics calls of IAnaly to static methods of a native class. Init looks the class
 * up and keeps the handle in mJava, which the send methods share. They neither look the class up
 * themselves nor queue anything, so an event sent before Init is dropped.
 */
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

/// <summary>Analytics over com.games.gp.sdks.analysis.Analystics; without a class handle nothing is sent.</summary>
public sealed class Analy_GP : IAnaly
{
    public const string ClassName = "com.games.gp.sdks.analysis.Analystics";

    internal NativeClass? mJava;

    public override void Init() => mJava = NativeBridge.FindClass(ClassName);

    public override void SendLog(string category, string action, string label) =>
        mJava?.CallStatic("Send", category ?? "", action ?? "", label ?? "");

    /// <summary>
    /// The flag crosses to the native method as an int, 1 for true and 0 for false. Null text
    /// becomes an empty string, so the event still goes out.
    /// </summary>
    public override void SendStreamEvent(string eventName, string param, bool newUserEvent) =>
        mJava?.CallStatic("sendStreamEvent", eventName ?? "", param ?? "", newUserEvent ? 1 : 0);

    public override void SendStreamEventJson(string eventName, string param, bool newUserEvent) =>
        mJava?.CallStatic("sendStreamEventJson", eventName ?? "", param ?? "", newUserEvent ? 1 : 0);
}
