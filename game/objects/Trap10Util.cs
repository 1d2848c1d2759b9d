using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Places one trap of kind 10 on a spot drawn at random, sized by <see cref="localScale"/>.</summary>
public class Trap10Util : SingleTrapUtil
{
    public Vector3 localScale = Vector3.One;

    public override int Kind => 10;

    protected override void Prepare(GameObject obj) => obj.Transform.LocalScale = localScale;
}
