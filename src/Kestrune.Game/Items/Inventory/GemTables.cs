namespace Kestrune.Game.Items.Inventory;

/// <summary>
/// The static tables of gems, fragments, enhancement materials and sockets, set once at start-up. Each table is a set
/// of columns that run in step. Navigation codes and stage numbers are lists separated by ".".
/// </summary>
public abstract class GemTables
{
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

    /// <summary>The multiplier of one upgrade step of a gem; 0 for an unknown one.</summary>
    public float GemUpgradeIncrement(string gem) =>
        Array.IndexOf(AvailableGemStones, gem) is >= 0 and var row
            ? float.Parse(AvailableGemStoneUpgradeIncrement[row])
            : 0;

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
