namespace Kestrune.Game.Player.Skills;

/// <summary>A place for one skill. The store's are bare; the skills window's are <see cref="SkillCell"/>s.</summary>
public class SkillsSlot : Component
{
    public enum SlotState
    {
        EMPTY,
        FULL,
        SIZE,
    }

    public SlotState SkillSlotState { get; set; }

    /// <summary>Its position; for an equipped place, that of the skill among all skills, or -1.</summary>
    public int SlotIndex { get; set; }
    public SkillsItem SkillItemData { get; private set; } = new();

    public void InitializeSkillItemData(SkillsItem skill) => SkillItemData = skill;

    public void ResetSkillItemData() => SkillItemData = new();

    /// <summary>Takes another slot's index and state, and shares its record.</summary>
    public void Mirror(SkillsSlot other) =>
        (SlotIndex, SkillSlotState, SkillItemData) = (other.SlotIndex, other.SkillSlotState, other.SkillItemData);
}
