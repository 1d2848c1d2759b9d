/*
 * Assembles a playable model for each character index: a figure, its animation, clips and sounds,
 * and a ragdoll template, all wired into one ModelControl. Build runs BuildRole over the indices,
 * and BuildRole ends by calling Dress for the fields that do not depend on the ragdoll or the
 * sounds. The figure has to exist before its clips are added, because the clips look up its joints
 * by name once, when they are made. Ragdolls come from prefabs registered in PrefabLibrary on
 * first need.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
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

namespace Frostline.Content.Runner;

/// <summary>The run models the player holds, one per character index, each with its clips, sounds, clothes and ragdoll.</summary>
public static class RunnerCharacters
{
    public const int Count = CharacterModels.Count;

    public static string ModelName(int index) => $"role {index:00}";
    /// <summary>
    /// Two digits, so index 3 gives "ragdoll 03". This is also the key in PrefabLibrary, so each
    /// index needs a name of its own.
    /// </summary>
    public static string RagdollName(int index) => $"ragdoll {index:00}";

    /// <summary>
    /// Builds the models of every character under <paramref name="holder"/>, hidden, and returns them
    /// by character index.
    /// </summary>
    public static Transform?[] Build(Transform holder)
    {
        var roles = new Transform?[Count];
        for (int index = 0; index < Count; index++)
            roles[index] = BuildRole(holder, index).Transform;
        return roles;
    }

    /// <summary>
    /// The role object is created inactive and returned that way; showing it is left to the caller.
    /// </summary>
    public static GameObject BuildRole(Transform? parent, int index)
    {
        var role = new GameObject(ModelName(index), parent, active: false);
        var coat = CharacterModels.BuildFigure(role.Transform, index);
        var ani = role.AddComponent<Animation>(a => a.PlayAutomatically = false);
        RunnerClips.AddTo(ani, role.Transform);
        // Only the Kid index gets a book; for the others Dress stores null in the model's book
        // field.
        var book = index == CharacterModels.Kid ? CharacterModels.BuildBook(role.Transform) : null;
        var ragdoll = RagdollTemplate(index);
        // The voice object hangs under the parent, beside the role, so switching the role off does
        // not deactivate it.
        var sounds = RunnerSounds.Attach(role, new GameObject(ModelName(index) + " voice", parent));
        role.AddComponent<ModelControl>(m =>
        {
            Dress(m, index, ani, coat, book);
            m.ragdollTemplate = ragdoll;
            m.hitWallSound = sounds.HitWall;
            m.slideSound = sounds.Slide;
            m.fallSound = sounds.Fall;
            m.runSound = sounds.Run;
            m.jumpSound = sounds.Jump;
        });
        return role;
    }

    /// <summary>What every model of a character shares, on the road and in the intro: clip names, clips, book and clothes.</summary>
    public static void Dress(ModelControl m, int index, Animation ani, Transform coat, GameObject? book)
    {
        // These names are the same constants AddTo registers the clips under, so a renamed clip
        // stays in step here.
        m.runName = RunnerClips.Run;
        m.jumpName = RunnerClips.Jump;
        m.slipeName = RunnerClips.Slide;
        m.idleName = RunnerClips.Idle;
        m.headName = RunnerClips.Head;
        m.anryName = RunnerClips.Angry;
        m.ani = ani;
        m.book = book;
        m.clothes = CharacterModels.ClothesOf(index);
        m.clothTrans = coat;
    }

    /// <summary>The template of a figure's ragdoll: a hidden object built from its prefab, copied at each death.</summary>
    static GameObject RagdollTemplate(int index)
    {
        // The build callback is registered only when the library has no prefab of this name; later
        // calls reuse that prefab but still instantiate a template of their own.
        var prefab = PrefabLibrary.Get(RagdollName(index)) ?? PrefabLibrary.Register(RagdollName(index), root => BuildRagdoll(root, index), startsActive: false);
        var template = prefab.Instantiate();
        template.KeepAcrossLoads = false;
        return template;
    }

    static void BuildRagdoll(GameObject root, int index)
    {
        CharacterModels.BuildFigure(root.Transform, index);
        root.AddComponent<Rigidbody>(r => { r.Mass = 60f; r.Bounciness = 0.15f; r.Friction = 0.8f; r.AngularDrag = 1.5f; });
        // Centre 0.9 and height 1.7 make the box span 0.05 to 1.75 above the root, roughly the
        // standing figure.
        root.AddComponent<BoxCollider>(b => { b.Center = new Vector3(0f, 0.9f, 0f); b.Size = new Vector3(0.6f, 1.7f, 0.45f); });
        root.AddComponent<RagdollController>();
        // RagdollFlop fetches the Rigidbody and finds the limbs by name when enabled, so the body
        // and figure must be on this root by then.
        root.AddComponent<RagdollFlop>();
    }
}
