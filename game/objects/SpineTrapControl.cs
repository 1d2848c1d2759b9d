using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Spikes that rise to their rest place and sink 12 units below it, once every π seconds.</summary>
public class SpineTrapControl : Behaviour
{
    internal Vector3 initLoc;
    Transform tr = null!;

    protected override void Awake()
    {
        tr = Transform;
        initLoc = tr.LocalPosition;
    }

    protected override void Update() => tr.LocalPosition = new Vector3(0f, 6f * MathF.Sin(2f * Time.GameTime) - 6f, 0f);

    /// <summary>Accepted so a waking trigger may address it; the spikes never stop.</summary>
    public void Active() { }
}
