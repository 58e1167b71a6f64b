namespace Kestrune.Game.Player.Skills;

/// <summary>The character's skills. An equipped place shares its record with the skill's place among all skills.</summary>
public sealed class SkillsDataHandler
{
    public const int CombatSkillCount = 16;
    public const int ProductionSkillCount = 8;
    public const int EquippedSkillCount = 8;

    public static SkillsDataHandler Instance { get; private set; } = new();

    public IReadOnlyList<SkillsSlot> AllSkillsSlotList { get; } = Slots(CombatSkillCount, Filled);
    public IReadOnlyList<SkillsSlot> ProductionSkillsSlotList { get; } = Slots(ProductionSkillCount, Filled);
    public IReadOnlyList<SkillsSlot> EquippedSkillsSlotList { get; private set; } = Slots(EquippedSkillCount, Free);

    public int PlayerAvailableSP { get; set; }

    /// <summary>The combat skills' statuses and levels are those of the server.</summary>
    public bool IsFirstLoadSkillsInventory { get; set; }

    /// <summary>The first combat skill whose name contains the text.</summary>
    public SkillsItem? FindCombatSkill(string name) =>
        AllSkillsSlotList.Select(slot => slot.SkillItemData).FirstOrDefault(skill => skill.skillName.Contains(name));

    /// <summary>Keeps what the skill table says of each combat skill, and drops what a character has made of it.</summary>
    /// <remarks>
    /// Kept: a character's load empties the equipped positions, unlearns every combat skill and has the skills window
    /// load them afresh, where the load would only clear each record's touch and first effect rate (the tutorial's only its touch) and make the
    /// positions that are missing. The load fills only the positions that the new character has filled, and the window
    /// loads the skills only once a run, so the next character of the account would fight with the last one's skills
    /// on the positions it leaves empty and be shown its levels (fault: a plainly wrong result).
    /// </remarks>
    public void Forget()
    {
        IsFirstLoadSkillsInventory = false;
        EquippedSkillsSlotList = Slots(EquippedSkillCount, Free);
        foreach (var slot in AllSkillsSlotList)
            slot.InitializeSkillItemData(slot.SkillItemData.Unlearned());
    }

    public int? FirstFreePosition =>
        EquippedSkillsSlotList
            .Index()
            .Where(place => place.Item.SkillSlotState == SkillsSlot.SlotState.EMPTY)
            .Select(place => (int?)place.Index)
            .FirstOrDefault();

    /// <summary>A combat or production skill.</summary>
    public SkillsItem? Find(int skillId) =>
        AllSkillsSlotList
            .Concat(ProductionSkillsSlotList)
            .Select(slot => slot.SkillItemData)
            .FirstOrDefault(skill => skill.skillID == skillId);

    /// <summary>The level of a production skill; 0 when the player has not learned it.</summary>
    public int ProductionLevel(int skillId) =>
        ProductionSkillsSlotList.FirstOrDefault(slot => slot.SkillItemData.skillID == skillId)?.SkillItemData.skillLevel
        ?? 0;

    public void SetProductionSkill(int skillId, int level)
    {
        if (Find(skillId) is { isProductionSkill: true } skill)
            (skill.skillLevel, skill.skillStatus) = (level, SkillStatus.PASSIVE);
        else
            Log.Error($"There is no production skill {skillId}.");
    }

    public void Equip(int position, SkillsItem skill)
    {
        EquippedSkillsSlotList[position].Mirror(AllSkillsSlotList.First(slot => slot.SkillItemData == skill));
        (skill.skillStatus, skill.skillEquipSlotIndex) = (SkillStatus.EQUIPPED, position);
    }

    /// <summary>
    /// Equips a record of the place's own with the skill's figures, but with the attack method that the place held
    /// before: the tutorial's older load never copied it over.
    /// </summary>
    public void EquipWithoutAttackMethod(int position, SkillsItem skill)
    {
        var held = EquippedSkillsSlotList[position].SkillItemData.skillAttackMethod;
        Equip(position, skill);
        var own = skill.ShallowCopy();
        own.skillAttackMethod = held;
        EquippedSkillsSlotList[position].InitializeSkillItemData(own);
    }

    public void Unequip(int position)
    {
        var slot = EquippedSkillsSlotList[position];
        (slot.SkillItemData.skillStatus, slot.SkillItemData.skillEquipSlotIndex) = (SkillStatus.UNEQUIPPED, -1);
        slot.Mirror(Free(position));
    }

    public void ClearEquipped()
    {
        for (var position = 0; position < EquippedSkillCount; position++)
            Unequip(position);
    }

    /// <summary>The skill on each button, or none.</summary>
    public SkillsItem?[] Buttons
    {
        get =>
            [
                .. EquippedSkillsSlotList.Select(slot =>
                    slot.SkillSlotState == SkillsSlot.SlotState.EMPTY ? null : slot.SkillItemData
                ),
            ];
        set
        {
            ClearEquipped();
            foreach (var (position, skill) in value.Index())
                if (skill is not null)
                    Equip(position, skill);
        }
    }

    /// <summary>The record of an equipped place with nothing in it.</summary>
    public static SkillsItem NoSkill(int position) =>
        new() { skillStatus = SkillStatus.EMPTY, skillEquipSlotIndex = position };

    static SkillsSlot[] Slots(int count, Func<int, SkillsSlot> make) => [.. Enumerable.Range(0, count).Select(make)];

    static SkillsSlot Filled(int position) =>
        new() { SkillSlotState = SkillsSlot.SlotState.FULL, SlotIndex = position };

    static SkillsSlot Free(int position)
    {
        var slot = new SkillsSlot { SlotIndex = -1 };
        slot.InitializeSkillItemData(NoSkill(position));
        return slot;
    }

    [OnReset]
    static void Reset() => Instance = new();
}
