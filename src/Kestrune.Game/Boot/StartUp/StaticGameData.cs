/*
 * Turns two text assets of the language bundle into the tables the rest of the game reads.
 * ReadTables splits the main text and stores the gem, socket, pet and party values, ReadSkills
 * takes the array it returns, and ProductionSkillData reads a separate JSON text. They run in that
 * order, either one after another through GameStaticData or spread over frames by the boot.
 * Results go straight into GameInformation and the shared inventory and skill handlers, so a step
 * that throws leaves what was stored before it in place.
 */
namespace Kestrune.Game.Boot.StartUp;

/// <summary>Reads the tables that come with the language bundle.</summary>
public static class StaticGameData
{
    public const string FileName = "static_Game.txt";

    const int PartySize = 4;
    const string OnNoStage = "-1";

    /// <summary>
    /// Runs the three steps in one call, with a fill callback that drops the progress values.
    /// </summary>
    public static void GameStaticData()
    {
        ReadSkills(ReadTables(fill: _ => { }));
        ProductionSkillData();
    }

    /// <summary>
    /// Parts are divided by "+", sections by "#" and columns by "/". Each part has its own mark between entries.
    /// Stores every table but the skills, whose part it hands back for the next frame.
    /// </summary>
    public static string[] ReadTables(Action<float> fill)
    {
        // Parts are picked by position: 2 holds the skills, 3 the gems, 4 and 5 the sockets, 7 the
        // distances and 8 the party bonuses. A "+" inside any text would shift every part after
        // it, and fewer than nine parts throws.
        var parts = Text(FileName).Split('+');
        fill(0.92f);
        // Three levels deep: "a-b/c#d" becomes section 0 with columns [a, b] and [c], and section
        // 1 with the single column [d].
        ReadGems([.. parts[3].Split('#').Select(section => Columns(section, '-'))]);
        ReadSockets(Columns(parts[4], '-'), Columns(parts[5], '-'));

        // Each distance is a whole column of numbers, not one value: "1@2/3/4" gives [1, 2], [3]
        // and [4]. At least three columns are needed.
        var distances = Numbers(parts[7]);
        GameInformation.PetMovementDistance = distances[0];
        GameInformation.PetDistanceToPlayer = distances[1];
        GameInformation.PetMinusMovementDistance = distances[2];
        // Of the party's gold, experience and reputation bonuses, the client applies only the second.
        GameInformation.PartyBonusExperience = Numbers(parts[8])[1];
        // Starting from a new list here is what keeps it at four entries, because ReadSkills only
        // appends. Calling ReadSkills again without this step would make eight.
        GameInformation.partyWorldMapMembersCurrentStage = [];
        fill(0.96f);
        return parts;
    }

    /// <summary>No party member is on a stage yet, and the player's skills take their slots in order.</summary>
    public static void ReadSkills(string[] parts)
    {
        GameInformation.partyWorldMapMembersCurrentStage.AddRange(Enumerable.Repeat(OnNoStage, PartySize));
        // Skills are divided by "," where the gems use "-", so a description may hold a hyphen but
        // no comma, slash or plus.
        ReadSkills(Columns(parts[2], ','));
    }

    /// <summary>Fills the production slots anew, every skill locked. Members are read by position.</summary>
    public static void ProductionSkillData()
    {
        var slots = SkillsDataHandler.Instance.ProductionSkillsSlotList;
        // Slots and JSON members are paired in order and the longer side is cut off: ten slots and
        // eight members fill the first eight and leave the last two untouched. Reordering the
        // members therefore moves skills between slots.
        foreach (var (slot, (name, skill)) in slots.Zip(Json("ProductionSkillData").Members))
            slot.InitializeSkillItemData(
                new SkillsItem
                {
                    skillName = name,
                    skillPlayerRequiredLevel = skill[0].Int,
                    skillDescription = skill[1].Text,
                    skillMaxLevel = skill[2].Int,
                    skillID = skill[3].Int,
                    skillType = skill[4].Int,
                    isProductionSkill = true,
                }
            );
    }

