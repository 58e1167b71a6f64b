namespace Kestrune.Server.Domain;

public sealed class SkillBook
{
    public const int SlotCount = 8;

    public int Points { get; set; }

    /// <summary>The level of each learned skill, by its id.</summary>
    public Dictionary<int, int> Levels { get; set; } = [];

    /// <summary>The id of the skill on each battle button, or 0.</summary>
    public int[] Slots { get; set; } = new int[SlotCount];

    /// <summary>What has been gathered towards the gathering skill's next level.</summary>
    public int Proficiency { get; set; }

    public int LevelOf(SkillRow skill) => Levels.GetValueOrDefault(skill.Id);

    public IEnumerable<SkillRow> Learned(SkillClass type) =>
        GameTables.Skills.Where(skill => skill.Type == type && LevelOf(skill) > 0);

    /// <summary>What a passive or production skill gives at its level; 0 until it is learned.</summary>
    public float EffectOf(int skillId) =>
        Levels.GetValueOrDefault(skillId) is > 0 and var level ? GameTables.Skill(skillId).EffectAt(level) : 0;

    public bool IsUnlocked(SkillRow skill, int characterLevel) =>
        skill.IsUnlocked(characterLevel, Levels.GetValueOrDefault);

    public void Raise(SkillRow skill, int characterLevel)
    {
        var level = LevelOf(skill) + 1;
        Refusal.Unless(!skill.IsMastery && level <= skill.MaxLevel && IsUnlocked(skill, characterLevel));
        Refusal.Unless(Points >= skill.CostOf(level));
        (Levels[skill.Id], Points) = (level, Points - skill.CostOf(level));
    }

    /// <summary>Gives the points of new character levels, and the gathering skill once it is due.</summary>
    public void Grow(int levelsGained, int characterLevel)
    {
        Points += levelsGained * Progression.SkillPointsPerLevel;
        if (IsUnlocked(GameTables.Skill(SkillRow.MasteryId), characterLevel))
            Levels.TryAdd(SkillRow.MasteryId, 1);
    }

    public void Equip(SkillRow?[] slots)
    {
        SkillRow[] chosen = [.. slots.OfType<SkillRow>()];
        Refusal.Unless(chosen.Intersect(Learned(SkillClass.Active)).Count() == chosen.Length);
        Slots = [.. slots.Select(skill => skill?.Id ?? 0)];
    }

    /// <summary>Unlearns all that points have bought.</summary>
    /// <returns>The points returned.</returns>
    public int Reset()
    {
        var spent = Levels.Sum(skill => Enumerable.Range(1, skill.Value).Sum(GameTables.Skill(skill.Key).CostOf));
        Levels = Levels.Where(skill => skill.Key == SkillRow.MasteryId).ToDictionary();
        (Slots, Points) = (new int[SlotCount], Points + spent);
        return spent;
    }
}
