namespace Quillot.Platform.Store;

/// <summary>
/// Typed key-value settings that survive the app: integers, texts and integer arrays. Every write
/// goes through to the store at once. A key that is absent, or holds another type, reads the fallback.
/// </summary>
public interface ISettingsStore : IDisposable
{
    int GetInt(string key, int fallback = 0);
    void SetInt(string key, int value);
    string GetString(string key, string fallback = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>The stored array, or an empty one when the key holds none.</summary>
    int[] GetIntArray(string key);
    void SetIntArray(string key, int[] values);
}
