using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content.Demo;

/// <summary>Sways the benchmark camera a little so every frame is drawn from a new view.</summary>
public sealed class BenchSway : Behaviour
{
    protected override void Update()
    {
        float t = Time.RealtimeSinceStartup;
        Transform.Position = new Vector3(MathF.Sin(t * 0.5f) * 1.5f, 6f, -8f);
        Transform.LookAt(new Vector3(0, 0, 30));
    }
}
