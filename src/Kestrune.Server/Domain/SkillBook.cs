namespace Kestrune.Server.Domain;

public sealed class SkillBook
{
    public const int SlotCount = 8;

    public int Points { get; set; }

    /// <summary>The level of each learned skill, by its id.</summary>
    public Dictionary<int, int> Levels { get; set; } = [];

    /// <summary>The id of the skill on each battle button, or 0.</summary>
    public int[] Slots { get; set; } = new int[SlotCount];

    public int LevelOf(SkillRow skill) => Levels.GetValueOrDefault(skill.Id);

    public IEnumerable<SkillRow> Learned(SkillClass type) =>
        GameTables.Skills.Where(skill => skill.Type == type && LevelOf(skill) > 0);
}
