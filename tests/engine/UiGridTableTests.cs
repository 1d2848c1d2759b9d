/*
 * Checks the cell positions that Grid and Table give to their children. Both tests make a World,
 * build a parent with children, add the layout component last and step once, after which the
 * children's local positions hold the result. Those positions are relative to the parent, with y
 * falling from row to row.
 */
using System.Numerics;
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
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.engine;

public class UiGridTableTests
{
    public static IEnumerable<object[]> GridCases()
    {
        // columns per line, arrangement, centred, positions of five children
        yield return new object[] { 3, GridArrangement.Horizontal, false, new[] { (0f, 0f), (100f, 0f), (200f, 0f), (0f, -50f), (100f, -50f) } };
        // Fills column by column, two to a column, so the third child starts a new one at x = 100.
        yield return new object[] { 2, GridArrangement.Vertical, false, new[] { (0f, 0f), (0f, -50f), (100f, 0f), (100f, -50f), (200f, 0f) } };
        // Zero sets no limit, so all five stay on one line.
        yield return new object[] { 0, GridArrangement.Horizontal, false, new[] { (0f, 0f), (100f, 0f), (200f, 0f), (300f, 0f), (400f, 0f) } };
        // Three columns and two rows span 200 by 50 between the outer cells, so everything shifts
        // by (-100, 25). The short last row keeps its column positions and isn't centred on its
        // own.
        yield return new object[] { 3, GridArrangement.Horizontal, true, new[] { (-100f, 25f), (0f, 25f), (100f, 25f), (-100f, -25f), (0f, -25f) } };
    }

    [Theory]
    [MemberData(nameof(GridCases))]
    public void GridPlacesActiveChildrenInCells(int perLine, GridArrangement arrangement, bool centered, (float X, float Y)[] expected)
    {
        var world = new World();
        var go = new GameObject("grid");
        var items = new List<GameObject>();
        for (int i = 0; i < 6; i++) items.Add(new GameObject("item" + i, go.Transform));
        items[2].SetActive(false); // an inactive child keeps no cell
        var grid = go.AddComponent<Grid>(g => { g.CellWidth = 100; g.CellHeight = 50; g.MaxPerLine = perLine; g.Arrangement = arrangement; g.Centered = centered; });
        world.Step(1f / 60f);
        var active = items.Where(i => i.ActiveSelf).Select(i => (i.Transform.LocalPosition.X, i.Transform.LocalPosition.Y)).ToArray();
        Assert.Equal(expected, active);

        // The returning item takes the third cell and later ones move along. Six children still
        // make three columns by two rows in the centred case, so that cell's place doesn't change.
        // Reposition applies this without another frame.
        items[2].SetActive(true);
        grid.Reposition();
        Assert.Equal(expected[2], (items[2].Transform.LocalPosition.X, items[2].Transform.LocalPosition.Y));
    }

    [Fact]
    public void TableSizesColumnsAndRowsToTheirLargestCell()
    {
        var world = new World();
        var go = new GameObject("table");
        // A Vector2 value can't be a default argument, so null stands for the centre pivot.
        void Cell(string name, float w, float h, Vector2? pivot = null) =>
            new GameObject(name, go.Transform).AddComponent<Widget>(x => { x.Size = new Vector2(w, h); x.Pivot = pivot ?? new Vector2(0.5f, 0.5f); });
        Cell("a", 100, 40);
        Cell("b", 60, 80);
        Cell("c", 120, 20, new Vector2(0, 1)); // top-left pivot: placed by its corner
        Cell("d", 50, 50);
        var table = go.AddComponent<Table>(t => { t.Columns = 2; t.Padding = new Vector2(5, 10); });
        world.Step(1f / 60f);

        // Columns 120 and 60 wide, rows 80 and 50 tall, each cell padded by 5 and 10.
        Vector2 P(string n) { var t = go.Transform.Find(n)!; return new Vector2(t.LocalPosition.X, t.LocalPosition.Y); }
        // Padding counts on both sides: column one is 120 + 10 = 130 wide and row one 80 + 20 =
        // 100 tall, with a in the middle.
        Assert.Equal(new Vector2(65, -50), P("a"));
        Assert.Equal(new Vector2(165, -50), P("b"));
        // The second row's middle is at -135 and c is 20 tall, so its top edge lies at -125.
        Assert.Equal(new Vector2(5, -125), P("c"));
        Assert.Equal(new Vector2(165, -135), P("d"));
        // 130 + 70 across, 100 + 70 down.
        Assert.Equal(new Vector2(200, 170), table.Bounds);
    }
}
