/*
 * Holds the compile-time constants that identify this SDK bridge: version number, channel and
 * description.
 */
namespace Frostline.Sdk;

public static class ZarvoSDK_Version
{
    public const int version = 71;
    public const string channel = "GP";
    public const string description = "Publisher SDK bridge for the GP channel: account, promotion and ads, event log and analytics.";
}
