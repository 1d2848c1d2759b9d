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

/// <summary>A menu label showing the saved crystal balance, read again ten times a second.</summary>
public class CrystalUpdate : Behaviour
{
    public Label? crystalLabel;
    float updateTime;

    // Shown at once, so the first frame of the menu already has the saved balance (not the label's 0).
    protected override void OnEnable()
    {
        updateTime = 0f;
        if (crystalLabel != null) UpdateCrystal(PersistValues.Crystal);
    }

    protected override void Update()
    {
        updateTime -= Time.DeltaTime;
        if (updateTime > 0f) return;
        UpdateCrystal(PersistValues.Crystal);
        updateTime = 0.1f;
    }

    public void UpdateCrystal(int _val) => crystalLabel?.SetNumber(_val);
}
