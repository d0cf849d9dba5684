namespace Qor.Services.Prefs;

/// <summary>What the toolkit needs of the engine's key-value preferences store.</summary>
public interface IQorPrefsStore
{
    int GetInt(string key, int fallback);

    void SetInt(string key, int val);

    float GetFloat(string key, float fallback);

    void SetFloat(string key, float val);

    string GetString(string key, string fallback);

    void SetString(string key, string val);

    /// <summary>Writes the values to disk now.</summary>
    void Save();
}