    /// <summary>
    /// A missing text becomes an exception that names it, which the boot's Attempt logs before it
    /// stops the start.
    /// </summary>
    internal static string Text(string name) =>
        AssetBundleLoader
            .Instance.GetBundle(AssetBundleLoader.JsonBundleURL, GameInformation.jsonBundleVersion)
            .Text(name)
            ?.Text
        ?? throw new InvalidDataException($"The language bundle has no {name}.");

    internal static JsonView Json(string name) => JsonView.Parse(Text(name));

    /// <summary>
    /// The table lies on its side: each column holds one property and a row cuts across them all,
    /// so skill 2 takes its name from columns[0][2] and its level from columns[1][2]. The names set
    /// the row count. Every other column and the slot list must be at least that long, or the
    /// indexing throws partway with the earlier slots already filled.
    /// </summary>
    static void ReadSkills(string[][] columns)
    {
        foreach (var (row, name) in columns[0].Index())
            SkillsDataHandler
                .Instance.AllSkillsSlotList[row]
                .InitializeSkillItemData(
                    new SkillsItem
                    {
                        skillName = name,
                        skillPlayerRequiredLevel = int.Parse(columns[1][row]),
                        skillDescription = columns[2][row],
                        skillMaxLevel = int.Parse(columns[3][row]),
                        skillID = int.Parse(columns[4][row]),
                        skillType = int.Parse(columns[5][row]),
                        skillAttackMethod = int.Parse(columns[6][row]),
                        skillAttackCount = int.Parse(columns[7][row]),
                    }
                );
    }

    /// <summary>
    /// Expects eight gem columns, then five each for fragments and materials, matched to fields
    /// purely by position. Entries stay text, so a malformed number is not noticed here.
    /// </summary>
    static void ReadGems(string[][][] sections)
    {
        var (tables, gems, fragments, materials) = (
            InventoryDataHandler.Instance,
            sections[0],
            sections[1],
            sections[2]
        );
        tables.AvailableGemStones = gems[0];
        tables.AvailableGemStonesID = gems[1];
        tables.AvailableGemstoneDesc = gems[2];
        tables.AvailableGemstoneNavigationTypes = gems[3];
        tables.AvailableGemStoneStageDrops = gems[4];
        tables.AvailableGemStoneTypes = gems[5];
        tables.AvailableGemStoneUpgradeIncrement = gems[6];
        tables.AvailableGemStoneStatValue = gems[7];
        tables.AvailableGemStoneFragments = fragments[0];
        tables.AvailableGemStoneFragmentsID = fragments[1];
        tables.AvailableFragmentDesc = fragments[2];
        tables.AvailableFragmentNavigationTypes = fragments[3];
        tables.AvailableFragmentStageDrops = fragments[4];
        tables.AvailableEnhancementMaterials = materials[0];
        tables.AvailableEnhancementMaterialsID = materials[1];
        tables.AvailableEnhancementMaterialDesc = materials[2];
        tables.AvailableEnhancementNavigationTypes = materials[3];
        tables.AvailableEnhancementStageDrops = materials[4];
    }

    static void ReadSockets(string[][] unlocking, string[][] creation)
    {
        var tables = InventoryDataHandler.Instance;
        tables.UnlockGemstoneStarGrade = unlocking[0];
        // The one socket column parsed to whole numbers; an entry that is not an integer throws
        // here.
        tables.UnlockGemstoneEquipmentSlot = Array.ConvertAll(unlocking[1], int.Parse);
        tables.UnlockGemstoneMoonstoneRequired = unlocking[2];
        tables.UnlockGemstoneSunstoneRequired = unlocking[3];
        tables.UnlockGemstoneGoldRequired = unlocking[4];
        tables.CreateAndInsertGemstoneRequiredLevel = creation[0];
        tables.CreateAndInsertGemstoneFragRequired = creation[1];
    }

    /// <summary>
    /// "a-b/c" with "-" gives [a, b] and [c]. An empty part still gives one column holding one
    /// empty string, never an empty array.
    /// </summary>
    static string[][] Columns(string part, char mark) => [.. part.Split('/').Select(column => column.Split(mark))];

    static float[][] Numbers(string part) =>
        [.. Columns(part, '@').Select(column => Array.ConvertAll(column, float.Parse))];
}
