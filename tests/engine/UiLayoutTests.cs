/*
 * Checks what the UI layout computes: widget rectangles from anchors, pivots, margins and parents,
 * the draw order, clipping, and how labels break and measure text. Tests of placement and order
 * build a UiFixture, add widgets, step the world once and read the results, since rectangles and
 * the draw list are filled in by a frame. Label tests read sizes and lines straight after setting
 * properties, with no step between. Rectangles are given as left, bottom, width and height in
 * virtual units, not window pixels.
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

public class UiLayoutTests
{
    // A 100×50 widget hung from the top-right corner, 10 units in from both sides.
    [Theory]
    [InlineData(1280, 720, 1170f, 660f, 1280f, 1f)]
    [InlineData(1920, 720, 1810f, 660f, 1920f, 1f)]   // wider window: the corner moves right
    [InlineData(2560, 1440, 1170f, 660f, 1280f, 2f)]  // same aspect, twice the pixels: same virtual place
    [InlineData(960, 720, 850f, 660f, 960f, 1f)]      // narrower
    public void AnchorsFollowTheWindow(int w, int h, float x, float y, float virtualWidth, float scale)
    {
        // In these cases the scale is the window height over 720 and the virtual width is the
        // window width over that scale: 2560 by 1440 gives scale 2 and width 1280. The widget's
        // left edge is then 1280 - 10 - 100 = 1170 and its bottom edge 720 - 10 - 50 = 660.
        var ui = new UiFixture(w, h);
        // With anchor and pivot both at (1, 1), the local position is the distance between the
        // parent's top-right corner and the widget's own.
        var go = ui.Add<Widget>("corner", init: wd => { wd.Anchor = new Vector2(1, 1); wd.Pivot = new Vector2(1, 1); wd.Size = new Vector2(100, 50); });
        go.Transform.LocalPosition = new Vector3(-10, -10, 0);
        ui.World.Step(1f / 60f);
        var widget = go.GetComponent<Widget>()!;
        Assert.Equal(new UiRect(x, y, 100, 50), widget.Rect);
        Assert.Equal(virtualWidth, ui.Root.VirtualSize.X, 3);
        Assert.Equal(scale, ui.Root.Scale, 3);
    }

    [Fact]
    public void ResizingMovesAnchoredWidgetsOnTheNextFrame()
    {
        var ui = new UiFixture();
        var bottomLeft = ui.Add<Widget>("bl", init: w => { w.Anchor = Vector2.Zero; w.Pivot = Vector2.Zero; w.Size = new Vector2(10, 10); }).GetComponent<Widget>()!;
        var right = ui.Add<Widget>("r", init: w => { w.Anchor = new Vector2(1, 0.5f); w.Pivot = new Vector2(1, 0.5f); w.Size = new Vector2(10, 10); }).GetComponent<Widget>()!;
        ui.World.Step(1f / 60f);
        Assert.Equal(1270f, right.Rect.X);
        // No step follows in this test, so the new rectangles must be ready when Resize returns.
        // The right widget ends at 1600 - 10 = 1590, and its y is 360 - 5 = 355 because its pivot
        // is halfway up.
        ui.Resize(1600, 720);
        Assert.Equal(new UiRect(0, 0, 10, 10), bottomLeft.Rect);
        Assert.Equal(new UiRect(1590, 355, 10, 10), right.Rect);
    }

    [Fact]
    public void ChildrenFollowParentPositionScaleAndColour()
    {
        var ui = new UiFixture();
        var parent = ui.Add<Widget>("dialog", init: w => { w.Size = new Vector2(400, 200); w.Color = new Color(1, 1, 1, 0.5f); });
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        // Scale shrinks the parent's own size and also its child's size and offset, but not the
        // parent's position: 640 + 100 stays 740.
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var child = ui.Add<Sprite>("icon", parent.Transform, s => { s.Anchor = new Vector2(1, 1); s.Size = new Vector2(40, 40); s.Color = new Color(1, 0, 0, 0.8f); });
        child.Transform.LocalPosition = new Vector3(-20, -20, 0);
        ui.World.Step(1f / 60f);

        var p = parent.GetComponent<Widget>()!;
        var c = child.GetComponent<Widget>()!;
        // Parent: 200×100 around (740, 360).
        Assert.Equal(new UiRect(640, 310, 200, 100), p.Rect);
        // Child: parent's top-right (840, 410), moved by (-20, -20)·0.5, 20×20 around it.
        Assert.Equal(new UiRect(820, 390, 20, 20), c.Rect);
        // Colours multiply down the tree: the white parent leaves the red as it is, and the alphas
        // give 0.8 · 0.5 = 0.4.
        Assert.Equal(new Color(1, 0, 0, 0.4f), c.FinalColor);
    }

    [Fact]
    public void StretchFillsTheParentMinusMargins()
    {
        var ui = new UiFixture(1600, 720);
        // The first margin is taken from the left and the third from the right, so the width is
        // 1600 - 20 - 40 = 1540 and the given width of 1 is ignored. The height isn't stretched
        // and stays 60, hung from the top at 720 - 60 = 660.
        var bar = ui.Add<Widget>("bar", init: w => { w.Stretch = Stretch.Horizontal; w.Margins = new Vector4(20, 0, 40, 0); w.Size = new Vector2(1, 60); w.Anchor = new Vector2(0.5f, 1); w.Pivot = new Vector2(0.5f, 1); });
        ui.World.Step(1f / 60f);
        Assert.Equal(new UiRect(20, 660, 1540, 60), bar.GetComponent<Widget>()!.Rect);
    }

    /// <summary>
    /// Names in drawing order, so a later entry is painted over an earlier one.
    /// </summary>
    static string[] DrawOrder(UiFixture ui) => ui.System.DrawList.Select(w => w.GameObject.Name).ToArray();

    [Fact]
    public void DrawOrderFollowsSiblingsDepthAndPanelLayers()
    {
        var ui = new UiFixture();
        var screen = ui.Add<Widget>("screen");
        ui.Add<Sprite>("a", screen.Transform);
        ui.Add<Sprite>("b", screen.Transform, s => s.Depth = -1);   // lower depth: drawn before its earlier sibling
        var dialog = ui.Add<Panel>("dialog", screen.Transform, p => p.Layer = 5);
        ui.Add<Label>("dialog text", dialog.Transform);
        ui.Add<Sprite>("c", screen.Transform);                      // after the dialog in the hierarchy, but on a lower layer
        // Disables the component while its object stays active; that alone must keep it off the
        // list.
        ui.Add<Sprite>("hidden", screen.Transform).GetComponent<Sprite>()!.Enabled = false;
        ui.World.Step(1f / 60f);
        Assert.Equal(new[] { "screen", "b", "a", "c", "dialog", "dialog text" }, DrawOrder(ui));

        // Hiding the panel's object must drop its text as well, though the text itself is never
        // touched.
        dialog.SetActive(false);
        ui.World.Step(1f / 60f);
        Assert.Equal(new[] { "screen", "b", "a", "c" }, DrawOrder(ui));
    }

    [Fact]
    public void ClippingPanelBoundsItsChildren()
    {
        var ui = new UiFixture();
        var view = ui.Add<Panel>("view", init: p => { p.Clip = true; p.Size = new Vector2(100, 100); });
        var item = ui.Add<Widget>("item", view.Transform, w => w.Size = new Vector2(50, 50));
        // The view covers 590 to 690 across and the item 675 to 725, so the item sticks out on the
        // right. The clip rectangle is the whole view, not the part where the two overlap.
        item.Transform.LocalPosition = new Vector3(60, 0, 0);
        ui.World.Step(1f / 60f);
        var w = item.GetComponent<Widget>()!;
        Assert.True(w.IsClipped);
        Assert.Equal(new UiRect(590, 310, 100, 100), w.ClipRect);
    }

    [Fact]
    public void LabelSizeFollowsItsTextAndWrapping()
    {
        var ui = new UiFixture();
        var label = ui.Add<Label>("l", init: l => { l.Text = "one two three four"; l.FontSize = 20; }).GetComponent<Label>()!;
        var single = label.LayoutSize;
        Assert.Single(label.Lines);
        // Six tenths of the one-line width can't hold the text, so at least one break is forced.
        // Reading Lines and LayoutSize next must already reflect the new width; the 0.01 allows
        // for rounding.
        label.WrapWidth = single.X * 0.6f;
        Assert.True(label.Lines.Count >= 2);
        Assert.True(label.LayoutSize.X <= single.X * 0.6f + 0.01f);
        Assert.Equal(label.Lines.Count * UiText.Measurer.LineHeight(20), label.LayoutSize.Y, 3);
    }

    /// <summary>
    /// Widths are in characters. At 11, "alpha beta" fits with 10 but adding gamma would need 16;
    /// at 6.5 no two words fit together. A width of 0 turns wrapping off, leaving the line feed as
    /// the break. Empty text gives no lines at all, rather than one empty line.
    /// </summary>
    [Theory]
    [InlineData("alpha beta gamma", 6.5f, new[] { "alpha", "beta", "gamma" })]
    [InlineData("alpha beta gamma", 11f, new[] { "alpha beta", "gamma" })]
    [InlineData("line one\nline two", 0f, new[] { "line one", "line two" })]
    [InlineData("abcdefghij", 4f, new[] { "abcd", "efgh", "ij" })]   // one word wider than the line is cut
    [InlineData("你好世界", 2f, new[] { "你好", "世界" })]             // wide characters break anywhere
    [InlineData("", 5f, new string[0])]
    public void TextBreaksIntoLines(string text, float maxWidthInChars, string[] expected)
    {
        var lines = new List<string>();
        // Font size 10 makes each character 10 wide, so the limit is scaled by the same 10.
        TextLayout.BreakLines(text, 10f, maxWidthInChars * 10f, new MonospaceMeasurer(), lines);
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void ShrinkToFitMakesLongTextSmaller()
    {
        var ui = new UiFixture();
        // AutoSize is off so that the box stays 100 by 40 and the text has to give way. FontSize
        // remains the requested 30, while EffectiveFontSize is the one reached after shrinking.
        var label = ui.Add<Label>("l", init: l => { l.AutoSize = false; l.Size = new Vector2(100, 40); l.ShrinkToFit = true; l.FontSize = 30; l.Text = "a rather long caption"; }).GetComponent<Label>()!;
        Assert.True(label.EffectiveFontSize < 30f);
        Assert.True(label.TextSize.X <= 100.01f && label.TextSize.Y <= 40.01f);
    }

    [Theory]
    [InlineData(0L, false)]
    [InlineData(-42L, false)]
    [InlineData(1234567890123L, false)]
    [InlineData(123456789L, true)]   // wider than its wrap width: cut as its text would be
    public void ANumberShowsAsItsTextWould(long number, bool wrapped)
    {
        var ui = new UiFixture();
        // The invariant culture keeps the expected digits and minus sign the same on every
        // machine.
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var asText = ui.Add<Label>("text", init: l => { l.FontSize = 20; l.Text = text; }).GetComponent<Label>()!;
        var asNumber = ui.Add<Label>("number", init: l => { l.FontSize = 20; l.SetNumber(number); }).GetComponent<Label>()!;
        // The right side is worked out first, from the unwrapped text, so both labels get the same
        // half width. Number and text must then be cut at the same places.
        if (wrapped) asText.WrapWidth = asNumber.WrapWidth = asText.LayoutSize.X * 0.5f;
        Assert.Equal(asText.LayoutSize, asNumber.LayoutSize);
        Assert.Equal(asText.LineCount, asNumber.LineCount);
        // Lines are compared both one at a time through Line and as a whole through Lines, so the
        // two ways of reading have to agree.
        for (int i = 0; i < asText.LineCount; i++) Assert.Equal(asText.Line(i).ToString(), asNumber.Line(i).ToString());
        Assert.Equal(asText.Lines, asNumber.Lines);
        Assert.Equal(text, asNumber.Text);
    }

    [Fact]
    public void AChangingNumberAllocatesNothingAndATextReplacesIt()
    {
        var ui = new UiFixture();
        var label = ui.Add<Label>("score", init: l => l.SetNumber(1)).GetComponent<Label>()!;
        float width = 0f;
        long spent = Allocations.Least(() =>
        {
            // Runs from 1 to 99,911, so the digit count grows from one to five. Size and line are
            // read on each pass so that the measured work includes the layout and not just the
            // storing of the number. Length is used because turning the line into a string would
            // itself allocate.
            for (long n = 1; n < 100_000; n += 97)
            {
                label.SetNumber(n);
                width += label.LayoutSize.X + label.Line(0).Length;
            }
        });
        Assert.Equal(0, spent);
        Assert.True(width > 0f);

        // Goes from number to text and back, so nothing of the earlier content may remain in
        // either direction.
        label.Text = "paused";
        Assert.Equal("paused", label.Line(0).ToString());
        label.SetNumber(99_991);
        Assert.Equal(("99991", 1), (label.Text, label.LineCount));
    }

    /// <summary>Every character one font size wide, so widths count characters.</summary>
    sealed class MonospaceMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Counts UTF-16 units, so each of the Chinese characters in the line-breaking cases is as
        /// wide as a Latin letter.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;
        public float LineHeight(float fontSize) => fontSize;
    }
}
