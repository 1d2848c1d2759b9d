using Frostline.Content;
using Xunit;

namespace Frostline.Tests;

/// <summary>The course's pieces as test cases: each at its level's slowest and top speed factor.</summary>
public static class TrackPieces
{
    public static TheoryData<string, float> AtBothSpeeds()
    {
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
