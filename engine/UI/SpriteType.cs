namespace Frostline.Engine;

public enum SpriteType
{
    /// <summary>The image stretched over the widget.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Only the <see cref="Sprite.FillAmount"/> part is drawn (progress bars).</summary>
    Filled,
    /// <summary>Nine-slice with a fill amount: a rounded bar that grows.</summary>
    SlicedFilled,
}
