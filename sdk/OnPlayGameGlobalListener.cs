namespace Frostline.Sdk;

/// <summary>Receives the game service's events that belong to no room request.</summary>
public interface OnPlayGameGlobalListener : OnPlayGameListener
{
    void OnGetPlayerId(PlayGameUserInfo info);
    void OnInvitationReceived(SDKMessage msg);
    void OnInvitationRemoved(SDKMessage msg);
}
