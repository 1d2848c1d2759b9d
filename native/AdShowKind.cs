/*
 * Selects AdStage's close rule and the outcome reported on closing.
 */
namespace Frostline.Native;

public enum AdShowKind
{
    Interstitial,
    RewardedVideo,
}
