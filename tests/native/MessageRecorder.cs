/*
 * Stands in for the game's receiver objects by noting the name and text of each message delivered
 * to it. Messages find their method by name, so a public method here must be spelled exactly like
 * the message it takes, and a new message needs a new method.
 */
using Frostline.Engine;

namespace Frostline.Tests.Native;

/// <summary>A scene object's receiver that writes down every native message it gets.</summary>
public sealed class MessageRecorder : Behaviour
{
    /// <summary>
    /// Kept in order of arrival; tests compare the whole list or pick entries by index.
    /// </summary>
    public readonly List<(string Method, string Text)> Got = new();

    /// <summary>
    /// The name given here must be the one the service under test sends to, and the object must
    /// exist before the message is delivered.
    /// </summary>
    public static MessageRecorder On(string objectName) => new GameObject(objectName).AddComponent<MessageRecorder>();

    void Add(string method, string text) => Got.Add((method, text));

    public void onLoadSuccess(string s) => Add(nameof(onLoadSuccess), s);
    public void onLoadFail(string s) => Add(nameof(onLoadFail), s);
    public void onStartShow(string s) => Add(nameof(onStartShow), s);
    public void onClose(string s) => Add(nameof(onClose), s);
    public void onPlaySuccess(string s) => Add(nameof(onPlaySuccess), s);
    public void onPlayFail(string s) => Add(nameof(onPlayFail), s);
    public void onGotPackListData(string s) => Add(nameof(onGotPackListData), s);
    public void onMailCountChanged(string s) => Add(nameof(onMailCountChanged), s);
    public void OnResult(string s) => Add(nameof(OnResult), s);
    public void OnUploadRankScoreResultReceiver(string s) => Add(nameof(OnUploadRankScoreResultReceiver), s);
    public void OnGetRankDataResultReceiver(string s) => Add(nameof(OnGetRankDataResultReceiver), s);
    public void OnNoData(string s) => Add(nameof(OnNoData), s);
    public void OnNoLogin(string s) => Add(nameof(OnNoLogin), s);
}
