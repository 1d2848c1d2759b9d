using Frostline.Engine;

namespace Frostline.Content;

/// <summary>The back button of a page opened from another screen: back to that screen.</summary>
public sealed class PageBack : Behaviour
{
    public GameObject? owner;

    public void Back()
    {
        owner?.SetActive(true);
        GameObject.SetActive(false);
    }
}
