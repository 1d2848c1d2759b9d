/*
 * Plain record of a player's identity, either filled field by field from a service message or read
 * from JSON text by Parse. The fields start as empty strings, so a partly filled record can be
 * read without null checks.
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

namespace Frostline.Sdk;

/// <summary>The signed-in player of the game service.</summary>
public sealed class PlayGameUserInfo
{
    public string displayName = "";
    public string playerId = "";
    public string name = "";

    /// <summary>
    /// Returns null when the text does not yield a JSON object, so callers must tell "no player"
    /// from a player whose fields are empty.
    /// </summary>
    public static PlayGameUserInfo? Parse(string? text)
    {
        var obj = Json.ParseObject(text);
        if (obj == null) return null;
        return new PlayGameUserInfo
        {
            displayName = SdkText.Get(obj, "displayName"),
            playerId = SdkText.Get(obj, "playerId"),
            name = SdkText.Get(obj, "name"),
        };
    }

    public override string ToString() => $"PlayGameUserInfo[playerId={playerId}, displayName={displayName}, name={name}]";
}
