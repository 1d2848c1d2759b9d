using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.runner;

/// <summary>The counters of one run. Its setters carry the run's rules: multiplier, milestones, clothes.</summary>
public class PlayerAttribute
{
    public delegate void AttributeHandler();

    /// <summary>Raised on every assignment of <see cref="Armor"/>, even of the same value.</summary>
    public static event AttributeHandler? ArmorEvent;

    public const float FreeReviveDistance = 1000f;
    public const int TipStep = 500;
    public const float MaxEnergy = 100f;

    int armor;
    float energy;
    int curCoin;
    float curScore;
    float curDistance;
    bool colorCrystal;
    int revivable;
    int multiplier;
    float reviveDistance;
    int tipDistance;

    // A run that starts without visiting the choose screen still gets sane counters.
    public PlayerAttribute() => ResetAttribute();

    public int Armor
    {
        get => armor;
        set
        {
            armor = value;
            ArmorEvent?.Invoke();
            Player.self?.ChangeClothes(Math.Min(value, 1));
        }
    }

    public float Energy
    {
        get => energy;
        set => energy = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxEnergy);
    }

    public int CurCoin
    {
        get => curCoin;
        set
        {
            int delta = value - curCoin;
            float speed = Player.self?.playTime ?? 1f;
            curScore += speed * (multiplier * delta);
            curCoin += multiplier * delta;
        }
    }

    public float CurScore
    {
        get => curScore;
        set => curScore = value;
    }

    public float CurDistance
    {
        get => curDistance;
        set
        {
            curDistance = value;
            if (reviveDistance > 0f && value > reviveDistance)
            {
                revivable += 1;
                RunScreens.Current?.Reward();
                reviveDistance = -1f;
            }
            if (value >= tipDistance)
            {
                RunScreens.Current?.ShowDistance(tipDistance);
                tipDistance += TipStep;
            }
        }
    }

    public bool ColorCrystal
    {
        get => colorCrystal;
        set => colorCrystal = value;
    }

    public int Revivable
    {
        get => revivable;
        set => revivable = value;
    }

    public int Multiplier
    {
        get => multiplier;
        set => multiplier = value;
    }

    /// <summary>Distance past which one free revive is awarded; −1 once awarded this run.</summary>
    public float ReviveDistance => reviveDistance;
    /// <summary>The next distance at which the distance board is raised.</summary>
    public int TipDistance => tipDistance;

    /// <summary>Clears the counters before a run; the armour is set when the run starts.</summary>
    public void ResetAttribute()
    {
        curScore = 0f;
        curDistance = 0f;
        tipDistance = TipStep;
        energy = MaxEnergy;
        curCoin = 0;
        revivable = 0;
        multiplier = 1;
        reviveDistance = FreeReviveDistance;
        colorCrystal = false;
    }

    /// <summary>The armour a run starts with: the armour upgrade's bonus plus one.</summary>
    public void InitArmor() => Armor = UpgradeItem.StartArmor();
}
