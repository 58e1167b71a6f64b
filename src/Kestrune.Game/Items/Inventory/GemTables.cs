namespace Kestrune.Game.Items.Inventory;

/// <summary>
/// The static tables of gems, fragments, enhancement materials and sockets, set once at start-up. Each table is a set
/// of columns that run in step. Navigation codes and stage numbers are lists separated by ".".
/// </summary>
public abstract class GemTables
{
    const float FragmentGrowth = 1.054f;

    // Gems.
    public string[] AvailableGemStones = [];
    public string[] AvailableGemStonesID = [];
    public string[] AvailableGemstoneDesc = [];
    public string[] AvailableGemstoneNavigationTypes = [];
    public string[] AvailableGemStoneStageDrops = [];
    public string[] AvailableGemStoneTypes = [];
    public string[] AvailableGemStoneUpgradeIncrement = [];
    public string[] AvailableGemStoneStatValue = [];

    // Gem fragments.
    public string[] AvailableGemStoneFragments = [];
    public string[] AvailableGemStoneFragmentsID = [];
    public string[] AvailableFragmentDesc = [];
    public string[] AvailableFragmentNavigationTypes = [];
    public string[] AvailableFragmentStageDrops = [];

    // Enhancement materials.
    public string[] AvailableEnhancementMaterials = [];
    public string[] AvailableEnhancementMaterialsID = [];
    public string[] AvailableEnhancementMaterialDesc = [];
    public string[] AvailableEnhancementNavigationTypes = [];
    public string[] AvailableEnhancementStageDrops = [];

    // What opening a socket costs, by equipment grade and socket.
    public string[] UnlockGemstoneStarGrade = [];
    public int[] UnlockGemstoneEquipmentSlot = [];
    public string[] UnlockGemstoneMoonstoneRequired = [];
    public string[] UnlockGemstoneSunstoneRequired = [];
    public string[] UnlockGemstoneGoldRequired = [];

    // The fragments that a gem takes, by equipment level.
    public string[] CreateAndInsertGemstoneRequiredLevel = [];
    public string[] CreateAndInsertGemstoneFragRequired = [];

    float FirstNeed => float.Parse(CreateAndInsertGemstoneFragRequired.FirstOrDefault("0"));

    /// <summary>The multiplier of one upgrade step of a gem; 0 for an unknown one.</summary>
    public float GemUpgradeIncrement(string gem) =>
        Array.IndexOf(AvailableGemStones, gem) is >= 0 and var row
            ? float.Parse(AvailableGemStoneUpgradeIncrement[row])
            : 0;

    /// <summary>The fragments for a gem's next upgrade; with none done, also for setting it.</summary>
    public int GetFragmentValueV3(int upgradeCount) => GemRules.Fragments(upgradeCount, StatFormulas.Round(FirstNeed));

    /// <summary>An older need, by the table's row for the piece's level and its grade.</summary>
    public int GetFragmentValue(int equipmentLevel, int grade)
    {
        var row = Array.LastIndexOf(CreateAndInsertGemstoneRequiredLevel, $"{equipmentLevel}");
        var need = row < 0 ? 0 : float.Parse(CreateAndInsertGemstoneFragRequired[row]);
        for (var star = 1; star < grade; star++)
            need *= FragmentGrowth;
        return StatFormulas.Round(need);
    }

    /// <summary>An older need, which grows with each star and each level above the first.</summary>
    public int GetFragmentValueV2(int equipmentLevel, int grade)
    {
        var need = FirstNeed;
        for (var steps = Math.Max(grade - 1, 0) + Math.Max(equipmentLevel - 1, 0); steps > 0; steps--)
            need = StatFormulas.Round(need) * FragmentGrowth;
        return StatFormulas.Round(need);
    }

    /// <summary>All zero when the table has no row for this grade and socket.</summary>
    public (int Moonstones, int Sunstones, int Gold) SocketUnlockCost(int grade, int socket)
    {
        for (var row = 0; row < UnlockGemstoneStarGrade.Length; row++)
            if (UnlockGemstoneStarGrade[row] == grade.ToString() && UnlockGemstoneEquipmentSlot[row] == socket)
                return (
                    int.Parse(UnlockGemstoneMoonstoneRequired[row]),
                    int.Parse(UnlockGemstoneSunstoneRequired[row]),
                    int.Parse(UnlockGemstoneGoldRequired[row])
                );
        return default;
    }
}
