/*
 * Writes lists of records as indented JSON under the JsonData folder, and reads them back from
 * JSON text that the caller has already loaded.
 */
using System.Text;

namespace Kestrune.Game.Core.Utilities;

/// <summary>Writes and reads the JSON data files.</summary>
public sealed class JsonFileManager : Singleton<JsonFileManager>
{
    public void SaveComic(string folder, string fileName, List<tagJsonDataComic> pages) =>
        Save(folder, fileName, pages, Encoding.UTF8.Preamble);

    public List<tagJsonDataComic> LoadComic(string json) => JsonData.FromJson<tagJsonDataComic>(json);

    public void SaveTest(string folder, string fileName, List<tagJsonDataTest> records) =>
        Save(folder, fileName, records, byteOrderMark: []);

    public List<tagJsonDataTest> LoadTest(string json) => JsonData.FromJson<tagJsonDataTest>(json);

    /// <summary>
    /// The mark goes before the text as raw bytes: comics get the three of UTF-8, tests get none.
    /// </summary>
    static void Save<T>(string folder, string fileName, List<T> records, ReadOnlySpan<byte> byteOrderMark) =>
        DataFolder.WriteBytes(
            $"/JsonData/{folder}/{fileName}.json",
            [.. byteOrderMark, .. Encoding.UTF8.GetBytes(JsonData.ToJson(records, pretty: true))]
        );
}
