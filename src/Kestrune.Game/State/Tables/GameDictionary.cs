namespace Kestrune.Game.State.Tables;

/// <summary>The static tables that the server sends once in a run.</summary>
public sealed class GameDictionary : SingletonParent
{
    const string loadCode = "@";

    static GameDictionary? instance;

    public readonly List<DictionaryEquipmentInfo> equipmentInfoList = [];
    public readonly List<DictionaryCollectioninfo> collectionInfoList = [];
    public readonly List<DictionaryCompanionInfo> companionInfoList = [];
    public readonly List<DictionaryCompanionSkillInfo> companionSkillInfoList = [];
    public readonly List<DictionaryCompanionEvolveInfo> companionEvolveInfoList = [];
    public readonly List<DictionaryAttendanceComp> attendanceCompInfoList = [];
    public readonly List<DictionaryStageDropComp> stageDropCompInfoList = [];
    public readonly Dictionary<
        (int EquipmentType, int UpgradeType),
        List<EquipmentSmeltingMaterial>
    > equipmentSmeltingMaterialDic = [];
    public readonly List<EquipmentReforge> equipmentReforgeList = [];
    public readonly List<OptionMaterial> optionMaterialList = [];

    public static GameDictionary Instance =>
        instance.Exists() ? instance : new SceneObject(nameof(GameDictionary)).Add<GameDictionary>();

    public DailyDungeonInfo dailyDungeonInfo { get; private set; } = new();
    public ItemExchangeInfo MaterialProcessingInfo { get; private set; } = new();

    /// <summary>Set after the first load that was not given up, whatever its reply; a refused one reads nothing.</summary>
    public bool IsLoadedAll { get; private set; }

    public IEnumerator LoadAllData()
    {
        if (IsLoadedAll)
            yield break;
        // A load given up stops this wait with it, and leaves the tables to be asked for again.
        yield return StartTask(ServerFunction.Kind.Either(Load, LegacyLoad));
        IsLoadedAll = true;
    }

    public List<EquipmentSmeltingMaterial> GetEquipmentSmeltingMaterial(
        int equipmentType,
        int upgradeType,
        int upgradeTime,
        int itemSlotPosition
    ) =>
        equipmentSmeltingMaterialDic
            .GetValueOrDefault((equipmentType, upgradeType), [])
            .FindAll(material => material.upgradeTime == upgradeTime && material.itemSlotPosition == itemSlotPosition);

    public DungeonInfo? GetDailyDungeonInfo(int day, int grade, int difficulty) =>
        dailyDungeonInfo.GetInfo(day, grade, difficulty);

    public string GetEvolutionStoneNameFromType(int type) => EvolutionStones.NameOf((CompanionRole)type);

    /// <summary>Gives the load up and returns to the character selection. Whoever waits for the load never resumes.</summary>
    public void Error()
    {
        StopAllTasks();
        FailedLoad.ReturnToCharacterSelect();
    }

    /// <summary>The load for servers of the legacy kind, which send no buffs.</summary>
    public IEnumerator LegacyLoad() =>
        LegacyRequest
            .Bare(Script.Tables.LegacyDictionary)
            .WithCharacter()
            .SignedOver(loadCode, GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer)
            .Watched()
            .OnReadFailure(failure => Log.Info(failure.Message))
            .OnReply(text =>
            {
                if (JsonView.TryParse(text, out var tables))
                    ReadTables(tables);
            });

    protected override void OnCreated()
    {
        instance = this;
        Owner.SurviveSceneLoads();
    }

    IEnumerator Load() =>
        Request
            .To(Script.Tables.Dictionary)
            .OnSuccess(reply =>
            {
                ReadTables(reply[Script.Tables.Section.Game]);
                BuffManager.Instance.SetData(reply[Script.Tables.Section.Buffs]);
            });

    void ReadTables(JsonView gameData)
    {
        // The tables are never emptied: the load that follows one given up reads into them as they stand.
        var reader = new DictionaryReader(this, gameData);
        try
        {
            reader.Read();
        }
        finally
        {
            if (!reader.IsSound)
                Error();
        }
    }
}
