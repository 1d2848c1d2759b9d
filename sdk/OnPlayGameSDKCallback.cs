/*
 * Forwards messages of the game service to a game listener. Each handler takes a text message,
 * parses it with SDKMessage and calls the listener method of the same name, so the native side can
 * address the object by name while the game sees typed calls. Create makes the object and hands it
 * the listener; PlayGameAPI then passes the object's name to the native call. Three events go just
 * to listeners that also implement OnPlayGameGlobalListener.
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

/// <summary>Turns the game service's room and player messages into listener calls.</summary>
public sealed class OnPlayGameSDKCallback : Behaviour
{
    /// <summary>
    /// May be null: the handlers then drop their messages, and because of the null-conditional call
    /// the text is not even parsed.
    /// </summary>
    public OnPlayGameListener? listener;

    /// <summary>
    /// A scene change between the request and its events must not remove the object, or the native
    /// side would be sending to a name that no longer exists.
    /// </summary>
    protected override void Awake() => GameObject.KeepAcrossLoads = true;

    /// <summary>
    /// The listener is set in the setup action handed to AddComponent. The name must be the one
    /// given to the native call, which is why callers read it back from the returned component's
    /// GameObject.
    /// </summary>
    public static OnPlayGameSDKCallback Create(string objectName, OnPlayGameListener? listener) =>
        new GameObject(objectName).AddComponent<OnPlayGameSDKCallback>(c => c.listener = listener);

    public void OnNoLogin(string m) => listener?.OnNoLogin(SDKMessage.Parse(m));
    public void OnInRoomError(string m) => listener?.OnInRoomError(SDKMessage.Parse(m));
    public void OnRoomCreated(string m) => listener?.OnRoomCreated(SDKMessage.Parse(m));
    public void OnPeerJoined(string m) => listener?.OnPeerJoined(SDKMessage.Parse(m));
    public void OnRoomConnecting(string m) => listener?.OnRoomConnecting(SDKMessage.Parse(m));
    public void OnConnectedToRoom(string m) => listener?.OnConnectedToRoom(SDKMessage.Parse(m));
    public void OnPeersConnected(string m) => listener?.OnPeersConnected(SDKMessage.Parse(m));
    public void OnRoomConnected(string m) => listener?.OnRoomConnected(SDKMessage.Parse(m));
    public void OnGameStart(string m) => listener?.OnGameStart(SDKMessage.Parse(m));
    public void OnLeftRoom(string m) => listener?.OnLeftRoom(SDKMessage.Parse(m));
    public void OnDisconnectedFromRoom(string m) => listener?.OnDisconnectedFromRoom(SDKMessage.Parse(m));
    public void OnPeerLeft(string m) => listener?.OnPeerLeft(SDKMessage.Parse(m));
    public void OnPeersDisconnected(string m) => listener?.OnPeersDisconnected(SDKMessage.Parse(m));
    public void OnJoinedRoom(string m) => listener?.OnJoinedRoom(SDKMessage.Parse(m));
    public void OnError(string m) => listener?.OnError(SDKMessage.Parse(m));
    public void OnMessage(string m) => listener?.OnMessage(SDKMessage.Parse(m));

    public void OnGetPlayerId(string m)
    {
        // A plain room listener has no such method, so the message is ignored for it before any
        // parsing.
        if (listener is not OnPlayGameGlobalListener global) return;
        var msg = SDKMessage.Parse(m);
        // Missing keys become empty strings. The name field is not filled here and keeps its
        // default "".
        global.OnGetPlayerId(new PlayGameUserInfo
        {
            playerId = msg.tryGet("playerId", ""),
            displayName = msg.tryGet("displayName", ""),
        });
    }

    public void OnInvitationReceived(string m) => (listener as OnPlayGameGlobalListener)?.OnInvitationReceived(SDKMessage.Parse(m));
    public void OnInvitationRemoved(string m) => (listener as OnPlayGameGlobalListener)?.OnInvitationRemoved(SDKMessage.Parse(m));
}
