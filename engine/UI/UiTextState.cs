namespace Frostline.Engine;

/// <summary>What <see cref="UiText"/> keeps for one set of engine services.</summary>
internal sealed class UiTextState
{
    public ITextMeasurer Measurer = new ApproxTextMeasurer();
    public int Version;
}
