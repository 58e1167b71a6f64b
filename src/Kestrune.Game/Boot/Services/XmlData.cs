/*
 * Holds the texts of one XML record by position. XmlManager.Read makes a record through its
 * parameterless constructor and then replaces m_arrContents, so the length asked of the reader is
 * the one that counts. XmlCompanionInfoIllustrated adds an enum that names the positions.
 */
namespace Kestrune.Game.Boot.Services;

/// <summary>One record of an XML table: the texts of its child elements, in order.</summary>
public class XmlData(int _nArrCount)
{
    public string[] m_arrContents = [.. Enumerable.Repeat("", _nArrCount)];

    public XmlData()
        : this(0) { }

    public int m_nArrCount => m_arrContents.Length;
}

public sealed class XmlMineTip(int _nArrCount) : XmlData(_nArrCount)
{
    public XmlMineTip()
        : this(0) { }
}

/// <summary>A companion's description in "CompanionInfo.xml".</summary>
public sealed class XmlCompanionInfoIllustrated(int _nArrCount) : XmlData(_nArrCount)
{
    /// <summary>
    /// The order is the array's order: INFO_NAME reads element 0 and INFO_PREFERREDPOSITION element
    /// 4. INFO_END is 5, the number of fields, and lies past a five-field record.
    /// </summary>
    public enum eXmlCompanionInfoIllustrated
    {
        INFO_NAME,
        INFO_TYPE,
        INFO_CHARACTERISTIC,
        INFO_SKILLCHARACTER,
        INFO_PREFERREDPOSITION,
        INFO_END,
    }

    public XmlCompanionInfoIllustrated()
        : this(0) { }

    public XmlCompanionInfoIllustrated(
        string _strName,
        string _strType,
        string _strCharacteristic,
        string _strSkillCharacter,
        string _strPreferredposition
    )
        : this() => m_arrContents = [_strName, _strType, _strCharacteristic, _strSkillCharacter, _strPreferredposition];

    public string this[eXmlCompanionInfoIllustrated position] => m_arrContents[(int)position];

    /// <summary>The names of a record's elements.</summary>
    public readonly record struct tagXmlCompanionInfoIllustrated(params string[] contents);
}
