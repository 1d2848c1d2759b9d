using Frostline.Engine;

namespace Frostline.Content;

/// <summary>
/// Shows the character stage (its camera and turntable) while the character browser is open, and lifts
/// the menus' dimming backdrop meanwhile so the model is seen in full colour.
/// </summary>
public sealed class StageView : Behaviour
{
    public GameObject? stage;
    public GameObject? backdrop;
    bool backdropWasOn;

    protected override void OnEnable()
    {
        stage?.SetActive(true);
        backdropWasOn = backdrop?.ActiveSelf ?? false;
        backdrop?.SetActive(false);
    }

    protected override void OnDisable()
    {
        stage?.SetActive(false);
        if (backdropWasOn && backdrop != null && backdrop.Transform.Parent?.GameObject.ActiveInHierarchy == true) backdrop.SetActive(true);
    }
}
