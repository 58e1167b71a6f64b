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
/// <param name="listOf">Gives a part's list by the suffix of its asset's name.</param>
public sealed class CostumeData(Func<string, List<tagCostumeData>> listOf)
{
    public readonly List<tagCostumeData> m_listShirts = listOf("_Shirts");
    public readonly List<tagCostumeData> m_listGloves = listOf("_Gloves");
    public readonly List<tagCostumeData> m_listPants = listOf("_Pants");
    public readonly List<tagCostumeData> m_listBoots = listOf("_Boots");
    public readonly List<tagCostumeData> m_listWeapon = listOf("_Weapon");
    public readonly List<tagCostumeData> m_listHair = listOf("_Hair");
    public readonly List<tagCostumeData> m_listEtc = listOf("_Etc");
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
            AddData(costume.name, new CostumeData(suffix => ReadList<tagCostumeData>(costume.name + suffix)));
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
