namespace Frostline.Sdk;

/// <summary>The kind of ad a result is about.</summary>
public enum PushType
{
    AD = 0,
    Video = 1,
    ZarvoWall = 3,
}
