using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>The editor's stand-in for account requests: the request is logged and accepted at once.</summary>
public static class TestHelper
{
    public static void request(string name, Dictionary<string, string> data, Action<string>? onResult)
    {
        Log.Info("TestHelper " + name + ": " + Json.Serialize(data));
        onResult?.Invoke("");
    }
}
