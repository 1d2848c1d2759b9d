using Frostline.Engine;

namespace Frostline.Native;

/// <summary>com.games.playgames.PlayGameAPI as on a device without the game service: nobody signs in, no room opens.</summary>
public sealed class PlayGameApiService : INativeClassProvider
{
    public const string NativeClassName = "com.games.playgames.PlayGameAPI";
    const string Service = "PlayGameAPI";
    const string NotSignedIn = "{\"status\":0,\"data\":\"\",\"msg\":\"no game service on this device\"}";

    public string ClassName => NativeClassName;

    public object? CallStatic(string method, object?[] args)
    {
        var a = new NativeArgs(Service, method, args);
        switch (method)
        {
            case "doInit":
                if (!a.Str(1, out var silent) || !a.Str(2, out _)) return a.Reject("activity, string silentReceiver, string initReceiver");
                Answer(silent, "OnResult", NotSignedIn);
                return null;
            case "doPlayGamesSignManual":
            case "doPlayGamesLogout":
                if (!a.Str(0, out var receiver)) return a.Reject("string receiver");
                Answer(receiver, "OnResult", NotSignedIn);
                return null;
            case "doQuickGame":
            case "doInvite":
                if (!a.Str(2, out var roomReceiver)) return a.Reject("int min, int max, string receiver");
                Answer(roomReceiver, "OnNoLogin", NotSignedIn);
                return null;
            case "doSeeInvites":
                if (!a.Str(0, out var seeReceiver)) return a.Reject("string receiver");
                Answer(seeReceiver, "OnNoLogin", NotSignedIn);
                return null;
            case "doAcceptInvites":
                if (!a.Str(1, out var acceptReceiver)) return a.Reject("string invitorId, string receiver");
                Answer(acceptReceiver, "OnNoLogin", NotSignedIn);
                return null;
            case "doLeaveRoom":
            case "sendMessageToPlayer":
            case "sendMessageToRoom":
                return null;
            default:
                Log.Warning($"{Service}: no method '{method}'. Ignored.");
                return null;
        }
    }

    static void Answer(string objectName, string method, string text) =>
        Timers.Start(30, () => NativeBridge.SendMessage(objectName, method, text));
}
