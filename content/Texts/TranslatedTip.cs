using Frostline.Engine;

namespace Frostline.Content;

/// <summary>
/// Shows the self-closing tip in the system's language: the game hands the tip its English words
/// ("Play Failed!"), and the label shows their version from the next frame on.
/// </summary>
public sealed class TranslatedTip : Behaviour
{
    public Label? label;
    string shown = "";

    protected override void LateUpdate()
    {
        if (label == null || label.Text == shown) return;
        shown = GameTexts.Local(label.Text);
        label.Text = shown;
    }
}
