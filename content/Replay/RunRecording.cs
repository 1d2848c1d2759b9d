using System.IO.Compression;
using System.Text;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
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

namespace Frostline.Content.Replay;

/// <summary>
/// Everything that makes one run: its seed, the saved values it started from (upgrades, character,
/// consumables, the day's treasure), the clock it started on, and per frame what reached the game.
/// Stored in a small binary format of our own: a plain header a later version can read and refuse
/// by, then the compressed body with its check sum.
/// </summary>
public sealed class RunRecording
{
    static readonly byte[] Magic = "FROSTREC"u8.ToArray();
    /// <summary>
    /// The file layout and the run logic it replays through; raised whenever either changes so that an
    /// older recording is refused instead of being played wrong.
    /// </summary>
    public const ushort Format = 1;
    const long MaxFileBytes = 64L << 20;
    const int MaxCount = 50_000_000;

    public string GameVersion = CurrentGameVersion;
    public int Seed;
    public int Character;
    public int Revivable;
    public bool ColorCrystal;
    public int Multiplier = 1;
    /// <summary>The local time the run began at (the day decides the day's treasure).</summary>
    public long StartTicks;
    public WorldClock Clock;
    public List<KeyValuePair<string, string>> Prefs = new();
    public List<RunFrame> Frames = new();
    public List<RunEvent> Events = new();
    public List<RunCheck> Checks = new();
    /// <summary>Where the runner was, every <see cref="TrackStep"/> seconds of run time (the ghost follows it).</summary>
    public List<RunPose> Track = new();
    public const float TrackStep = 0.1f;
    public RunEndState End;

    /// <summary>The game's version as it tells it (number and commit): named when a recording is refused.</summary>
    public static string CurrentGameVersion => BuildVersion.Text;

    /// <summary>Seconds of the run the frames cover.</summary>
    public double Seconds
    {
        get
        {
            double s = 0;
            foreach (var f in Frames) s += f.Dt;
            return s;
        }
    }

    /// <summary>The saved values the run started from, as a store of its own: a replay writes only there.</summary>
    public MemoryPreferenceStore MakeStore()
    {
        var store = new MemoryPreferenceStore();
        foreach (var (k, v) in Prefs) store.Set(k, v);
        return store;
    }

    // ---- writing ----

    public byte[] ToBytes()
    {
        var body = new MemoryStream();
        using (var z = new DeflateStream(body, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(z, Encoding.UTF8))
            WriteBody(w);
        var payload = body.ToArray();
        var file = new MemoryStream();
        using (var w = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Format);
            w.Write(GameVersion);
            w.Write(payload.Length);
            w.Write(Hash(payload));
            w.Write(payload);
        }
        return file.ToArray();
    }

    void WriteBody(BinaryWriter w)
    {
        w.Write(Seed); w.Write(Character); w.Write(Revivable); w.Write(ColorCrystal); w.Write(Multiplier);
        w.Write(StartTicks);
        w.Write(Clock.FrameTime); w.Write(Clock.FixedTime); w.Write(Clock.Realtime); w.Write(Clock.FrameCount);
        w.Write(Clock.Accumulator); w.Write(Clock.TimeScale);
        w.Write(Prefs.Count);
        foreach (var (k, v) in Prefs) { w.Write(k); w.Write(v); }

        // Per frame a flag byte, then only what changed since the frame before.
        w.Write(Frames.Count);
        var prev = new RunFrame(float.NaN, false, Gesture.none, float.NaN, float.NaN);
        foreach (var f in Frames)
        {
            int flags = (int)f.Gesture & 7;
            bool dt = !Same(f.Dt, prev.Dt), tilt = !Same(f.Tilt, prev.Tilt), horizontal = !Same(f.Horizontal, prev.Horizontal);
            if (f.Held) flags |= 8;
            if (dt) flags |= 16;
            if (tilt) flags |= 32;
            if (horizontal) flags |= 64;
            w.Write((byte)flags);
            if (dt) w.Write(f.Dt);
            if (tilt) w.Write(f.Tilt);
            if (horizontal) w.Write(f.Horizontal);
            prev = f;
        }
        w.Write(Events.Count);
        foreach (var e in Events) { w.Write(e.Frame); w.Write((byte)e.Kind); w.Write(e.Ok); }
        w.Write(Checks.Count);
        foreach (var c in Checks) { w.Write(c.Frame); w.Write(c.Second); w.Write(c.Sum); }
        w.Write(Track.Count);
        foreach (var p in Track) { w.Write(p.Position.X); w.Write(p.Position.Y); w.Write(p.Position.Z); w.Write(p.Yaw); }
        w.Write(End.Score); w.Write(End.Distance); w.Write(End.Crystals); w.Write(End.Died); w.Write(End.Cause); w.Write(End.Sum);
    }

    static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    // ---- reading ----

