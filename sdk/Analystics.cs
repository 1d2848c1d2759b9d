/*
 * Forwards each analytics call to the implementation that ZarvoControl supplies.
 */
namespace Frostline.Sdk;

/// <summary>The analytics wrapper used by the facade.</summary>
public sealed class Analystics
{
    /// <summary>
    /// Asked for again on every call and not kept, so this class holds no reference that could go
    /// stale.
    /// </summary>
    static IAnaly Impl => ZarvoControl.getAnalyImpl();

    public void Init() => Impl.Init();
    public void SendLog(string category, string action, string label) => Impl.SendLog(category, action, label);
    public void SendStreamEvent(string eventName, string param, bool newUserEvent) => Impl.SendStreamEvent(eventName, param, newUserEvent);
    public void SendStreamEventJson(string eventName, string param, bool newUserEvent) => Impl.SendStreamEventJson(eventName, param, newUserEvent);
}
