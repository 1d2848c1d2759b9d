using Frostline.Engine;

namespace Frostline.Content;

/// <summary>The options screen's two further pages, display and controls, each shown in its place and left by its back button.</summary>
public sealed class OptionsPages : Behaviour
{
    public GameObject? display, keys;

    public void ShowDisplay() => Open(display);
    public void ShowKeys() => Open(keys);

    void Open(GameObject? page)
    {
        if (page == null) return;
        page.SetActive(true);
        GameObject.SetActive(false);
    }
}
