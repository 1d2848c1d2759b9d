using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>Shows the name of the runner chosen on the choose screen, as the choice changes.</summary>
public sealed class ChosenRunnerName : Behaviour
{
    public Label label = null!;
    public string[] names = [];
    int shown = int.MinValue;

    protected override void Update()
    {
        int i = PersistValues.self?.CharacterIndex ?? 0;
        if (i == shown || label == null) return;
        shown = i;
        label.Text = i >= 0 && i < names.Length ? names[i] : "";
    }
}
