using System.Numerics;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// Keeps the sliding menus one window-width apart at any window size: the right-hand group and its
/// backdrop one width to the right, the container's left end one width to the left.
/// </summary>
public sealed class SlideSpan : Behaviour
{
    public UiRoot root = null!;
    public PanelInOut slide = null!;
    public Transform[] rightSide = [];

    protected override void LateUpdate()
    {
        if (root == null || slide == null || slide.left == null) return;
        float w = root.VirtualSize.X;
        foreach (var t in rightSide) t.LocalPosition = new Vector3(w, 0f, 0f);
        float oldW = -slide.left.LocalPosition.X;
        slide.left.LocalPosition = new Vector3(-w, 0f, 0f);
        // At rest on the right-hand screens after a resize: stay on them.
        if (slide.startTime > 1f && slide.Transform.LocalPosition.X < 0f && oldW != w)
            slide.Transform.LocalPosition = new Vector3(-w, 0f, 0f);
    }
}
