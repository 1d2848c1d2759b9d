namespace Frostline.Engine;

/// <summary>A persistent key-value store of texts. Every write is durable when it returns.</summary>
public interface IPreferenceStore : IDisposable
{
    string? Get(string key);
    void Set(string key, string value);
    bool Has(string key);
    void Delete(string key);
    void DeleteAll();
    IReadOnlyCollection<string> Keys { get; }
}
