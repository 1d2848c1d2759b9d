/*
 * Names the callbacks through which a room request reports progress, errors and messages.
 * OnPlayGameSDKCallback calls them with the parsed native message, and OnPlayGameGlobalListener
 * adds events outside a room.
 */
namespace Frostline.Sdk;

/// <summary>Receives the events of one game-service room request.</summary>
public interface OnPlayGameListener
{
    void OnNoLogin(SDKMessage msg);
    void OnInRoomError(SDKMessage msg);
    void OnRoomCreated(SDKMessage msg);
    void OnPeerJoined(SDKMessage msg);
    void OnRoomConnecting(SDKMessage msg);
    void OnConnectedToRoom(SDKMessage msg);
    void OnPeersConnected(SDKMessage msg);
    void OnRoomConnected(SDKMessage msg);
    void OnGameStart(SDKMessage msg);
    void OnLeftRoom(SDKMessage msg);
    void OnDisconnectedFromRoom(SDKMessage msg);
    void OnPeerLeft(SDKMessage msg);
    void OnPeersDisconnected(SDKMessage msg);
    void OnJoinedRoom(SDKMessage msg);
    void OnError(SDKMessage msg);
    void OnMessage(SDKMessage msg);
}
