using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A menu label showing the saved crystal balance, read again ten times a second.</summary>
public class CrystalUpdate : Behaviour
{
    public Label? crystalLabel;
    float updateTime;

    // Shown at once, so the first frame of the menu already has the saved balance (not the label's 0).
    protected override void OnEnable()
    {
        updateTime = 0f;
        if (crystalLabel != null) UpdateCrystal(PersistValues.Crystal);
    }

    protected override void Update()
    {
        updateTime -= Time.DeltaTime;
        if (updateTime > 0f) return;
        UpdateCrystal(PersistValues.Crystal);
        updateTime = 0.1f;
    }

    public void UpdateCrystal(int _val) => crystalLabel?.SetNumber(_val);
}
