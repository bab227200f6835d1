namespace Zunta.Engine;

/// <summary>A preference store that lives as long as the object: for tests and for runs that keep nothing.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues values = new();

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => values.Set(key, value);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetString(string key, string value) => values.Set(key, value);

    public bool HasKey(string key) => values.HasKey(key);
}
