namespace Frostline.Sdk;

/// <summary>The analytics service: category/action/label triples and named stream events.</summary>
public abstract class IAnaly
{
    public virtual void Init() { }
    public virtual void SendLog(string category, string action, string label) { }
    public virtual void SendStreamEvent(string eventName, string param, bool newUserEvent) { }
    public virtual void SendStreamEventJson(string eventName, string param, bool newUserEvent) { }
}
