using Frostline.Engine;

namespace Frostline.Content;

/// <summary>The back button of a page opened inside another screen: back to that screen's own card.</summary>
public sealed class PageBack : Behaviour
{
    public OptionsPages? pages;

    public void Back() => pages?.Close();
}
