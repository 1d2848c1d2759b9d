/*
 * Answers game service calls as if no player could sign in. Requests with a receiver get the same
 * JSON text a moment later through a message to that object, under "OnResult" or "OnNoLogin";
 * calls about a running room do nothing.
 */
namespace Frostline.Native;

/// <summary>com.games.playgames.PlayGameAPI as on a device without the game service: nobody signs in, no room opens.</summary>
public sealed class PlayGameApiService : NativeService
{
    public const string NativeClassName = "com.games.playgames.PlayGameAPI";
    const string NotSignedIn = "{\"status\":0,\"data\":\"\",\"msg\":\"no game service on this device\"}";

    public PlayGameApiService() : base(NativeClassName, "PlayGameAPI")
    {
        // Both receiver names must be strings (null reads as empty text), but only the silent one
        // gets an answer.
        On("doInit", a =>
        {
            if (!a.Str(1, out var silent) || !a.Str(2, out _)) return a.Reject("activity, string silentReceiver, string initReceiver");
            Answer(silent, "OnResult", NotSignedIn);
            return null;
        });
        AnswerAt(0, "string receiver", "OnResult", NotSignedIn, "doPlayGamesSignManual", "doPlayGamesLogout");
        // The receiver's index follows each signature; here it comes after min and max, which are
        // not checked.
        AnswerAt(2, "int min, int max, string receiver", "OnNoLogin", NotSignedIn, "doQuickGame", "doInvite");
        AnswerAt(0, "string receiver", "OnNoLogin", NotSignedIn, "doSeeInvites");
        AnswerAt(1, "string invitorId, string receiver", "OnNoLogin", NotSignedIn, "doAcceptInvites");
        Ignore("doLeaveRoom", "sendMessageToPlayer", "sendMessageToRoom");
    }
}
