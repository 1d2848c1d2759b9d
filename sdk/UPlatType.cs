namespace Frostline.Sdk;

/// <summary>The publisher platform this build talks to.</summary>
public enum UPlatType
{
    GP = 0,
    IOS = 1,
    CN = 2,
}
