using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>
/// Puts the given parts back where they were built, shown, each time the pooled object is taken
/// again: a monster that walked off or was hidden stands at its post anew.
/// </summary>
public sealed class PoseReset : Behaviour
{
    public Transform[] parts = [];
    Vector3[] positions = [];
    Quaternion[] rotations = [];

    protected override void Awake()
    {
        positions = parts.Select(p => p.LocalPosition).ToArray();
        rotations = parts.Select(p => p.LocalRotation).ToArray();
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].LocalPosition = positions[i];
            parts[i].LocalRotation = rotations[i];
            parts[i].GameObject.SetActive(true);
        }
    }
}
