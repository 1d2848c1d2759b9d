/*
 * Offers sign-in, sign-out and real-time room calls on top of a native class. A request creates a
 * uniquely named receiver object, passes that name to a static native method, and the answer later
 * arrives as a message on that object. Sign-in and sign-out use one-answer OnStringResult
 * receivers; Init and the room requests use OnPlayGameSDKCallback, which stays to pass on a series
 * of events. When the native class is not found, sign-in and sign-out answer failure at once,
 * while the other calls do nothing.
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

/// <summary>The game-service bridge: sign-in and real-time rooms over com.games.playgames.PlayGameAPI.</summary>
public static class PlayGameAPI
{
    public const string ClassName = "com.games.playgames.PlayGameAPI";

    static NativeClass? s_java;

    /// <summary>
    /// Caches the class once it is found. A null result is not kept, so the next call looks it up
    /// again.
    /// </summary>
    static NativeClass? getJava() => s_java ??= NativeBridge.FindClass(ClassName);

    /// <summary>
    /// Call it to register the global listener and try a silent sign-in. Without the native class
    /// it returns before creating receivers, and silentLogin is not called.
    /// </summary>
    public static void Init(OnPlayGameGlobalListener? listener, Action<bool>? silentLogin)
    {
        var java = getJava();
        if (java == null) return;
        // Success is judged by the data part of the answer: non-empty data counts as signed in,
        // whatever the status says.
        var silent = OnStringResult.Create(ReceiverNames.Next("GoogleGame_SignSlient_Result_"),
            data => silentLogin?.Invoke(SDKMessage.Parse(data).data.Length > 0));
        var init = OnPlayGameSDKCallback.Create(ReceiverNames.Next("GoogleGame_Init_Result_"), listener);
        var activity = HostActivity.Acquire();
        // Both receivers exist before the native call, since an answer may come as soon as it
        // starts. The activity reference is released even if the call throws.
        try { java.CallStatic("doInit", activity, silent.GameObject.Name, init.GameObject.Name); }
        finally { activity?.Dispose(); }
    }

    /// <summary>Tests only.</summary>
    internal static void ResetForTests() => s_java = null;

    public static class SignAPI
    {
        public static void loginPlayGame(Action<bool>? callback)
        {
            var java = getJava();
            // Answers at once, so a caller waiting for the result is not left hanging where the
            // service is absent.
            if (java == null) { callback?.Invoke(false); return; }
            var r = OnStringResult.Create(ReceiverNames.Next("GoogleGame_Sign_Result_"),
                data => callback?.Invoke(SDKMessage.Parse(data).data.Length > 0));
            java.CallStatic("doPlayGamesSignManual", r.GameObject.Name);
        }

        public static void logoutPlayGame(Action<bool, string>? callback)
        {
            var java = getJava();
            if (java == null) { callback?.Invoke(false, ""); return; }
            var r = OnStringResult.Create(ReceiverNames.Next("GoogleGame_Signout_Result_"), data =>
            {
                var msg = SDKMessage.Parse(data);
                // Unlike sign-in, sign-out is judged by status 1; the data text is passed on in
                // both cases.
                callback?.Invoke(msg.status == 1, msg.data);
            });
            java.CallStatic("doPlayGamesLogout", r.GameObject.Name);
        }
    }

    public static class RealGameAPI
    {
        public static void startQuickGame(int minOtherPlayer, int maxOtherPlayer, OnPlayGameListener? listener) =>
            Room("GoogleGame_Quickgame_Result_", listener, name => ["doQuickGame", minOtherPlayer, maxOtherPlayer, name]);

        public static void startInvite(int minOtherPlayer, int maxOtherPlayer, OnPlayGameListener? listener) =>
            Room("GoogleGame_Invite_Result_", listener, name => ["doInvite", minOtherPlayer, maxOtherPlayer, name]);

        public static void startSeeInvites(OnPlayGameListener? listener) =>
            Room("GoogleGame_SeeInvite_Result_", listener, name => ["doSeeInvites", name]);

        /// <summary>
        /// A null invitorId is sent as an empty string, keeping the native argument list at two
        /// strings.
        /// </summary>
        public static void startAcceptInvites(string invitorId, OnPlayGameListener? listener) =>
            Room("GoogleGame_AcceptInvite_Result_", listener, name => ["doAcceptInvites", invitorId ?? "", name]);

        public static void startLeaveRoom() => getJava()?.CallStatic("doLeaveRoom");
        public static void sendMessageToPlayer(string playerId, string message) => getJava()?.CallStatic("sendMessageToPlayer", playerId ?? "", message ?? "");
        public static void sendMessageToRoom(string message) => getJava()?.CallStatic("sendMessageToRoom", message ?? "");

        /// <summary>
        /// Shared path of the room requests. The receiver's name is known only after it has been
        /// created, so the caller supplies a function that builds the argument list from that name.
        /// </summary>
        static void Room(string prefix, OnPlayGameListener? listener, Func<string, object?[]> call)
        {
            var java = getJava();
            if (java == null) return;
            var receiver = OnPlayGameSDKCallback.Create(ReceiverNames.Next(prefix), listener);
            // The first element is the native method name and the rest are its arguments:
            // doQuickGame with 1 and 3 yields ["doQuickGame", 1, 3, name], so doQuickGame is
            // called with 1, 3 and name.
            var args = call(receiver.GameObject.Name);
            java.CallStatic((string)args[0]!, args[1..]);
        }
    }
}
