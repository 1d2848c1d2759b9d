using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>Shows the name of the runner chosen on the choose screen, as the choice changes.</summary>
public sealed class ChosenRunnerName : Behaviour
{
    public Label label = null!;
    public string[] names = [];
    /// <summary>The caption the name stands behind, whatever its length in the language shown.</summary>
    public Label? caption;
    int shown = int.MinValue;

    protected override void OnEnable() => shown = int.MinValue;

    protected override void Update()
    {
        int i = PersistValues.self?.CharacterIndex ?? 0;
        if (i == shown || label == null) return;
        shown = i;
        label.Text = i >= 0 && i < names.Length ? names[i] : "";
        if (caption != null)
        {
            var at = caption.Transform.LocalPosition;
            float width = UiText.Measurer.MeasureWidth(caption.Text, caption.FontSize);
            label.Transform.LocalPosition = new System.Numerics.Vector3(at.X + width + 14f, label.Transform.LocalPosition.Y, 0f);
        }
    }
}
