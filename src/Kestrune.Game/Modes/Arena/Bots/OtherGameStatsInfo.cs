namespace Kestrune.Game.Modes.Arena.Bots;

/// <summary>
/// The fighting record of one opponent built from another player's character: the same rules as the player's own
/// record, over values of its own, so that several opponents stand side by side without touching the player's state.
/// </summary>
public sealed partial class OtherGameStatsInfo : Stat
{
    readonly float[] values = new float[Enum.GetValues<StatValue>().Length];
    readonly int[] wholes = new int[Enum.GetValues<StatWhole>().Length];

    SkillsSlot[]? allSkillsSlotArray;
    SkillsSlot[]? equippedSkillsSlotArray;
    PetEquipmentSlot[]? petEquipSlotArray;

    /// <summary>The opponent's gems of bonus 1 act through its weapon; those of bonus 2 add to its hit rate.</summary>
    protected override StatValue GemTwo => StatValue.HitRate;

    public override ref float Value(StatValue which)
    {
        if (which == StatValue.None)
            values[0] = 0;
        return ref values[(int)which];
    }

    public override ref int Whole(StatWhole which)
    {
        if (which == StatWhole.None)
            wholes[0] = 0;
        return ref wholes[(int)which];
    }

    /// <summary>An opponent's totals need its five pieces: see the other form.</summary>
    public override void UpdateStatsInfo(bool isLevelUp = false) { }

    /// <summary>A new list of the record's entries: adding to it leaves the record as it is, changing an entry does not.</summary>
    /// <exception cref="InvalidOperationException">Before <see cref="InitializeSkillData"/>.</exception>
    public List<SkillsSlot> AllSkillsSlotList => [.. allSkillsSlotArray ?? throw NotReady()];

    public List<SkillsSlot> EquippedSkillsSlotList => [.. equippedSkillsSlotArray ?? throw NotReady()];

    public List<PetEquipmentSlot> PetEquipSlotList => [.. petEquipSlotArray ?? throw NotReady()];

    public void InitializeSkillData()
    {
        InitializeAllSkillsSlotList();
        InitializeEquippedSkillsSlotList();
        InitializePetEquipSlotList();
    }

    /// <summary>Copies of the signed-in player's skills, so that what the opponent's load writes stays its own.</summary>
    public void InitializeAllSkillsSlotList() =>
        allSkillsSlotArray = [
            .. SkillsDataHandler.Instance.AllSkillsSlotList.Select(slot =>
            {
                var copy = new SkillsSlot { SkillSlotState = slot.SkillSlotState, SlotIndex = slot.SlotIndex };
                copy.InitializeSkillItemData(slot.SkillItemData.ShallowCopy());
                return copy;
            }),
        ];

    /// <summary>Eight empty places, each knowing its number; a record that has them keeps them.</summary>
    public void InitializeEquippedSkillsSlotList() =>
        equippedSkillsSlotArray ??= [
            .. Enumerable
                .Range(0, SkillSlots)
                .Select(place =>
                {
                    var slot = new SkillsSlot { SlotIndex = -1 };
                    slot.InitializeSkillItemData(SkillsDataHandler.NoSkill(place));
                    return slot;
                }),
        ];

    public void InitializePetEquipSlotList() =>
        petEquipSlotArray ??= [
            .. Enumerable
                .Range(0, CompanionSlots)
                .Select(place => new PetEquipmentSlot
                {
                    MySlotIndex = place,
                    PetItemData = new PetItem
                    {
                        petStrengthenLevel = 1,
                        petPositionIndex = 1,
                        petEquipStatusPVE = PetItem.PetEquipStatusPVE.EMPTY,
                    },
                }),
        ];

    const int SkillSlots = SkillsDataHandler.EquippedSkillCount;
    const int CompanionSlots = 4;

    static InvalidOperationException NotReady() => new("The record's lists are made by InitializeSkillData.");
}
