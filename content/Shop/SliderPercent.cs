using System.Globalization;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>Writes a slider's value beside it as a percentage.</summary>
public sealed class SliderPercent : Behaviour
{
    public Slider? slider;
    public Label? label;

    protected override void LateUpdate()
    {
        if (slider != null && label != null) label.Text = ((int)MathF.Round(slider.Value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
