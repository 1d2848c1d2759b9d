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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>
/// A small chart of the last runs inside its widget: per run a bar for the distance and a thinner
/// one for the crystals, each scaled to the best of the runs shown, newest on the right.
/// </summary>
public class RunChart : Behaviour
{
    public string barSprite = "rounded";
    public Color distanceColor = new(0.36f, 0.75f, 0.97f);
    public Color crystalColor = new(1f, 0.83f, 0.36f);
    /// <summary>Shows the best distance and crystals of the runs drawn, after the captions; optional.</summary>
    public Label? distanceScale, crystalScale;
    public string distanceCaption = "", crystalCaption = "";
    /// <summary>Shown instead of the bars while there are no runs yet; optional.</summary>
    public GameObject? emptyNote;

    readonly List<Sprite> distanceBars = new();
    readonly List<Sprite> crystalBars = new();

    public int BarCount { get; private set; }

    public void Show(IReadOnlyList<RunRecord> runs)
    {
        var area = GameObject.GetComponent<Widget>();
        var size = area?.Size ?? new Vector2(600f, 200f);
        int n = Math.Min(runs.Count, RunHistory.Capacity);
        int first = runs.Count - n;
        int bestDistance = 1, bestCrystals = 1;
        for (int i = first; i < runs.Count; i++)
        {
            bestDistance = Math.Max(bestDistance, runs[i].Distance);
            bestCrystals = Math.Max(bestCrystals, runs[i].Crystals);
        }
        // Columns for a full history, so a bar keeps its width as the history fills up.
        float column = size.X / RunHistory.Capacity;
        float wide = MathF.Max(2f, column * 0.62f), thin = MathF.Max(2f, column * 0.26f);
        for (int k = 0; k < RunHistory.Capacity; k++)
        {
            bool used = k < n;
            var d = Bar(distanceBars, k, "Distance");
            var c = Bar(crystalBars, k, "Crystals");
            d.GameObject.SetActive(used);
            c.GameObject.SetActive(used);
            if (!used) continue;
            var run = runs[first + k];
            // Right-aligned: the newest run sits at the right edge.
            float x = (RunHistory.Capacity - n + k + 0.5f) * column;
            Place(d, x - column * 0.08f, wide, size.Y * run.Distance / bestDistance, distanceColor);
            Place(c, x + column * 0.3f, thin, size.Y * run.Crystals / bestCrystals, crystalColor);
        }
        BarCount = n;
        if (distanceScale != null) distanceScale.Text = n == 0 ? "" : distanceCaption + ScreenText.Number(bestDistance);
        if (crystalScale != null) crystalScale.Text = n == 0 ? "" : crystalCaption + ScreenText.Number(bestCrystals);
        emptyNote?.SetActive(n == 0);
    }

    Sprite Bar(List<Sprite> bars, int k, string name)
    {
        while (bars.Count <= k)
        {
            var go = new GameObject(name + " " + bars.Count, Transform);
            bars.Add(go.AddComponent<Sprite>(s =>
            {
                s.SpriteName = barSprite;
                s.Type = SpriteType.Sliced;
                s.Anchor = Vector2.Zero;
                s.Pivot = new Vector2(0.5f, 0f);
            }));
        }
        return bars[k];
    }

    static void Place(Sprite bar, float x, float width, float height, Color color)
    {
        bar.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        bar.Size = new Vector2(width, MathF.Max(width, height));
        bar.Color = color;
    }
}
