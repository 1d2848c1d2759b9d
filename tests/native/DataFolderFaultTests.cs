using System.Diagnostics;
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
using Frostline.Native;
using Frostline.Sdk;
using Frostline.Tests.engine;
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
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.native;

/// <summary>What an unlucky disk or a hostile user does to the stand-in's files: pipes, a full disk, endless lines.</summary>
public sealed class DataFolderFaultTests : IDisposable
{
    readonly List<string> _warnings = new();
    readonly Action<LogLevel, string> _onLog;

    public DataFolderFaultTests()
    {
        _onLog = (level, line) => { if (level >= LogLevel.Warning) lock (_warnings) _warnings.Add(line); };
        Log.LineWritten += _onLog;
    }

    public void Dispose() => Log.LineWritten -= _onLog;

    /// <summary>Makes a named pipe; false where the system has none.</summary>
    internal static bool MakePipe(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
        return p.ExitCode == 0;
    }

    /// <summary>Lets anything blocked on the pipe go (a reader that should never have opened it), so the test process can end.</summary>
    internal static void Release(string pipe)
    {
        using var p = Process.Start("timeout", ["1", "sh", "-c", $"echo > '{pipe}'"]);
        p.WaitForExit();
    }

    [Theory]
    [InlineData(GpSdkService.AccountFileName)]
    [InlineData(GpSdkService.MailsFileName)]
    [InlineData(GpSdkService.RankFileName)]
    [InlineData(GpSdkService.RemoteParamsFileName)]
    [InlineData(GpSdkService.PackageListFileName)]
    [InlineData(AdApiV2Service.ServerConfigFileName)]
    [InlineData(EventJournal.FileName)]
    public void APipeInPlaceOfADataFileIsNotOpenedAndTheGameStartsWithAdsLoading(string file)
    {
        using var f = new StandInFixture(start: false);
        NativeStandIn.Uninstall();
        var pipe = Path.Combine(f.Folder, file);
        File.Delete(pipe);
        if (!MakePipe(pipe)) return;
        try
        {
            // On a thread of its own, so a read that blocks on the pipe fails the test instead of hanging it.
            var start = new Thread(() =>
            {
                try
                {
                    NativeStandIn.Install(f.Folder, seed: 7, StandInFixture.SureNetworks);
                    NativeStandIn.Ads!.ReadServerConfig();
                }
                catch (Exception) { /* released by the test after it failed: the fixture is gone */ }
            })
            { IsBackground = true };
            start.Start();
            Assert.True(start.Join(TimeSpan.FromSeconds(20)), $"the stand-in hangs on a pipe named {file}");
            ZarvoSDK.Init(f.Sdk.Game);
            f.Sdk.Run(8);

            Assert.NotEmpty(f.Ads.Units);
            var account = NativeBridge.FindClass(GpSdkService.NativeClassName)!;
            Assert.NotEqual("", account.CallStatic<string>("getUid"));
            Assert.Equal("none", account.CallStatic<string>("getRemoteStringParam", "key", "none"));
            lock (_warnings) Assert.Contains(_warnings, w => w.Contains(file, StringComparison.Ordinal) && w.Contains("a named pipe", StringComparison.Ordinal));
        }
        finally { Release(pipe); }
    }

    /// <summary>A file that refuses every write while the disk is "full", and every flush; closing it keeps what it holds.</summary>
    sealed class RefusingStream(Func<bool> full) : MemoryStream
    {
        protected override void Dispose(bool disposing) { }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (full()) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (full()) throw new IOException("No space left on device");
            base.Write(buffer);
        }

