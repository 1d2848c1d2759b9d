/*
 * Builds the objects that the physics tests share, placing them in the current world, so a test
 * creates its World before calling in. Box is the general builder and Floor is a fixed use of it,
 * while Character assembles a tagged player from a controller and a Walker that drives it. The
 * helpers return the component and not the object, so callers reach the object through its
 * GameObject property.
 */
using System.Numerics;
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

/// <summary>Small scenes for the physics tests: boxes, a walking character and an event recorder.</summary>
static class PhysicsFixtures
{
    /// <summary>
    /// A null rotation leaves the transform's own default in place. Position is the centre of the
    /// box, so a size of 1 reaches 0.5 to either side.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        if (rotation != null) go.Transform.Rotation = rotation.Value;
        return go.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
    }

    /// <summary>
    /// The centre lies at -0.5 with a height of 1, which puts the walking surface exactly at y = 0;
    /// the slab reaches 100 units from the origin along x and z.
    /// </summary>
    public static BoxCollider Floor() => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));

    public static Walker Character(Vector3 position, Vector3 velocity, bool gravity = true)
    {
        // The tag is part of the text that trigger logs record, as in "enter player Player", so
        // changing it breaks those assertions.
        var go = new GameObject("player") { Tag = "Player" };
        go.Transform.Position = position;
        // Lifts the controller's centre one unit above the transform, so a position of y = 0
        // stands for a character on the floor and not one sunk halfway into it.
        go.AddComponent<CharacterController>(c => c.Center = new Vector3(0, 1, 0));
        return go.AddComponent<Walker>(w => { w.Velocity = velocity; w.Gravity = gravity; });
    }
}
