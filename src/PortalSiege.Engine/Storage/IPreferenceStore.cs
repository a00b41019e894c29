namespace PortalSiege.Engine;

/// <summary>A persistent text-to-text map. Every Set is written through before it returns.</summary>
public interface IPreferenceStore
{
    string? Get(string key);
    void Set(string key, string value);
    bool Has(string key);
    void Delete(string key);
    void DeleteAll();
    void Flush();
}

/// <summary>An in-memory store for tests and tools.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    public readonly Dictionary<string, string> Entries = new();
    public string? Get(string key) => Entries.TryGetValue(key, out var v) ? v : null;
    public void Set(string key, string value) => Entries[key] = value;
    public bool Has(string key) => Entries.ContainsKey(key);
    public void Delete(string key) => Entries.Remove(key);
    public void DeleteAll() => Entries.Clear();
    public void Flush() { }
}
