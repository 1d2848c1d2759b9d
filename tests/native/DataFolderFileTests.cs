/*
 * Puts broken, oversized and valid files into a data folder and checks how the native services
 * start on them. Most tests follow one order: make a StandInFixture with start: false, write the
 * file into its folder, then call NativeStandIn.Install, since a file written after that call
 * would not be what the start meets. Warnings raised during a test collect in one list, fed by the
 * static Log.LineWritten event from construction to Dispose, and the assertions count them. The
 * final test needs no services and calls DataFolderFile.Read directly in a temporary folder of its
 * own.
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
using Frostline.Native;
using Frostline.Sdk;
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
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.native;

/// <summary>Files a tester or a broken disk leaves in the data folder, read by the real SDK and ad module at start.</summary>
public sealed class DataFolderFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this list starts empty each time and the
    /// counts below cover one case only.
    /// </summary>
    readonly List<string> _warnings = new();
    /// <summary>
    /// Kept in a field because Dispose must remove the very delegate that was added; a second
    /// lambda with the same body would not match it.
    /// </summary>
    readonly Action<LogLevel, string> _onLog;

    public DataFolderFileTests()
    {
        // Lines below Warning are dropped here, so ordinary start-up messages cannot upset the
        // counts. The list itself is the lock.
        _onLog = (level, line) => { if (level >= LogLevel.Warning) lock (_warnings) _warnings.Add(line); };
        Log.LineWritten += _onLog;
    }

    /// <summary>
    /// The event is static: without this, a finished test would go on collecting the warnings of
    /// later ones and would be kept in memory.
    /// </summary>
    public void Dispose() => Log.LineWritten -= _onLog;

    /// <summary>
    /// Valid JSON, odd only in its size: 130,000 items of 9 characters, 129,999 commas and 2
    /// brackets make 1,300,001 characters.
    /// </summary>
    static readonly string Oversized = "[" + string.Join(",", Enumerable.Repeat("\"padding\"", 130_000)) + "]";

    /// <summary>
    /// The first string of each row is only a label for the failure message; the second is the
    /// file's text. The surrogates are written as JSON escapes, so the file holds plain ASCII and
    /// the bad character appears only once a parser decodes it. 1e400 is beyond the range of a
    /// double, and the 30-digit integer is beyond that of a long.
    /// </summary>
    public static TheoryData<string, string> HostileContents => new()
    {
        { "lone surrogate", "{\"status\":1,\"uid\":\"\\ud800\",\"name\":\"\\udc00\"}" },
        { "lone surrogate in a list", "[{\"id\":1,\"title\":\"\\ud800\",\"name\":\"\\ud800\"}]" },
        { "10,000-deep nesting", new string('[', 10_000) + new string(']', 10_000) },
        { "NaN", "{\"status\":NaN,\"uid\":NaN}" },
        { "huge numbers", "{\"status\":1e400,\"uid\":1e400,\"readMails\":[1e400,123456789012345678901234567890]}" },
        { "wrong types", "{\"status\":\"one\",\"uid\":[1],\"nickname\":{\"a\":1},\"readMails\":\"all\",\"data\":7,\"coverParam\":{}}" },
        { "oversized", Oversized },
        { "binary", "\0\u0001\uFFFE\u00ff" },
    };

    /// <summary>
    /// Pairs each file name with each content, 6 times 8, so 48 cases. A new file or content added
    /// to either list is crossed with the other by itself.
    /// </summary>
    public static IEnumerable<object[]> Cases() =>
        from file in new[] { GpSdkService.AccountFileName, GpSdkService.MailsFileName, GpSdkService.RankFileName, GpSdkService.RemoteParamsFileName, GpSdkService.PackageListFileName, AdApiV2Service.ServerConfigFileName }
        from c in HostileContents
        select new object[] { file, c.Data.Item1, c.Data.Item2 };

    /// <summary>
    /// Each case damages one file and leaves the others alone, so a failure points at the reader of
    /// that file.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AHostileFileGivesAtMostOneWarningAndTheGameStartsWithAdsLoading(string file, string what, string content)
    {
        using var f = new StandInFixture(start: false);
        File.WriteAllText(Path.Combine(f.Folder, file), content);
        // Installs over the services the fixture already has, so that this start finds the file
        // just written.
        NativeStandIn.Install(f.Folder, seed: 7, StandInFixture.SureNetworks);
        ZarvoSDK.Init(f.Sdk.Game);
        f.Sdk.Run(8);

        // A configuration that is a JSON object follows the module's own rules (a status other than 1 means no ads).
        if (file != AdApiV2Service.ServerConfigFileName || Json.ParseObject(content) == null) Assert.NotEmpty(f.Ads.Units);
        var account = NativeBridge.FindClass(GpSdkService.NativeClassName)!;
        // Holds even when the account file is the damaged one: the service must then come up with
        // a uid of its own.
        Assert.NotEqual("", account.CallStatic<string>("getUid"));
        Assert.True(account.CallStatic<int>("getNeverReadMailNum") >= 0);
        // None is allowed too, as some contents may be acceptable to some readers. Two would mean
        // that one bad file is reported repeatedly.
        lock (_warnings)
            Assert.True(_warnings.Count(w => w.Contains(file, StringComparison.Ordinal)) <= 1,
                $"{what} in {file}: {string.Join(" | ", _warnings)}");
        // Guards against a warning that quotes the file's content at full length.
        Assert.All(_warnings, w => Assert.True(w.Length <= Log.MaxLineLength + 40, "a log line was not clipped"));
    }

    /// <summary>
    /// Three different kinds of damage must end alike: text that does not parse, an object whose
    /// uid is a lone surrogate, and valid JSON that is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"uid\":\"\\ud800\"}")]
    [InlineData("[1,2]")]
    public void ADamagedAccountIsSetAsideWithAWarningNotSilentlyReplaced(string content)
    {
        using var f = new StandInFixture(start: false);
        var path = Path.Combine(f.Folder, GpSdkService.AccountFileName);
        File.WriteAllText(path, content);
        NativeStandIn.Install(f.Folder, seed: 7, StandInFixture.SureNetworks);

        // The suffix after the dash varies, hence the wildcard. Exactly one such file must exist,
        // still holding the tester's text unchanged.
        var aside = Directory.GetFiles(f.Folder, GpSdkService.AccountFileName + ".damaged-*");
        Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));
        Assert.Contains(_warnings, w => w.Contains("damaged") && w.Contains(aside[0]));
        // The new account is written beside it, and the next start keeps it.
        var uid = NativeBridge.FindClass(GpSdkService.NativeClassName)!.CallStatic<string>("getUid");
        // A second Install on the same folder plays the part of a restart. The same uid can come
        // back only if the first start saved it.
        NativeStandIn.Install(f.Folder, seed: 7, StandInFixture.SureNetworks);
        Assert.Equal(uid, NativeBridge.FindClass(GpSdkService.NativeClassName)!.CallStatic<string>("getUid"));
        // A second file set aside here would mean the account written by the service itself was
        // judged damaged.
        Assert.Single(Directory.GetFiles(f.Folder, GpSdkService.AccountFileName + ".damaged-*"));
    }

    [Fact]
    public void AGoodAccountKeepsItsNicknameAndReadMails()
    {
        using var f = new StandInFixture(start: false);
        File.WriteAllText(Path.Combine(f.Folder, GpSdkService.AccountFileName), """{"uid":"abc123","nickname":"Frost","readMails":[1]}""");
        File.WriteAllText(Path.Combine(f.Folder, GpSdkService.MailsFileName), """[{"id":1,"title":"a"},{"id":2,"title":"b"}]""");
        NativeStandIn.Install(f.Folder, seed: 7, StandInFixture.SureNetworks);
        var account = NativeBridge.FindClass(GpSdkService.NativeClassName)!;
        // Two mails exist, ids 1 and 2, and readMails names id 1, so one is left unread.
        Assert.Equal(("abc123", "Frost", 1), (account.CallStatic<string>("getUid"), account.CallStatic<string>("getNickName"), account.CallStatic<int>("getNeverReadMailNum")));
        Assert.Empty(Directory.GetFiles(f.Folder, "*.damaged-*"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void AJournalThatCannotBeWrittenIsNotAnnouncedAndSaysSoOnce()
    {
        using var f = new StandInFixture(start: false);
        // Takes down the fixture's services before their journal path is replaced, so that the
        // next Install has to open the journal afresh.
        NativeStandIn.Uninstall();
        File.Delete(Path.Combine(f.Folder, EventJournal.FileName));
        // A folder under the journal's name makes opening it as a file fail, with no need for file
        // permissions.
        Directory.CreateDirectory(Path.Combine(f.Folder, EventJournal.FileName));
        var infos = new List<string>();
        void OnLine(LogLevel level, string line) { if (level == LogLevel.Info) infos.Add(line); }
        // Subscribed before Install, because the lines under test are written during it.
        Log.LineWritten += OnLine;
        try
        {
            NativeStandIn.Install(f.Folder, seed: 7, StandInFixture.SureNetworks);
            NativeStandIn.Journal!.Write("test", "one");
            NativeStandIn.Journal.Write("test", "two");
        }
        finally { Log.LineWritten -= OnLine; }
        Assert.Contains(infos, l => l.StartsWith("Native services installed", StringComparison.Ordinal));
        Assert.DoesNotContain(infos, l => l.Contains("journal at"));
        // One warning has to cover the failed opening and both writes.
        Assert.Single(_warnings, w => w.Contains("Event journal"));
        // Both entries are still kept in memory although no file takes them.
        Assert.Equal(2, NativeStandIn.Journal.RecentLines.Count(l => l.Contains("\"test\"")));
    }

    [Fact]
    public void FilesOverTheCapAreRefusedUnreadAndAFolderInPlaceOfAFileIsNotRead()
    {
        var folder = Path.Combine(Path.GetTempPath(), "frostline-files-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var big = Path.Combine(folder, "big.json");
            // SetLength gives the file its size without any content being written, one byte over
            // the cap.
            using (var s = File.Create(big)) s.SetLength(DataFolderFile.MaxBytes + 1);
            Assert.Null(DataFolderFile.Read(big, out var state));
            Assert.Equal(DataFileState.TooLarge, state);

            var exact = Path.Combine(folder, "exact.json");
            // Exactly the cap is still accepted. WriteAllText writes UTF-8 without a byte order
            // mark and 'x' takes one byte, so characters and bytes are equal in number.
            File.WriteAllText(exact, new string('x', (int)DataFolderFile.MaxBytes));
            Assert.Equal((int)DataFolderFile.MaxBytes, DataFolderFile.Read(exact, out state)!.Length);
            Assert.Equal(DataFileState.Read, state);

            Directory.CreateDirectory(Path.Combine(folder, "dir.json"));
            Assert.Null(DataFolderFile.Read(Path.Combine(folder, "dir.json"), out state));
            Assert.Equal(DataFileState.Unreadable, state);
            Assert.Null(DataFolderFile.Read(Path.Combine(folder, "none.json"), out state));
            Assert.Equal(DataFileState.Missing, state);
            // Four reads, two warnings in total, so at least two of the outcomes are silent.
            Assert.Equal(2, _warnings.Count);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
