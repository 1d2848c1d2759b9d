namespace Frostline.Sdk;

/// <summary>Why an ad ended as it did.</summary>
public enum AdPlayResultCode
{
    成功 = 0,
    CD = 2,
    上限 = 3,
    其他广告播放中 = 4,
    无数据 = 5,
    跳过 = 6,
    未知 = 7,
}
