/*
 * Supplies theory data for tests that go through the track catalog, and maps a piece's name back
 * to its level. AtBothSpeeds registers the catalog and pairs each piece with the factors 1 and 2.
 * LevelOf works on the name alone: "river...", "leave_river" and "scene_to1" give 1, the forest
 * and cave names give 2 and 3 in the same way, and a name that matches none of these gives 4, a
 * misspelt one included.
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
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Xunit;

namespace Frostline.Tests;

/// <summary>The course's pieces as test cases: each at its level's slowest and top speed factor.</summary>
public static class TrackPieces
{
    public static TheoryData<string, float> AtBothSpeeds()
    {
        // Pieces is read just below, and xUnit may ask for theory data before a test body has run,
        // so the catalog is registered here.
        TrackCatalog.Register();
        var data = new TheoryData<string, float>();
        foreach (var p in TrackCatalog.Pieces)
            foreach (var speed in new[] { 1f, 2f }) data.Add(p, speed);
        return data;
    }

    /// <summary>The level a piece belongs to, its leaving connector and the way into it included.</summary>
    public static int LevelOf(string piece) =>
        piece.StartsWith("river") || piece is "leave_river" or "scene_to1" ? 1
        : piece.StartsWith("forest") || piece is "leave_forest" or "scene_to2" ? 2
        : piece.StartsWith("cave") || piece is "leave_cave" or "scene_to3" ? 3
        : 4;
}
