/*
 * Copies a parsed JSON object about a social-network user into plain fields; a missing key leaves
 * "" or 0, and a null object gives null.
 */
namespace Frostline.Sdk;

/// <summary>A user of a social network.</summary>
public sealed class ThirdUser
{
    public string id = "";
    public string name = "";
    public string gender = "";
    public string locale = "";
    public int score;
    public string avatar = "";

    public static ThirdUser? Parse(IDictionary<string, object?>? obj)
    {
        if (obj == null) return null;
        // The score passes through text, so 12 and "12" both read as 12 while 1.5 gives 0.
        return new ThirdUser
        {
            id = SdkText.Get(obj, "id"),
            name = SdkText.Get(obj, "name"),
            gender = SdkText.Get(obj, "gender"),
            locale = SdkText.Get(obj, "locale"),
            score = SdkText.IntOr(SdkText.Get(obj, "score", "0"), 0),
            avatar = SdkText.Get(obj, "icon"),
        };
    }

    public override string ToString() =>
        "id=" + id + ", name=" + name + ", gender=" + gender + ", locale=" + locale + ", score=" + score + ", avatar=" + avatar;
}
