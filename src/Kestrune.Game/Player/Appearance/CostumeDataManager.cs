using static Kestrune.Game.Core.Utilities.JsonHelper_Costume;

namespace Kestrune.Game.Player.Appearance;

public sealed class tagCostumeList
{
    public string name = "";
}

public sealed class tagCostumeData
{
    public int slotIndex;
    public string keyName = "";
}

/// <summary>Which attachments of a costume's skin belong to which part of the body.</summary>
public sealed class CostumeData
{
    /// <summary>The ends of the part lists' asset names, by part.</summary>
    public static readonly string[] Suffixes = ["_Shirts", "_Gloves", "_Pants", "_Boots", "_Weapon", "_Hair", "_Etc"];

    public List<tagCostumeData> m_listShirts = [];
    public List<tagCostumeData> m_listGloves = [];
    public List<tagCostumeData> m_listPants = [];
    public List<tagCostumeData> m_listBoots = [];
    public List<tagCostumeData> m_listWeapon = [];
    public List<tagCostumeData> m_listHair = [];
    public List<tagCostumeData> m_listEtc = [];

    /// <summary>The part lists by part while they load; empty once each is in its place.</summary>
    public readonly List<List<tagCostumeData>> m_listlistData = [];

    /// <summary>Makes an empty list for each part, for the load to fill.</summary>
    public void Init()
    {
        for (var part = ECostumeType.SHIRTS; part < ECostumeType.END; part++)
            m_listlistData.Add([]);
    }

    /// <summary>Moves each loaded list into its part's place.</summary>
    public void SetData()
    {
        m_listShirts = m_listlistData[(int)ECostumeType.SHIRTS];
        m_listGloves = m_listlistData[(int)ECostumeType.GLOVES];
        m_listPants = m_listlistData[(int)ECostumeType.PANTS];
        m_listBoots = m_listlistData[(int)ECostumeType.BOOTS];
        m_listWeapon = m_listlistData[(int)ECostumeType.WEAPON];
        m_listHair = m_listlistData[(int)ECostumeType.HAIR];
        m_listEtc = m_listlistData[(int)ECostumeType.ETC];
        m_listlistData.Clear();
    }
}

/// <summary>The part lists of every costume.</summary>
public sealed class CostumeDataManager : Singleton<CostumeDataManager>
{
    readonly Dictionary<string, CostumeData> m_dicCostumeData = [];
    bool m_bInit;

    /// <summary>Loads the lists once. A load that fails is not tried again.</summary>
    public void Init()
    {
        if (m_bInit)
            return;
        m_bInit = true;
        Owner.SurviveSceneLoads();
        foreach (var costume in ReadList<tagCostumeList>("CostumeList"))
        {
            var data = new CostumeData();
            data.Init();
            for (var part = ECostumeType.SHIRTS; part < ECostumeType.END; part++)
                data.m_listlistData[(int)part] = ReadList<tagCostumeData>(
                    costume.name + CostumeData.Suffixes[(int)part]
                );
            data.SetData();
            AddData(costume.name, data);
        }
    }

    public CostumeData GetData(string name) => m_dicCostumeData[name];

    public void AddData(string name, CostumeData data) => m_dicCostumeData.Add(name, data);

    static List<T> ReadList<T>(string asset) =>
        JsonHelper_Costume.FromJson<T>(
            AssetBundleLoader
                .Instance.GetBundle(AssetBundleLoader.JsonBundleURL, GameInformation.jsonBundleVersion)
                .Text(asset)
                ?.Text
                ?? throw new InvalidDataException($"The costume list {asset} is missing.")
        );
}
