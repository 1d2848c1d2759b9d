/*
 * Ties a mission's stored state to the sprite that marks it as done, reading that state at the
 * moment the row is enabled.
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>One mission row: its completed mark shows when the mission is done.</summary>
public class MissionItemData : Behaviour
{
    public MissionItem mission = new();
    public Sprite? completeSprite;

    /// <summary>
    /// Read only on enabling: a mission completed while the row is visible gets its mark the next
    /// time the row is enabled. Without a sprite nothing happens.
    /// </summary>
    protected override void OnEnable() => completeSprite?.GameObject.SetActive(mission.Completed == 1);
}
