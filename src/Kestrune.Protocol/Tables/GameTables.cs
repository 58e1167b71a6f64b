/*
 * Reads the game's content tables into static lists once, when the class is initialized, and
 * derives the item catalogue and its lookups from them. Static initializers run from top to
 * bottom, so a list must stand above those built from it: sets before gear, gems before materials,
 * and all the item lists before Items and its two dictionaries. The lookup methods then search
 * these shared lists and dictionaries. Translations is instead evaluated anew at each enumeration,
 * and where rows share an English text, the Korean of the first one stands.
 */
namespace Kestrune.Protocol.Tables;

/// <summary>The tables of content/tables: the one source for the server, the client and the packer.</summary>
public static class GameTables
{
    /// <summary>
    /// A set's pieces get the ids FirstId + 1 (weapon) to FirstId + 5 (shoes), so a set with
    /// FirstId 100 can take 101 to 105, and other items must keep clear of those its pieces use.
    /// </summary>
    public static IReadOnlyList<GearSetRow> GearSets { get; } = CsvTable.Read<GearSetRow>("gear-sets");

    /// <summary>The sets' pieces, and the swords of a name of their own, which belong to no set's drops.</summary>
    public static IReadOnlyList<GearRow> Gear { get; } =
    [.. GearSets.SelectMany(set => set.Pieces.Select(set.Make)), .. CsvTable.Read<GearRow>("swords")];
    /// <summary>
    /// Costume rows derive from GearRow but are not in Gear, so a search of Items for GearRow finds
    /// them too.
    /// </summary>
    public static IReadOnlyList<CostumeRow> Costumes { get; } = CsvTable.Read<CostumeRow>("costumes");
    public static IReadOnlyList<ConsumableRow> Consumables { get; } = CsvTable.Read<ConsumableRow>("consumables");
    /// <summary>
    /// Each row yields two materials, the gem under Id and its fragment under FragmentId, so both
    /// ids must be free in the whole catalogue.
    /// </summary>
    public static IReadOnlyList<GemRow> Gems { get; } = CsvTable.Read<GemRow>("gems");
    public static IReadOnlyList<SocketCostRow> SocketCosts { get; } = CsvTable.Read<SocketCostRow>("socket-costs");
    public static IReadOnlyList<MaterialRow> Materials { get; } =
    [.. CsvTable.Read<MaterialRow>("materials"), .. Gems.Select(gem => gem.Gem), .. Gems.Select(gem => gem.Fragment)];
    public static IReadOnlyList<AccessoryRow> Accessories { get; } = CsvTable.Read<AccessoryRow>("accessories");
    public static IReadOnlyList<CompanionRow> Companions { get; } = CsvTable.Read<CompanionRow>("companions");
    public static IReadOnlyList<CompanionRoleRow> CompanionRoles { get; } =
        CsvTable.Read<CompanionRoleRow>("companion-roles");
    public static IReadOnlyList<TeamPlaceRow> TeamPlaces { get; } = CsvTable.Read<TeamPlaceRow>("team-places");
    /// <summary>
    /// Rows must run from one star upwards without gaps, because Grade finds them by position and
    /// not by their Grade column.
    /// </summary>
    public static IReadOnlyList<GradeRow> Grades { get; } = CsvTable.Read<GradeRow>("grades");
    public static IReadOnlyList<SkillRow> Skills { get; } = CsvTable.Read<SkillRow>("skills");
    public static IReadOnlyList<BuffRow> Buffs { get; } = CsvTable.Read<BuffRow>("buffs");
    public static IReadOnlyList<AttendanceRow> Attendance { get; } = CsvTable.Read<AttendanceRow>("attendance");
    public static IReadOnlyList<DailyDungeonRow> DailyDungeons { get; } =
        CsvTable.Read<DailyDungeonRow>("daily-dungeons");
    public static IReadOnlyList<ChaosRewardRow> ChaosRewards { get; } = CsvTable.Read<ChaosRewardRow>("chaos-rewards");
    public static IReadOnlyList<StartingKitRow> StartingKit { get; } = CsvTable.Read<StartingKitRow>("starting-kit");
    public static IReadOnlyList<SmeltingRow> Smelting { get; } = CsvTable.Read<SmeltingRow>("smelting");
    public static IReadOnlyList<ReforgeRow> Reforge { get; } = CsvTable.Read<ReforgeRow>("reforge");
    public static IReadOnlyList<OptionCostRow> OptionCosts { get; } = CsvTable.Read<OptionCostRow>("option-costs");
    public static IReadOnlyList<GearOptionRow> GearOptions { get; } = CsvTable.Read<GearOptionRow>("gear-options");
    public static IReadOnlyList<RecipeRow> Recipes { get; } = CsvTable.Read<RecipeRow>("recipes");
    public static IReadOnlyList<FabricationRow> Fabrication { get; } = CsvTable.Read<FabricationRow>("fabrication");
    public static IReadOnlyList<StageAreaRow> StageAreas { get; } = CsvTable.Read<StageAreaRow>("stage-areas");
    public static IReadOnlyList<StoryRow> Stories { get; } = CsvTable.Read<StoryRow>("stories");

    public static IReadOnlyList<ItemRow> Items { get; } =
    [.. Gear, .. Costumes, .. Consumables, .. Materials, .. Accessories, .. Companions];

    /// <summary>
    /// ToDictionary throws on a duplicate key, so an id or a name used twice, even by items of
    /// different kinds, makes the whole class fail to initialize.
    /// </summary>
    static readonly Dictionary<int, ItemRow> ItemsById = Items.ToDictionary(item => item.Id);
    static readonly Dictionary<string, ItemRow> ItemsByName = Items.ToDictionary(item => item.Name);

    /// <summary>Every name and description with its Korean text, for the language file.</summary>
    public static IEnumerable<(string English, string Korean)> Translations =>
        Items
            .Concat<ITranslated>(Skills)
            .Concat(Buffs)
            .Concat(GearOptions)
            .Concat(DailyDungeons)
            .Concat(StageAreas)
            .Concat(AchievementRow.All)
            .Concat(MonsterKind.All)
            .SelectMany(row => row.Texts)
            .Where(text => text.English != "")
            .DistinctBy(text => text.English);

    /// <summary>
    /// Throws for an unknown id; FindItem returns null instead.
    /// </summary>
    public static ItemRow Item(int id) => ItemsById[id];

    public static ItemRow Item(string name) => ItemsByName[name];

    public static ItemRow? FindItem(int id) => ItemsById.GetValueOrDefault(id);

    public static ItemRow? FindItem(string name) => ItemsByName.GetValueOrDefault(name);

    /// <summary>
    /// One star is index 0, so 0 or a number above the row count throws.
    /// </summary>
    public static GradeRow Grade(int stars) => Grades[stars - 1];

    /// <summary>
    /// Scans the list at each call, and throws if no skill has the id.
    /// </summary>
    public static SkillRow Skill(int id) => Skills.First(skill => skill.Id == id);
}
