using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>
/// Hides the parts of an overhead obstacle the follow camera passes through (a stalactite curtain
/// the runner slides under hangs where the camera comes after it), so the view never fills with
/// the inside of a rock.
/// </summary>
public sealed class CameraClearance : Behaviour
{
    public GameObject[] parts = [];
    /// <summary>Room kept around the camera: its near plane and a little more.</summary>
    public float margin = 0.6f;

    Transform? _camera;

    protected override void OnEnable()
    {
        foreach (var p in parts) if (!p.ActiveSelf) p.SetActive(true);
    }

    protected override void LateUpdate()
    {
        _camera ??= Camera.Main?.Transform;
        if (_camera == null) return;
        var eye = _camera.Position;
        foreach (var p in parts)
        {
            var t = p.Transform;
            var half = Vector3.Abs(t.LossyScale) * 0.5f + new Vector3(margin);
            var d = Vector3.Abs(eye - t.Position);
            bool inside = d.X < half.X && d.Y < half.Y && d.Z < half.Z;
            if (p.ActiveSelf == inside) p.SetActive(!inside);
        }
    }
}
