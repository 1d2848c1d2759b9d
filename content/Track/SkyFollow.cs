using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>Keeps the sky's clouds and sun around the camera, so the course never runs out from under them.</summary>
public sealed class SkyFollow : Behaviour
{
    public Transform? camera;

    protected override void LateUpdate()
    {
        if (camera == null) return;
        var p = camera.Position;
        Transform.Position = new Vector3(p.X, 0f, p.Z);
    }
}
