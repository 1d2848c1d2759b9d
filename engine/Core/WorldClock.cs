using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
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

namespace Frostline.Engine.Core;

/// <summary>
/// A world's clock at one moment: its times, frame count and the part of a physics step not yet run.
/// A replayed run starts from the clock its recording started from, so every step falls as it did.
/// </summary>
public readonly record struct WorldClock(float FrameTime, float FixedTime, float Realtime, int FrameCount, float Accumulator, float TimeScale);
