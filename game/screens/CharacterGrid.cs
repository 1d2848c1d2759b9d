/*
 * Keeps one entry of the array active by index, going back to index 0 on each enabling.
 */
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
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>Shows one of its characters at a time, the first each time it is shown.</summary>
public class CharacterGrid : Behaviour
{
    public GameObject[] characters = [];
    int curCharacterIdx;

    protected override void OnEnable()
    {
        // The index must be reset before the update, which reads it to decide what to show.
        curCharacterIdx = 0;
        UpdateCharacter();
    }

    public void UpdateCharacter()
    {
        // Empty slots are skipped but still count as positions: with slot 0 null and the index at
        // 0, the others are all hidden and nothing shows.
        for (int i = 0; i < characters.Length; i++)
            if (characters[i] != null) characters[i].SetActive(i == curCharacterIdx);
    }
}
