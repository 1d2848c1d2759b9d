using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content.Demo;

/// <summary>Keeps the snowfall's emitter above the camera so it always snows where the player looks.</summary>
public sealed class DemoSnowFollower : Behaviour
{
    public Transform? camera;
    public float heightAbove = 6f;

    protected override void LateUpdate()
    {
        if (camera == null) return;
        var p = camera.Position;
        Transform.Position = new Vector3(p.X, p.Y + heightAbove, p.Z + 18f);
    }
}
