using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A placer that puts a trap on each spot by an even chance, so a piece may get none at all.</summary>
public abstract class ChanceTrapUtil : TrapUtil
{
    public const int Chance = 50;

    internal readonly List<GameObject> traps = new();

    public override void Init(string _tag)
    {
        for (int i = 0; i < len; i++)
        {
            if (Rng.Range(0, 100) < Chance) continue;
            var obj = Take(_tag);
            if (obj == null) continue;
            PlaceAt(obj, positions[i]);
            traps.Add(obj);
        }
    }

    public override void Recycle()
    {
        while (traps.Count > 0)
        {
            Give(traps[0]);
            traps.RemoveAt(0);
        }
    }

    public override void CollectPlaced(List<GameObject> into) => into.AddRange(traps);
}
