/*
 * Turns the trigger callbacks it receives into lines of text in order of arrival, so that a test
 * can compare a whole sequence with expected strings.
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.engine;

/// <summary>Records trigger messages on a scenery object.</summary>
sealed class TriggerLog : Behaviour
{
    /// <summary>
    /// Nothing here empties the list, so a test interested only in a later phase has to clear it or
    /// remember its length first.
    /// </summary>
    public readonly List<string> Events = new();
    /// <summary>
    /// A collider named "Hero" with tag "Player" gives "enter Hero Player".
    /// </summary>
    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name + " " + other.Tag);
    /// <summary>
    /// Leaves the tag out, so the same collider gives only "exit Hero"; expected strings depend on
    /// this difference.
    /// </summary>
    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
}
