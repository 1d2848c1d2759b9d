/*
 * Assembles the intro as one object tree under a root at StagePosition and returns its
 * StartManager. Build makes the scenery first, then the two anchors with their figures and the
 * camera, and passes these on to the clip, StartManager and IntroStage. Both components share the
 * root with the Animation, because IntroStage finds StartManager through GetComponent. The camera
 * starts disabled, and IntroStage switches it on once its depth is zero or more. SetLayer runs
 * last, over the finished tree.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Intro;

/// <summary>
/// Builds the intro: the stage with Santa and the character figures, the intro camera and the
/// "StartAnimation" clip, all under one <see cref="StartManager"/>. The stage lies well below the course
/// and on a layer of its own: only the intro camera draws it, and the intro camera draws nothing else.
/// </summary>
public static class IntroScene
{
    /// <summary>The render layer of everything on the intro stage.</summary>
    public const int Layer = 8;
    /// <summary>
    /// Moving this moves the whole intro with it, since the clip poses the anchors and the camera
    /// in local space.
    /// </summary>
    public static readonly Vector3 StagePosition = new(0f, -200f, 0f);

    public static StartManager Build(Camera? mainCamera)
    {
        RunnerTextures.Register();
        var root = new GameObject("StartManager");
        root.Transform.Position = StagePosition;
        var stage = root.Transform;

        IntroStageBuilder.Build(stage, out var gift, out var puff);
        // The clip moves the anchors and not the figures, so whichever character is shown follows
        // the same path.
        var santaAnchor = ModelBuilder.Group(stage, "Santa Anchor", IntroClip.SantaStand).Transform;
        var otherAnchor = ModelBuilder.Group(stage, "Character Anchor", IntroClip.OtherStand).Transform;
        var santa = IntroFigures.Build(santaAnchor, CharacterModels.Santa);
        var others = IntroFigures.BuildOthers(otherAnchor);

        var camObj = new GameObject("Intro Camera", stage);
        var camera = camObj.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.NearClip = 0.2f;
            c.FarClip = 160f;
            c.Depth = StartManager.HiddenDepth;
            c.Enabled = false;
            // With Layer at 8 this mask is 1 << 8 = 256, a single bit. The main camera has just
            // that bit cleared below and keeps its others.
            c.CullingMask = 1 << Layer;
            if (mainCamera != null) c.BackgroundColor = mainCamera.BackgroundColor;
        });
        if (mainCamera != null) mainCamera.CullingMask &= ~(1 << Layer);

        var ani = root.AddComponent<Animation>(a => a.PlayAutomatically = false);
        ani.AddClip(IntroClip.Build(santaAnchor, otherAnchor, camObj.Transform));
        root.AddComponent<IntroStage>(s => s.giftPuff = puff);
        var manager = root.AddComponent<StartManager>(m =>
        {
            m.otherTrans = otherAnchor;
            m.santaTrans = santaAnchor;
            m.otherCharacters = others;
            m.santaClause = santa;
            m.startCamera = camera;
            m.gift = gift;
            m.ani = ani;
        });
        // Has to follow the last object created: the intro camera's mask holds only this layer, so
        // a part left on another one would not be drawn by it.
        SetLayer(root.Transform, Layer);
        return manager;
    }

    static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        // Goes by child index without asking whether a child is active, as the figures are built
        // inactive.
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
