using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Finds a sound source of the scene by its path, as the shop's rows and the chest do at creation.</summary>
public static class ShopSound
{
    public const string Buy = "Music/UI_buy";
    public const string BoxOpen = "Music/UI_box_open";

    public static AudioSource? Find(string path) => GameObject.Find(path)?.GetComponent<AudioSource>();

    public static void Play(AudioSource? source)
    {
        if (source == null) return;
        if (source.Clip != null) source.PlayOneShot(source.Clip);
        else source.Play();
    }
}