        public override void Flush()
        {
            if (full()) throw new IOException("No space left on device");
        }
    }

    [Theory]
    [InlineData("small disk")]
    [InlineData("refusing stream")]
    public void AFullDiskNeverThrowsIntoTheCallerAndTheJournalGoesOnWhenThereIsRoom(string how)
    {
        bool full = false;
        long now = 0;
        SmallDisk? disk = null;
        string folder;
        EventJournal journal;
        var written = new RefusingStream(() => full);
        if (how == "small disk")
        {
            disk = SmallDisk.TryMount("64");
            if (disk == null) return; // no mount rights here: the injected stream below still runs
            folder = disk.Folder;
            journal = new EventJournal(folder, EventJournal.DefaultMaxFileBytes, null, () => now);
        }
        else
        {
            folder = Path.Combine(Path.GetTempPath(), "frostline-journal-" + Guid.NewGuid().ToString("N"));
            journal = new EventJournal(folder, EventJournal.DefaultMaxFileBytes, _ => written, () => now);
        }
        try
        {
            var fields = new Dictionary<string, object?> { ["pad"] = new string('x', 300) };
            for (int i = 0; i < 20; i++) journal.Write("test", "before", new(fields) { ["n"] = (long)i });
            string? filler = null;
            if (disk != null) filler = disk.Fill();
            full = true;
            for (int i = 0; i < 500; i++)
            {
                journal.Write("test", "full", new(fields) { ["n"] = (long)i });
                now += 100;
            }
            Assert.False(journal.IsWritable);
            Assert.Single(_warnings, w => w.Contains("Event journal", StringComparison.Ordinal));
            Assert.Contains("\"n\":499", journal.RecentLines[^1]);

            if (filler != null) File.Delete(filler);
            full = false;
            now += 5000;
            journal.Write("test", "after");
            Assert.True(journal.IsWritable);
            var text = disk != null ? File.ReadAllText(Path.Combine(folder, EventJournal.FileName)) : System.Text.Encoding.UTF8.GetString(written.ToArray());
            var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Every line is whole but at most the one the full disk cut short, which is ended before the next.
            Assert.InRange(lines.Count(l => Json.ParseObject(l) == null), 0, 1);
            Assert.Contains(lines, l => l.Contains("\"kind\":\"unwritten\"", StringComparison.Ordinal));
            Assert.EndsWith("\"kind\":\"after\"}", lines[^1]);
            Assert.Contains(lines, l => l.Contains("\"before\"") && l.EndsWith("\"n\":0}", StringComparison.Ordinal));
        }
        finally
        {
            journal.Dispose();
            disk?.Dispose();
            if (disk == null) try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void TheJournalIsRotatedAtItsSizeAndALineRepeatedEveryFrameIsWrittenOnce()
    {
        var folder = Path.Combine(Path.GetTempPath(), "frostline-journal-" + Guid.NewGuid().ToString("N"));
        long now = 0;
        var journal = new EventJournal(folder, 4096, null, () => now);
        try
        {
            // The paused game asking for an ad every frame: one line, then the count when it stops.
            for (int frame = 0; frame < 3600; frame++)
            {
                journal.Write("AdAPIV2", "social", new() { ["event"] = "ScreenAdRequest", ["data"] = "limit" });
                journal.Write("AdAPIV2", "lt", new() { ["message"] = "ScreenAdRequest", ["unit"] = "limit" });
                now += 16;
            }
            journal.Write("AdAPIV2", "social", new() { ["event"] = "ScreenAdRequest", ["data"] = "play" });
            now += 20_000;
            journal.Write("test", "later");
            var path = Path.Combine(folder, EventJournal.FileName);
            var lines = File.ReadAllLines(path);
            Assert.Single(lines, l => l.Contains("\"data\":\"limit\""));
            Assert.Single(lines, l => l.Contains("\"data\":\"play\""));
            Assert.Contains(lines, l => l.Contains("\"kind\":\"repeated\"") && l.Contains("\"of\":\"AdAPIV2/social\"") && l.Contains("\"times\":3599"));

            // Distinct lines fill the file up to its size, then it becomes the older file and a new one starts.
            for (int i = 0; i < 400; i++) journal.Write("test", "distinct", new() { ["n"] = (long)i });
            Assert.InRange(new FileInfo(path).Length, 1, 4096);
            Assert.InRange(new FileInfo(path + EventJournal.OldFileSuffix).Length, 3000, 4096);
            Assert.Contains("\"n\":399", File.ReadAllLines(path)[^1]);
            Assert.Equal(2, Directory.GetFiles(folder).Length);
        }
        finally
        {
            journal.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ANoticeRaisedWhileTheGameLoadsIsOnScreenLongEnoughToReadOnceTheMenuIsDrawn()
    {
        using var f = new StandInFixture(start: false);
        NativeStandIn.Uninstall();
        const string notice = "Saved data cannot be written: your progress is shown, but changes made now will not be kept.";
        PreferenceNotices.Raise(notice); // the store opens before the window
        NativeStandIn.Install(f.Folder, seed: 7, StandInFixture.SureNetworks);
        f.Sdk.Time.AdvanceSeconds(6); // the scene loads

        Assert.Equal(notice, Assert.Single(NativeStandIn.Toasts.Active()).Text); // the menu's first frame
        f.Sdk.Time.AdvanceSeconds(3); // a first frame that takes long (shaders, a busy machine) is not reading time
        Assert.Single(NativeStandIn.Toasts.Active());
        double seconds = ToastBoard.ReadingSeconds(notice);
        Assert.True(seconds >= 7);
        int shown = 0;
        for (; shown < 1000 && NativeStandIn.Toasts.Active().Count > 0; shown++) f.Sdk.Time.AdvanceSeconds(1 / 60.0);
        Assert.InRange(shown / 60.0, seconds - 0.5, seconds); // the long frame counts as a short one at most
    }
}
