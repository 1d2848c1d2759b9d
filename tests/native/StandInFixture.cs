using Frostline.Native;
using Frostline.Sdk;
using Frostline.Tests.Logging;
using Frostline.Tests.sdk;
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
using Frostline.Tests;

namespace Frostline.Tests.native;

/// <summary>
/// The real SDK and ad module on the desktop's native services, in device mode, with a data
/// folder of its own. Networks always fill unless the test gives others, so outcomes are fixed.
/// </summary>
public sealed class StandInFixture : IDisposable
{
    public static readonly SimulatedNetwork[] SureNetworks =
    [
        new("glacier", 1.0, 400, 1200, [0, 1, 2, 3, 6, 8], 0xFF3FA9F5),
        new("aurora", 1.0, 800, 2500, [0, 1, 2, 3], 0xFF7B61FF),
        new("facebook", 1.0, 600, 1800, [0, 1, 2], 0xFF4267B2),
        new("tundra", 1.0, 1500, 4000, [0, 1], 0xFF2BB673),
        new("huaweiad", 1.0, 1000, 3000, [0, 1], 0xFFE5484D),
    ];

    public readonly SdkFixture Sdk;
    public readonly string Folder;
    public readonly List<string> Answers = new();

    public StandInFixture(string? serverConfig = null, IEnumerable<SimulatedNetwork>? networks = null, bool start = true)
    {
        Sdk = new SdkFixture(editor: false);
        Folder = Path.Combine(Path.GetTempPath(), "frostline-standin-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        if (serverConfig != null) File.WriteAllText(Path.Combine(Folder, AdApiV2Service.ServerConfigFileName), serverConfig);
        NativeStandIn.Install(Folder, seed: 7, networks ?? SureNetworks);
        // Every ad asked for shows, so outcomes do not hang on the networks' frequency caps.
        NativeStandIn.Ads!.Caps.Mode = AdsMode.Always;
        if (!start) return;
        ZarvoSDK.Init(Sdk.Game);
        Sdk.Run(6);
    }

    public AdApiV2Service Ads => NativeStandIn.Ads!;
    public AdStage Stage => Ads.Stage;

    /// <summary>Asks for an ad the way the game does; answers are collected in words.</summary>
    public void Show(int position) =>
        ZarvoSDK.ShowAdAndVideo(position, (ok, type, code, n) => Answers.Add($"{ok} {type} {code} {n}"));

    public string[] JournalLines() => File.ReadAllLines(Path.Combine(Folder, EventJournal.FileName));

    public void Dispose()
    {
        Sdk.Dispose();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
