using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The scene's sound sources for pickups, found by their paths.</summary>
public static class PickupSounds
{
    public const string Crystal = "/Music/eat_crystal";
    public const string Skill = "Music/trigger skill";
    public const string Treasure = "Music/UI_box_open";

    public static AudioSource? Find(string path) => GameObject.Find(path)?.GetComponent<AudioSource>();
}
