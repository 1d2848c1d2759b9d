using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;

namespace Frostline.Game.track;

/// <summary>
/// Decides which road pieces come next: one street per call of <see cref="generateNextRoad"/>,
/// by scenery level, with the connector sequence at a level change and the tutorial at the start.
/// </summary>
public class RoadManager : Behaviour
{
    public static RoadManager? self;

    public const int ran_length = 250;

    public string[] turn1 = [], turn2 = [], turn3 = [];
    public string[] first1 = [], second1 = [], third1 = [];
    public string[] first2 = [], second2 = [], third2 = [];
    public string[] first3 = [], second3 = [], third3 = [];
    public int turn1Index, turn2Index, turn3Index;
    public int first1Index, second1Index, third1Index;
    public int first2Index, second2Index, third2Index;
    public int first3Index, second3Index, third3Index;

    public GameObject[] turn4 = [];
    public GameObject[] tutorial = [];
    public int turnIndex, normalIndex;

    public string level1to2 = "", level2to3 = "", level3to2 = "", level4to = "";

    public float m_step;
    public float m_curStep;
    public int m_curLevel = 4;
    public int m_preLevel;
    public int skillCount;
    public bool canPutTreasure = true;
    public int levelChangeCount = 1;
    public int curStreet;
    public bool showCoin;

    protected override void Awake()
    {
        self = this;
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    public void reset()
    {
        skillCount = 0;
        m_step = 0;
        m_curStep = 0;
        canPutTreasure = true;
        m_curLevel = 4;
        levelChangeCount = 1;
        curStreet = 0;
        showCoin = false;
        // A fresh course owes nothing to the last one: the same seed lays the same course again.
        turn1Index = turn2Index = turn3Index = 0;
        first1Index = second1Index = third1Index = 0;
        first2Index = second2Index = third2Index = 0;
        first3Index = second3Index = third3Index = 0;
        turnIndex = normalIndex = 0;
    }

    /// <summary>
    /// The straight pieces of the streets of levels 1 to 3, street after street: 'f' first, 's' second,
    /// 't' third family of the level, one draw each, in laying order.
    /// </summary>
    public static readonly string[][] StraightPatterns =
    [
        ["fss", "s", "st", "sst"],
        ["fss", "sfs", "tss", "fs"],
        ["fs", "stf", "ss", "t", "s"],
    ];

    public void generateNextRoad(List<NewRoadInfo> infos)
    {
        m_preLevel = m_curLevel;
        bool changed = m_step - m_curStep >= ran_length;
        if (changed)
        {
            m_curStep = m_step;
            do m_curLevel = Rng.Range(1, 5); while (m_curLevel == m_preLevel);
            curStreet = 0;
            levelChangeCount += 1;
        }
        else
        {
            curStreet += 1;
        }

        if (!changed)
        {
            switch (m_curLevel)
            {
                case 1: AddJunction(infos, Draw(turn1, ref turn1Index)); break;
                case 2: AddJunction(infos, Draw(turn2, ref turn2Index)); break;
                case 3: AddJunction(infos, Draw(turn3, ref turn3Index)); break;
                default:
                    AddJunction(infos, DrawTurn4(ref turnIndex, normalIndex));
                    Add(infos, DrawTurn4(ref normalIndex, turnIndex));
                    break;
            }
        }
        else
        {
            string leaving = m_preLevel switch
            {
                1 => level1to2,
                2 => level2to3,
                3 => level3to2,
                _ => level4to,
            };
            Add(infos, leaving);
            infos.Add(Record("scene_connect"));
            infos.Add(Record(m_curLevel >= 1 && m_curLevel <= 4 ? ArrivingTags[m_curLevel] : "scene_to" + m_curLevel));
        }

        getRoad(infos);
    }

    /// <summary>Appends the straight pieces of the current level for the street number.</summary>
    public void getRoad(List<NewRoadInfo> infos)
    {
        if (m_curLevel < 1 || m_curLevel > 3) return;
        var patterns = StraightPatterns[m_curLevel - 1];
        foreach (char c in patterns[curStreet % patterns.Length]) Add(infos, DrawStraight(c));
    }

    string? DrawStraight(char family)
    {
        switch (m_curLevel)
        {
            case 1:
                return family == 'f' ? Draw(first1, ref first1Index) : family == 's' ? Draw(second1, ref second1Index) : Draw(third1, ref third1Index);
            case 2:
                return family == 'f' ? Draw(first2, ref first2Index) : family == 's' ? Draw(second2, ref second2Index) : Draw(third2, ref third2Index);
            default:
                return family == 'f' ? Draw(first3, ref first3Index) : family == 's' ? Draw(second3, ref second3Index) : Draw(third3, ref third3Index);
        }
    }

    void Add(List<NewRoadInfo> infos, string? tag)
    {
        if (tag == null) return;
        var info = Record(tag);
        info.ShowCoin = showCoin;
        Settings(info);
        infos.Add(info);
    }

    // The connector into each level, by level.
    static readonly string[] ArrivingTags = ["", "scene_to1", "scene_to2", "scene_to3", "scene_to4"];

    readonly Stack<NewRoadInfo> _spare = new();

    /// <summary>A blank record of the tag: one given back before, or a new one.</summary>
    NewRoadInfo Record(string tag)
    {
        if (!_spare.TryPop(out var info)) return new NewRoadInfo(tag);
        info.Tag = tag;
        info.ShowSkill = info.ShowTreasure = info.ShowCoin = false;
        return info;
    }

    /// <summary>Takes back records that are no longer used, so planning the next street makes none; empties the list.</summary>
    public void Recycle(List<NewRoadInfo> infos)
    {
        foreach (var info in infos) _spare.Push(info);
        infos.Clear();
    }

    /// <summary>Takes back one record that is no longer used.</summary>
    public void Recycle(NewRoadInfo info) => _spare.Push(info);

    void AddJunction(List<NewRoadInfo> infos, string? tag)
    {
        Add(infos, tag);
        showCoin = !showCoin;
    }

    /// <summary>Step counting, tutorial substitution and the power-up and treasure slots of one drawn piece.</summary>
    public void Settings(NewRoadInfo info)
    {
        if (m_step <= 60f && tutorial.Length > 0)
        {
            int i = Math.Min((int)(m_step / 30f), tutorial.Length - 1);
            info.Tag = tutorial[i].Name;
        }
        int cost = m_curLevel == 4 ? 30 : 10;
        m_step += cost;
        skillCount += cost;
        if (skillCount >= 200)
        {
            info.ShowSkill = true;
            skillCount = 0;
            if (canPutTreasure && Rng.Range(0, 100) <= 49)
            {
                canPutTreasure = false;
                info.ShowTreasure = true;
                info.ShowSkill = false;
            }
        }
    }

    // A table too small for the no-repeat rule would make the redraw loop forever; it repeats instead.
    static string? Draw(string[] table, ref int last)
    {
        if (table.Length == 0) return null;
        int i;
        if (table.Length == 1) i = 0;
        else do i = Rng.Range(0, table.Length); while (i == last);
        last = i;
        return table[i];
    }

    string? DrawTurn4(ref int store, int other)
    {
        if (turn4.Length == 0) return null;
        int i;
        int distinct = store == other ? 1 : 2;
        if (turn4.Length <= distinct)
        {
            do i = Rng.Range(0, turn4.Length); while (turn4.Length > 1 && i == store);
        }
        else
        {
            do i = Rng.Range(0, turn4.Length); while (i == store || i == other);
        }
        store = i;
        return turn4[i].Name;
    }
}
