/*
 * Checks that the shipped fonts can draw the game's texts, by reading the fonts' own character
 * maps. Mapped turns the bytes of a font into the set of code points it covers, and EveryText
 * builds the game scene to gather label texts, then adds the text table and shop blurbs. The first
 * test looks up the characters of those texts in the two sets. The second checks the wide and
 * Japanese faces for soundness, size and a few sample characters. EveryText changes global state
 * and puts part of it back in its finally block.
 */
using System.Buffers.Binary;
using System.Text;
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
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Frostline.Desktop;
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
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.desktop;

/// <summary>Every character the game writes, in every language, is in a font the game ships.</summary>
public class FontCoverageTests
{
    /// <summary>The characters a font maps (cmap formats 4 and 12).</summary>
    static HashSet<int> Mapped(byte[] font)
    {
        // Numbers in a font file are big-endian. The table count is at byte 4, and 16-byte table
        // records start at byte 12, each with a four-letter tag first and the table's file offset
        // 8 bytes in. The record for table 2 is thus at byte 44 and its offset at byte 52.
        var d = font.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(d[4..]);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
            if (Encoding.ASCII.GetString(d.Slice(12 + 16 * i, 4)) == "cmap") cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(d[(12 + 16 * i + 8)..]);
        Assert.True(cmap >= 0, "no cmap");
        // Subtables are merged into one set, so a character counts as mapped if any format 4 or 12
        // subtable has it; other formats add nothing.
        var set = new HashSet<int>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(d[(cmap + 2)..]);
        for (int i = 0; i < count; i++)
        {
            // Encoding records are 8 bytes long and follow the 4-byte cmap header. The last 4
            // bytes of a record hold the subtable's offset, counted from the start of cmap and not
            // of the file.
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(d[(cmap + 4 + 8 * i + 4)..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(d[at..]);
            if (format == 4)
            {
                // The file stores twice the segment count, hence the division.
                int segs = BinaryPrimitives.ReadUInt16BigEndian(d[(at + 6)..]) / 2;
                // Four parallel arrays of 2-byte entries, with 2 unused bytes after the first.
                // With 3 segments, ends is at +14, starts at +22, deltas at +28 and offsets at
                // +34.
                int ends = at + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, offsets = deltas + 2 * segs;
                for (int s = 0; s < segs; s++)
                {
                    int end = BinaryPrimitives.ReadUInt16BigEndian(d[(ends + 2 * s)..]), start = BinaryPrimitives.ReadUInt16BigEndian(d[(starts + 2 * s)..]);
                    int delta = BinaryPrimitives.ReadInt16BigEndian(d[(deltas + 2 * s)..]), offset = BinaryPrimitives.ReadUInt16BigEndian(d[(offsets + 2 * s)..]);
                    // Both ends of a segment belong to it. 0xFFFF marks the closing segment and is
                    // not a character, so the loop stops before it.
                    for (int c = start; c <= end && c != 0xFFFF; c++)
                    {
                        // With offset 0 the glyph is the character plus delta, modulo 65536:
                        // character 65 with delta -29 gives glyph 36. Otherwise offset counts
                        // bytes from its own slot in the offsets array to the glyph for start, and
                        // later characters follow 2 bytes apart.
                        int glyph = offset == 0 ? (c + delta) & 0xFFFF
                            : BinaryPrimitives.ReadUInt16BigEndian(d[(offsets + 2 * s + offset + 2 * (c - start))..]);
                        // Glyph 0 is the font's "missing" glyph, so a character that leads to it
                        // is not covered.
                        if (glyph != 0) set.Add(c);
                    }
                }
            }
            else if (format == 12)
            {
                // Format 12 has 32-bit fields: the group count at +12, then 12-byte groups from
                // +16 that begin with their first and last character, both included. This is how
                // characters above U+FFFF are reached.
                int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(d[(at + 12)..]);
                for (int g = 0; g < groups; g++)
                {
                    int rec = at + 16 + 12 * g;
                    int start = (int)BinaryPrimitives.ReadUInt32BigEndian(d[rec..]), end = (int)BinaryPrimitives.ReadUInt32BigEndian(d[(rec + 4)..]);
                    for (int c = start; c <= end; c++) set.Add(c);
                }
            }
        }
        return set;
    }

    /// <summary>
    /// Fails by name when the resource is absent, rather than with a null error later in the
    /// parsing.
    /// </summary>
    static byte[] Shipped(string name) => UiFonts.Resource(name) ?? throw new Xunit.Sdk.XunitException(name + " is not in the program");

    /// <summary>Every text on the screens (each language's version of the six-label texts among them) and every version of the text table.</summary>
    static IEnumerable<string> EveryText()
    {
        // Set before the world and scene are made, so that preferences they read through this
        // store do not depend on what was saved earlier.
        Preferences.Store = new MemoryPreferenceStore();
        var world = new World();
        try
        {
            GameScene.Build();
            world.Run(2);
            // Climbs from the main panel to the topmost transform, so that the search below also
            // reaches labels outside that panel. Inactive objects are included because most
            // screens are not showing at any one moment.
            var root = PanelManager.self.mainPanel!.Transform;
            while (root.Parent != null) root = root.Parent;
            // ToList reads the labels here, while the scene still stands. A lazy query would run
            // in the caller, after the finally block.
            var texts = root.GameObject.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToList();
            texts.AddRange(GameTexts.AllVersions());
            texts.AddRange(ShopCatalog.CharacterBlurbs);
            return texts;
        }
        finally
        {
            // These are static and outlive the scene, so they are reset even when building it
            // throws; otherwise later tests would inherit them.
            RunScreens.Current = null;
            TutorialHints.Show = null;
            Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        }
    }

    [Fact]
    public void EveryCharacterOfEveryLanguageIsInTheShippedFonts()
    {
        var latin = Mapped(Shipped("Frostline.Fonts.DejaVuSans-Bold.ttf"));
        // Characters the font file has but UiFonts does not list for the main font are dropped, so
        // they must be found in the wide font instead.
        latin.IntersectWith(UiFonts.MainCodepoints);
        var wide = Mapped(Shipped(UiFonts.ShippedWideFont));
        var missing = new SortedDictionary<int, string>();
        // Runes join surrogate pairs, so a character above U+FFFF is looked up as one code point.
        // Control characters below 0x20, such as line breaks, need no glyph. TryAdd keeps the
        // first text in which a missing character was met, as the example for the message.
        foreach (var text in EveryText())
            foreach (var rune in text.EnumerateRunes())
            {
                int c = rune.Value;
                if (c < 0x20 || latin.Contains(c) || wide.Contains(c)) continue;
                missing.TryAdd(c, text);
            }
        Assert.True(missing.Count == 0, "Not in the shipped fonts (run tools/cjk-font/make-subset.py):\n" +
            string.Join("\n", missing.Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' in \"{m.Value}\"")));
    }

    [Fact]
    public void TheShippedWideFacesAreSoundFontsThatKeepToTheGamesCharacters()
    {
        foreach (var name in new[] { UiFonts.ShippedWideFont, UiFonts.ShippedJapaneseFont })
        {
            var data = Shipped(name);
            // Null means no problem was found. Checking this before Mapped lets a damaged font
            // fail with a description rather than an out-of-range read.
            Assert.Null(FontFileCheck.Problem(data));
            // A cut-down face, not the whole of the source (tens of thousands of characters, megabytes).
            Assert.InRange(Mapped(data).Count, 100, 3000);
            Assert.True(data.Length < 1_000_000, $"{name} is {data.Length} bytes");
        }
        // Hangul and kana are there for the Korean and Japanese texts.
        var wide = Mapped(Shipped(UiFonts.ShippedWideFont));
        Assert.Contains((int)'시', wide);
        Assert.Contains((int)'プ', wide);
        Assert.Contains((int)'宝', wide);
    }
}
