namespace Kestrune.Game.Player.Skills;

/// <summary>A place for one skill.</summary>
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
}
