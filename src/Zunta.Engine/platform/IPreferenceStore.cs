namespace Zunta.Engine;

/// <summary>
/// Named values that outlive scenes and runs: 32-bit integers and strings. A key holds one value
/// of one kind; reading it as the other kind gives the default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);
}
