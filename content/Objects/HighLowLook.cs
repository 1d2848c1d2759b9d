using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// Shows a raised trap as a beam to slide under and a low one as a bar to jump, so which it is reads
/// at a glance. The placer decides before the trap is shown, so the choice is made on activation.
/// </summary>
public sealed class HighLowLook : Behaviour
{
    public GameObject? low, high;
    HighLowTrapTrigger? trigger;

    protected override void Awake() => trigger = GetComponentInChildren<HighLowTrapTrigger>(true);

    protected override void OnEnable()
    {
        bool isHigh = trigger != null && trigger.isHigh;
        low?.SetActive(!isHigh);
        high?.SetActive(isHigh);
    }
}
