using Frostline.Engine;

namespace Frostline.Content;

/// <summary>Plays a clip of the object's animation from its start each time the object is shown.</summary>
public sealed class PlayClipOnEnable : Behaviour
{
    public string clip = "";

    protected override void OnEnable()
    {
        var ani = GameObject.GetComponent<Animation>();
        if (ani == null || !ani.HasClip(clip)) return;
        ani[clip].Time = 0f;
        ani.Play(clip);
    }
}
