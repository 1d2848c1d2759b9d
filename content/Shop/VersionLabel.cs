using Frostline.Engine;

namespace Frostline.Content;

/// <summary>Writes the build's version into its label, the same in every language.</summary>
public sealed class VersionLabel : Behaviour
{
    public Label? label;

    protected override void OnEnable()
    {
        if (label != null) label.Text = "v" + BuildVersion.Text;
    }
}
