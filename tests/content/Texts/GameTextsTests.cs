using System.Reflection;
using Frostline.Content;
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Content.Texts;

public class GameTextsTests
{
    /// <summary>Builds the game's screens and hands over every label of them.</summary>
    static List<Label> ScreenLabels(out HashSet<Label> written)
    {
        Preferences.Store = new MemoryPreferenceStore();
        var world = new World();
        GameScene.Build();
        world.Run(2);
        var root = PanelManager.self.mainPanel!.Transform;
        while (root.Parent != null) root = root.Parent;
        // Labels a screen writes into (names, counts, prices) are held in a behaviour's field.
        written = new HashSet<Label>();
        foreach (var go in world.Objects)
            foreach (var b in go.GetComponents<Behaviour>())
                foreach (var f in b.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    var v = f.GetValue(b);
                    if (v is Label l) written.Add(l);
                    else if (v is IEnumerable<Label> ls) foreach (var x in ls) written.Add(x);
                }
        return [.. root.GameObject.GetComponentsInChildren<Label>(includeInactive: true)];
    }

    static bool UnderLanguageLabel(Label l)
    {
        for (var t = l.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<LanguageLabel>() != null) return true;
        return false;
    }

    [Fact]
    public void EveryFixedTextOfTheScreensIsInTheSixLanguages()
    {
        try
        {
            var labels = ScreenLabels(out var written);
            var missing = labels
                .Where(l => !written.Contains(l) && !UnderLanguageLabel(l) && l.Text.Any(char.IsLetter) && !GameTexts.EnglishOnly.ContainsKey(l.Text))
                .Where(l => !GameTexts.Has(l.Text))
                .Select(l => l.Text).Distinct().OrderBy(t => t).ToList();
            Assert.True(missing.Count == 0, "No versions for:\n" + string.Join("\n", missing));
        }
        finally { Reset(); }
    }

    static void Reset()
    {
        RunScreens.Current = null;
        TutorialHints.Show = null;
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        Application.Language = System.Globalization.CultureInfo.CurrentUICulture.Name;
    }
}
