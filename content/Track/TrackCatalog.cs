/*
 * Registers the course's prefabs and keeps their names in separate lists for pieces, pickups and
 * traps. Register passes a callback to each group of models; the callback registers the prefab as
 * inactive and records its name. The list properties call Register first, so they can be read at
 * any time, whereas Plan holds only names and reading it does not call Register.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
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

namespace Frostline.Content.Track;

/// <summary>
/// Every pooled course object by name: the road pieces of the four levels, the connectors, the
/// tutorial pieces and the pickups; and the planner's tag tables over them.
/// </summary>
public static class TrackCatalog
{
    /// <summary>
    /// Names grouped for the planner, with the digit giving the level: 1 river, 2 forest, 3 cave, 4
    /// village. Fields left unset are empty rather than null, so they can be looped over without a
    /// check.
    /// </summary>
    public sealed class Tables
    {
        public string[] turn1 = [], turn2 = [], turn3 = [];
        public string[] first1 = [], second1 = [], third1 = [];
        public string[] first2 = [], second2 = [], third2 = [];
        public string[] first3 = [], second3 = [], third3 = [];
        /// <summary>
        /// The village has only this table; its pieces are not split into first, second and third.
        /// </summary>
        public string[] turn4 = [];
        public string[] tutorial = [];
        /// <summary>
        /// Connector names, one for leaving each level; the cave's leads back to level 2.
        /// </summary>
        public string level1to2 = "", level2to3 = "", level3to2 = "", level4to = "";
    }

    static readonly List<string> s_pieces = new();
    static readonly List<string> s_pickups = new();
    static readonly List<string> s_traps = new();
    static bool s_registered;
    /// <summary>
    /// The registered instances themselves, kept so that a later Register call can put back these
    /// same objects.
    /// </summary>
    static readonly List<Prefab> s_prefabs = new();

    /// <summary>Names of every road piece, in the order the pool pre-fills them.</summary>
    public static IReadOnlyList<string> Pieces { get { Register(); return s_pieces; } }

    /// <summary>Names of the pickups other than the plain crystal.</summary>
    public static IReadOnlyList<string> Pickups { get { Register(); return s_pickups; } }

    /// <summary>Names of the fifteen trap kinds.</summary>
    public static IReadOnlyList<string> Traps { get { Register(); return s_traps; } }

    /// <summary>
    /// Compared by name in Register to keep the plain crystal out of Pickups.
    /// </summary>
    public const string Crystal = "item 01";

    /// <summary>
    /// A name used here must also be registered by its piece class, as the tables do not register
    /// anything themselves.
    /// </summary>
    public static readonly Tables Plan = new()
    {
        turn1 = [RiverPieces.ForkA, RiverPieces.ForkB],
        first1 = [RiverPieces.OpenIce, RiverPieces.Floes],
        second1 = [RiverPieces.Cracks, RiverPieces.IceBridge, RiverPieces.Huts],
        third1 = [RiverPieces.Rapids, RiverPieces.Chute],
        turn2 = [ForestPieces.ClearingA, ForestPieces.ClearingB],
        first2 = [ForestPieces.Log, ForestPieces.Trunk],
        second2 = [ForestPieces.Ravine, ForestPieces.Boulders, ForestPieces.Hill],
        third2 = [ForestPieces.Thicket, ForestPieces.Trail],
        turn3 = [CavePieces.ForkA, CavePieces.ForkB],
        first3 = [CavePieces.LavaChannel, CavePieces.Stalactites],
        second3 = [CavePieces.Columns, CavePieces.Vents],
        third3 = [CavePieces.Bridge, CavePieces.Rail],
        turn4 = [VillagePieces.Market, VillagePieces.Lane, VillagePieces.CornerLeft, VillagePieces.CornerRight],
        tutorial = [TutorialPieces.Slide, TutorialPieces.Jump, TutorialPieces.Turn],
        level1to2 = ConnectorPieces.LeaveRiver,
        level2to3 = ConnectorPieces.LeaveForest,
        level3to2 = ConnectorPieces.LeaveCave,
        level4to = ConnectorPieces.LeaveVillage,
    };

    /// <summary>Registers every course prefab once; pooled objects start inactive.</summary>
    public static void Register()
    {
        // Later calls only repair: a prefab is registered again when the library holds a different
        // object, or none, under its name. The name lists are left alone, so they gain no
        // duplicates.
        if (s_registered)
        {
            // Another registration under one of these names (a test's stand-in) must not leave the course without it.
            foreach (var p in s_prefabs)
                if (!ReferenceEquals(PrefabLibrary.Get(p.Name), p)) PrefabLibrary.Register(p);
            return;
        }
        // Set before the work starts, so a nested call, for instance through Pieces, returns early
        // instead of registering everything twice.
        s_registered = true;
        TrackTextures.Register();
        // The order of these calls is the order of Pieces, and so of the pool's pre-fill.
        RiverPieces.Register(Add);
        ForestPieces.Register(Add);
        CavePieces.Register(Add);
        VillagePieces.Register(Add);
        TutorialPieces.Register(Add);
        ConnectorPieces.Register(Add);
        // Does not go through Add, which would list the pickups as road pieces.
        PickupPrefabs.Register((name, build) =>
        {
            s_prefabs.Add(PrefabLibrary.Register(name, build, startsActive: false));
            // The crystal is still registered and repaired like the rest; only its name is left
            // out.
            if (name != Crystal) s_pickups.Add(name);
        });
        TrapModels.Register((name, build) =>
        {
            s_prefabs.Add(PrefabLibrary.Register(name, build, startsActive: false));
            s_traps.Add(name);
        });
    }

    /// <summary>
    /// The callback for road pieces and connectors: registers the prefab and appends its name to
    /// Pieces.
    /// </summary>
    static void Add(string name, Action<GameObject> build)
    {
        s_prefabs.Add(PrefabLibrary.Register(name, build, startsActive: false));
        s_pieces.Add(name);
    }
}
