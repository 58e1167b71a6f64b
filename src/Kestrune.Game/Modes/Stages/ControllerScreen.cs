namespace Kestrune.Game.Modes.Stages;

/// <summary>The battle controls, and the flags of the hero's fighting state.</summary>
public class ControllerScreen : Component
{
    public string SkillNameUsed { get; set; } = "";
    public float SkillMultiplierUsed { get; set; }
    public int SkillAttackMethod { get; set; }
    public bool IsUseSkill { get; set; }
    public bool IsDying { get; set; }
}
