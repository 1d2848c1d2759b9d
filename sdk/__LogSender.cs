/*
 * Turns game events into structured log records and passes them to the ILog that ZarvoControl
 * supplies. A record is built in a fixed order: InitLog with the log type, then the setters for
 * that type, then SendLog with the same type. The SendStartGameLog, SendGameOverLog,
 * SendConsumeLog and four-argument SendPageLog methods run that whole sequence themselves. The
 * single-step methods further down expose the same calls one at a time, so their caller has to
 * keep the order.
 */
namespace Frostline.Sdk;

/// <summary>Assembles the play, consume and page logs from the game's arguments and its callback.</summary>
public sealed class __LogSender
{
    /// <summary>
    /// Looked up again at each access, so the methods that build a whole record keep it in a local
    /// and send the record to the object they filled.
    /// </summary>
    static ILog Impl => ZarvoControl.getLogImpl();

    /// <summary>
    /// Gives 0 when ZarvoSDK.mInf is null, so a log can still be sent before the game has supplied
    /// its callback.
    /// </summary>
    static int GameLevel(bool isMax) => ZarvoSDK.mInf?.GetGameLevel(isMax) ?? 0;

    public void Init() => Impl.Init();

    /// <summary>
    /// A start is logged as a play record with result -100, which sets it apart from 1 for a win
    /// and 0 for a loss. Revive count, distance and score are -1, while play time and coins are 0.
    /// </summary>
    public void SendStartGameLog() => SendPlayLog(-100, -1, -1f, -1f, 0, 0);

    public void SendGameOverLog(bool isWin, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection) =>
        SendPlayLog(isWin ? 1 : 0, revieveCount, distance, score, gameTimeSeconds, coinCollection);

    /// <summary>
    /// Shared by the start and game-over logs. The level is not an argument but is read through
    /// GameLevel(false) at the moment of sending, so a game-over log must go out before the game
    /// moves its level on.
    /// </summary>
    void SendPlayLog(int code, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection)
    {
        var log = Impl;
        log.InitLog((int)_LogType.死亡日志);
        log.SetDeathScore(SdkText.Truncate(score));
        log.SetDeathDistance(SdkText.Truncate(distance));
        log.SetDeathRoadName(GameLevel(false));
        log.SetDeathRevieveCount(revieveCount);
        log.SetDeathCoinCollection(coinCollection);
        log.SetDeathGameTime(gameTimeSeconds);
        log.SetDeathResult(code);
        log.SendLog((int)_LogType.死亡日志);
    }

    public void SendConsumeLog(bool isBuyItem, int costCount, int coinOrDiamondId, int itemIdFor, int consumePath)
    {
        var log = Impl;
        log.InitLog((int)_LogType.消费日志);
        // The hero id field carries a purchase key here: buying item 12 gives "1_12", and any
        // other consumption of it gives "4_12".
        log.SetConsumeHeroId((isBuyItem ? 1 : 4) + "_" + itemIdFor);
        log.SetConsumeCardNum(coinOrDiamondId);
        log.SetConsumeItemId(itemIdFor);
        log.SetConsumeDiamondNum(costCount);
        log.SetConsumePath(consumePath);
        log.SetConsumeMaxLevel(GameLevel(true));
        log.SendLog((int)_LogType.消费日志);
    }

    public void SendPageLog(bool isPage, string from, string to, string mark)
    {
        var log = Impl;
        log.InitLog((int)_LogType.页面跳转日志);
        log.SetPageType(isPage ? 1 : 2);
        // Null names and remarks become empty text before they reach the log; the single-step page
        // setters below forward null as it is.
        log.SetPageFrom(from ?? "");
        log.SetPageTo(to ?? "");
        log.SetPageRemark(mark ?? "");
        log.SendLog((int)_LogType.页面跳转日志);
    }

    public void SendPageLog(int logType, string data, string callback) { }

    public void InitLog(int logType) => Impl.InitLog(logType);
    public void SendLog(int logType) => Impl.SendLog(logType);
    public void SetDeathScore(int score) => Impl.SetDeathScore(score);
    public void SetDeathDistance(int distance) => Impl.SetDeathDistance(distance);
    public void SetDeathRoadName(int deadRoadName) => Impl.SetDeathRoadName(deadRoadName);
    public void SetDeathRevieveCount(int revieveCount) => Impl.SetDeathRevieveCount(revieveCount);
    public void SetDeathItemCosts(string itemCosts) => Impl.SetDeathItemCosts(itemCosts);
    public void SetDeathDiamondNum(int diamondNum) => Impl.SetDeathDiamondNum(diamondNum);
    public void SetDeathResult(int result) => Impl.SetDeathResult(result);
    public void SetDeathItems(string items) => Impl.SetDeathItems(items);
    public void SetDeathGameStar(int gameStar) => Impl.SetDeathGameStar(gameStar);
    public void SetDeathCoinCollection(int coinCollection) => Impl.SetDeathCoinCollection(coinCollection);
    public void SetDeathGameTime(int gameTime) => Impl.SetDeathGameTime(gameTime);
    public void SetDeathPath(int path) => Impl.SetDeathPath(path);
    public void SetDeathHeroId(string heroId) => Impl.SetDeathHeroId(heroId);
    public void SetConsumeItemId(int itemId) => Impl.SetConsumeItemId(itemId);
    /// <summary>The consume log carries no distance; nothing is forwarded.</summary>
    public void SetConsumeDistance(int distance) { }
    public void SetConsumeMaxLevel(int maxLevel) => Impl.SetConsumeMaxLevel(maxLevel);
    public void SetConsumeCardNum(int cardNum) => Impl.SetConsumeCardNum(cardNum);
    public void SetConsumeDiamondNum(int diamondNum) => Impl.SetConsumeDiamondNum(diamondNum);
    public void SetConsumePath(int path) => Impl.SetConsumePath(path);
    public void SetConsumeHeroId(string heroId) => Impl.SetConsumeHeroId(heroId);
    public void SetPageType(int type) => Impl.SetPageType(type);
    public void SetPageFrom(string @from) => Impl.SetPageFrom(@from);
    public void SetPageTo(string To) => Impl.SetPageTo(To);
    public void SetPageRemark(string remark) => Impl.SetPageRemark(remark);
}
