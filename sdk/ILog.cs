/*
 * Lists the log calls as empty virtual methods, so an implementation overrides only what its
 * platform handles. Log_Editor inherits them unchanged as no-ops, while Log_GP forwards them to a
 * Java class. No call returns a value or takes a callback, so a caller learns nothing about
 * delivery. The setters take no log handle, so two logs filled at the same time could not be told
 * apart by their arguments.
 */
namespace Frostline.Sdk;

/// <summary>The native log service, one field per call: open a log, set its fields, send it.</summary>
public abstract class ILog
{
    public virtual void Init() { }
    public virtual void InitLog(int logType) { }
    /// <summary>
    /// Takes the log type again, as InitLog did, because no object links the two calls.
    /// </summary>
    public virtual void SendLog(int logType) { }
    public virtual void SetDeathScore(int score) { }
    public virtual void SetDeathDistance(int distance) { }
    public virtual void SetDeathRoadName(int deadRoadName) { }
    public virtual void SetDeathRevieveCount(int revieveCount) { }
    public virtual void SetDeathItemCosts(string itemCosts) { }
    public virtual void SetDeathDiamondNum(int diamondNum) { }
    public virtual void SetDeathResult(int result) { }
    public virtual void SetDeathItems(string items) { }
    public virtual void SetDeathGameStar(int gameStar) { }
    public virtual void SetDeathCoinCollection(int coinCollection) { }
    public virtual void SetDeathGameTime(int gameTime) { }
    public virtual void SetDeathPath(int path) { }
    public virtual void SetDeathHeroId(string heroId) { }
    public virtual void SetConsumeItemId(int itemId) { }
    public virtual void SetConsumeDistance(int distance) { }
    public virtual void SetConsumeMaxLevel(int maxLevel) { }
    public virtual void SetConsumeCardNum(int cardNum) { }
    public virtual void SetConsumeDiamondNum(int diamondNum) { }
    public virtual void SetConsumePath(int path) { }
    public virtual void SetConsumeHeroId(string heroId) { }
    public virtual void SetPageType(int type) { }
    public virtual void SetPageFrom(string @from) { }
    public virtual void SetPageTo(string To) { }
    public virtual void SetPageRemark(string remark) { }
}
