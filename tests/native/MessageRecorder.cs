/*
 * Acts as the scene object that native services send their answers to, and keeps each answer as a
 * pair of method name and text. A test creates it with On, passes the same object name in a native
 * call, lets time and frames run so the message is delivered, and then reads Got.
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
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.native;

/// <summary>A scene object's receiver that writes down every native message it gets.</summary>
public sealed class MessageRecorder : Behaviour
{
    /// <summary>
    /// Kept in order of arrival with duplicates included, so a test can tell one answer from two.
    /// </summary>
    public readonly List<(string Method, string Text)> Got = new();

    /// <summary>
    /// The name is the address: it must equal the receiver name given in the native call, or the
    /// message will not reach this object.
    /// </summary>
    public static MessageRecorder On(string objectName) => new GameObject(objectName).AddComponent<MessageRecorder>();

    void Add(string method, string text) => Got.Add((method, text));

    /// <summary>
    /// These method names are the message names, so their mixed casing is part of the contract.
    /// With nameof the recorded name follows the method, and renaming one changes which message it
    /// receives. A message that has no method here leaves no entry in Got.
    /// </summary>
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
