using System.Globalization;

namespace Kestrune.Engine.Platform;

/// <summary>
/// Small values kept between runs, by key. Every change is on disk when the call returns;
/// with no data folder open they live in memory only.
/// </summary>
public static class SettingsStore
{
    const string FileName = "settings.json";

    static SortedDictionary<string, string>? loaded;

    static SortedDictionary<string, string> Values => loaded ??= new(Read() ?? [], StringComparer.Ordinal);

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetText(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetText(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetText(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>Flags are stored as the integers 1 and 0.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, bool value) => Set(key, value ? 1 : 0);

    public static void Set(string key, string value)
    {
        if (Values.GetValueOrDefault(key) == value)
            return;
        Values[key] = value;
        Save();
    }

    public static void Remove(string key)
    {
        if (Values.Remove(key))
            Save();
    }

    public static void Clear()
    {
        Values.Clear();
        Save();
    }

    [OnReset]
    internal static void Forget() => loaded = null;

    static Dictionary<string, string>? Read() =>
        DataFolder.IsOpen ? DataFolder.ReadRecord<Dictionary<string, string>>(FileName) : null;

    static void Save()
    {
        try
        {
            if (DataFolder.IsOpen)
                DataFolder.WriteRecord(FileName, Values);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A full disk must not end a battle: the values live on in memory and the next change tries again.
            Log.Warn($"The settings could not be saved: {failure.Message}");
        }
    }
}
