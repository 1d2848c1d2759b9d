/*
 * Holds one promotion entry and builds it from server JSON. The text overload of Parse only
 * unpacks the object and hands it to the dictionary overload, which checks the id, copies the
 * fields and attaches the click handler. Clicks then travel through clickEvt to
 * ZarvoSDK.CallPushEvent together with the entry itself.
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

/// <summary>One promotion entry of another game.</summary>
public sealed class GameShowData
{
    public int id;
    public string title = "";
    public string icon = "";
    public string description = "";
    public string downloadUrl = "";
    public string img = "";
    public string banner = "";
    public bool isHorizontal;
    /// <summary>
    /// Parse does not fill this, so it stays empty until other code sets it.
    /// </summary>
    public string logoFilePath = "";
    /// <summary>Reports a click on this entry at a position.</summary>
    public Action<int>? clickEvt;
    public string packageName = "";

    public static GameShowData? Parse(string? text)
    {
        var obj = Json.ParseObject(text);
        return obj == null ? null : Parse(obj);
    }

    /// <summary>An entry from a parsed object; null when its "id" is missing or not a number.</summary>
    public static GameShowData? Parse(IDictionary<string, object?>? obj)
    {
        if (obj == null) return null;
        if (!SdkText.TryInt(SdkText.Get(obj, "id", ""), out var id)) return null;
        // Some JSON keys differ from the field names: "download_link" fills downloadUrl and
        // "url_scheme" fills packageName. isHorizontal is true only when "screen" reads as 1; a
        // missing "screen" defaults to "0" and gives false.
        var entry = new GameShowData
        {
            id = id,
            title = SdkText.Get(obj, "title"),
            icon = SdkText.Get(obj, "icon"),
            description = SdkText.Get(obj, "description"),
            downloadUrl = SdkText.Get(obj, "download_link"),
            img = SdkText.Get(obj, "img"),
            banner = SdkText.Get(obj, "banner"),
            isHorizontal = SdkText.TryInt(SdkText.Get(obj, "screen", "0"), out var screen) && screen == 1,
            packageName = SdkText.Get(obj, "url_scheme"),
        };
        // Attached after construction because the lambda captures the finished entry. It passes
        // this same instance, so field changes made before a click are seen by the receiver.
        entry.clickEvt = position => ZarvoSDK.CallPushEvent(entry, position);
        return entry;
    }

    public override string ToString() => $"GameShowData[id={id}, title={title}, package={packageName}]";
}
