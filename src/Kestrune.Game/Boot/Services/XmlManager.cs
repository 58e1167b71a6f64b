/*
 * Turns XML tables into XmlData records, and can write a table of one record. Both readers go
 * through Records, which finds and parses the file anew on each call, and then through Read, which
 * copies the fields' texts by position and ignores their element names. A text from the data
 * folder wins over the bundle's.
 */
using System.Xml.Linq;

namespace Kestrune.Game.Boot.Services;

/// <summary>Reads table-like XML files: one written to the data folder, or else the language bundle's.</summary>
public sealed class XmlManager : Singleton<XmlManager>
{
    const string m_strFilePath = "XmlData/";

    /// <summary>The first record whose first field is the name, or none.</summary>
    public T? GetXmlData<T>(string _strFileName, string _strFindName, int _nDataNum)
        where T : XmlData, new() =>
        Records(_strFileName).FirstOrDefault(record => record.Elements().FirstOrDefault()?.Value == _strFindName)
            is { } found
            ? Read<T>(found, _nDataNum)
            : null;

    public T[] GetXmlDataAll<T>(string _strFileName, int _nDataNum)
        where T : XmlData, new() => [.. Records(_strFileName).Select(record => Read<T>(record, _nDataNum))];

    /// <summary>Writes a file of one record, to start a table from.</summary>
    public void CreateXml(
        string _strFileName,
        string _strNodeName,
        int _nNodeNum,
        XmlData _pInfo,
        XmlCompanionInfoIllustrated.tagXmlCompanionInfoIllustrated _tInfo
    )
    {
        // Both arrays need at least _nNodeNum entries, or the indexing throws.
        var fields = Enumerable
            .Range(0, _nNodeNum)
            .Select(i => new XElement(_tInfo.contents[i], _pInfo.m_arrContents[i]));
        var root = new XElement(_strFileName, new XElement(_strNodeName, fields));
        // XElement's own text leaves out the declaration, so it is put in front.
        DataFolder.WriteText(
            $"{m_strFilePath}{_strFileName}.xml",
            $"{new XDeclaration("1.0", "utf-8", "yes")}\n{root}"
        );
    }

    static IEnumerable<XElement> Records(string fileName)
    {
        var root = XElement.Parse(
            (DataFolder.IsOpen ? DataFolder.ReadText(m_strFilePath + fileName) : null)
                ?? AssetLibrary.Find(Bundle.Json)?.Text(fileName)?.Text
                ?? throw new FileNotFoundException($"There is no table {fileName}.")
        );
        // The first child's name decides what counts as a record: children with another name are
        // skipped, and a root without children throws.
        return root.Elements(root.Elements().First().Name);
    }

    static T Read<T>(XElement record, int count)
        where T : XmlData, new() =>
        new()
        {
            // Padding comes before the cut, so the length comes out as count: with a count of 5,
            // three fields gain two empty texts, and seven lose the last two.
            m_arrContents =
            [
                .. record.Elements().Select(field => field.Value).Concat(Enumerable.Repeat("", count)).Take(count),
            ],
        };
}