    /// <summary>Reads a recording; anything this version cannot play exactly is refused with a message saying why.</summary>
    public static RunRecording Load(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ReplayRefusedException($"There is no recording '{path}'.");
            if (info.Length > MaxFileBytes) throw new ReplayRefusedException($"'{path}' is too large to be a run recording.");
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException e) { throw new ReplayRefusedException($"'{path}' could not be read: {e.Message}"); }
        catch (UnauthorizedAccessException e) { throw new ReplayRefusedException($"'{path}' could not be read: {e.Message}"); }
        return FromBytes(bytes, path);
    }

    public static RunRecording FromBytes(byte[] bytes, string name = "the recording")
    {
        var r = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
        ushort format;
        string version;
        byte[] payload;
        try
        {
            if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
                throw new ReplayRefusedException($"'{name}' is not a Frostline run recording.");
            r.ReadBytes(Magic.Length);
            format = r.ReadUInt16();
            version = r.ReadString();
            if (format > Format)
                throw new ReplayRefusedException($"'{name}' was recorded by a newer Frostline ({version}, recording format {format}); this version ({CurrentGameVersion}) plays format {Format}.");
            if (format < Format)
                throw new ReplayRefusedException($"'{name}' was recorded by an older Frostline ({version}, recording format {format}) that this version ({CurrentGameVersion}) cannot play exactly.");
            int length = r.ReadInt32();
            ulong hash = r.ReadUInt64();
            if (length < 0 || length > bytes.Length - r.BaseStream.Position)
                throw new ReplayRefusedException($"'{name}' is cut short: the recording's body is incomplete.");
            payload = r.ReadBytes(length);
            if (Hash(payload) != hash) throw new ReplayRefusedException($"'{name}' is damaged: its contents do not match their check sum.");
        }
        catch (EndOfStreamException) { throw new ReplayRefusedException($"'{name}' is cut short: its header is incomplete."); }
        catch (DecoderFallbackException) { throw new ReplayRefusedException($"'{name}' is damaged: its header does not read."); }
        try
        {
            using var z = new DeflateStream(new MemoryStream(payload, writable: false), CompressionMode.Decompress);
            using var br = new BinaryReader(z, Encoding.UTF8);
            var rec = new RunRecording { GameVersion = version };
            rec.ReadBody(br);
            return rec;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or DecoderFallbackException or FormatException or ArgumentException)
        {
            throw new ReplayRefusedException($"'{name}' is damaged: its body does not read ({e.Message}).");
        }
    }

    void ReadBody(BinaryReader r)
    {
        Seed = r.ReadInt32(); Character = r.ReadInt32(); Revivable = r.ReadInt32(); ColorCrystal = r.ReadBoolean(); Multiplier = r.ReadInt32();
        StartTicks = r.ReadInt64();
        if (StartTicks < DateTime.MinValue.Ticks || StartTicks > DateTime.MaxValue.Ticks) throw new FormatException("start time out of range");
        Clock = new WorldClock(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadInt32(), r.ReadSingle(), r.ReadSingle());
        int prefs = Count(r);
        for (int i = 0; i < prefs; i++) Prefs.Add(new(r.ReadString(), r.ReadString()));
        int frames = Count(r);
        var prev = new RunFrame(0f, false, Gesture.none, 0f, 0f);
        for (int i = 0; i < frames; i++)
        {
            int flags = r.ReadByte();
            int gesture = flags & 7;
            if (gesture > (int)Gesture.click || flags >= 128) throw new FormatException($"frame {i} is not a frame");
            float dt = (flags & 16) != 0 ? r.ReadSingle() : prev.Dt;
            float tilt = (flags & 32) != 0 ? r.ReadSingle() : prev.Tilt;
            float horizontal = (flags & 64) != 0 ? r.ReadSingle() : prev.Horizontal;
            if (i == 0 && (flags & 112) != 112) throw new FormatException("the first frame lacks its values");
            if (!float.IsFinite(dt) || dt < 0f || !float.IsFinite(tilt) || !float.IsFinite(horizontal)) throw new FormatException($"frame {i} holds an impossible value");
            Frames.Add(prev = new RunFrame(dt, (flags & 8) != 0, (Gesture)gesture, tilt, horizontal));
        }
        int events = Count(r);
        for (int i = 0; i < events; i++)
        {
            var e = new RunEvent(r.ReadInt32(), (RunEventKind)r.ReadByte(), r.ReadBoolean());
            if (!Enum.IsDefined(e.Kind) || e.Frame < -1 || e.Frame >= frames) throw new FormatException($"event {i} is not an event");
            Events.Add(e);
        }
        int checks = Count(r);
        for (int i = 0; i < checks; i++)
        {
            var c = new RunCheck(r.ReadInt32(), r.ReadInt32(), r.ReadUInt32());
            if (c.Frame < 0 || c.Frame > frames) throw new FormatException($"check {i} is out of the run");
            Checks.Add(c);
        }
        int poses = Count(r);
        for (int i = 0; i < poses; i++)
        {
            var p = new RunPose(new System.Numerics.Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle()), r.ReadSingle());
            if (!float.IsFinite(p.Position.X) || !float.IsFinite(p.Position.Y) || !float.IsFinite(p.Position.Z) || !float.IsFinite(p.Yaw)) throw new FormatException($"pose {i} holds an impossible value");
            Track.Add(p);
        }
        End = new RunEndState(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadBoolean(), r.ReadString(), r.ReadUInt32());
    }

    static int Count(BinaryReader r)
    {
        int n = r.ReadInt32();
        if (n < 0 || n > MaxCount) throw new FormatException("a count out of range");
        return n;
    }

    /// <summary>FNV-1a over the stored body: catches a damaged byte, not a forger.</summary>
    static ulong Hash(ReadOnlySpan<byte> data)
    {
        ulong h = 14695981039346656037UL;
        foreach (var b in data) { h ^= b; h *= 1099511628211UL; }
        return h;
    }

    // ---- the file ----

    /// <summary>Set by a test: runs between writing the new file and putting it in place (where a kill would land).</summary>
    internal static Action<string>? BeforeReplace;

    /// <summary>
    /// Writes the recording all or nothing: into a temporary file beside <paramref name="path"/>, to the
    /// disk, then renamed over it, so a kill at any moment leaves the previous file whole.
    /// </summary>
    public void Save(string path) => SaveBytes(path, ToBytes());

    internal static void SaveBytes(string path, byte[] bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = full + ".writing";
        try
        {
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }
}
