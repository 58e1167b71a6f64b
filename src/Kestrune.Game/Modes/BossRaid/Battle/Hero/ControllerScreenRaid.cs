namespace Kestrune.Game.Modes.BossRaid.Battle.Hero;

/// <summary>
/// The stage's controls in the raid: the same buttons, combo and potions, for the raid's own hero. The skill buttons
/// show the equipped skills, and a press casts none.
/// </summary>
public sealed class ControllerScreenRaid : ControllerScreen
{
    public override ISkillCaster Caster =>
        PlayerControllerBoss.playerControllerBoss.IfExists()
        ?? throw new InvalidOperationException("The raid has no hero.");

    public override GeneratorParent Driver =>
        BossGenerator.bossGenerator.IfExists() ?? throw new InvalidOperationException("No raid is being fought.");

    static bool HasHero => PlayerControllerBoss.playerControllerBoss.Exists() && BossGenerator.bossGenerator.Exists();

    /// <summary>Fills its parent. Child 0 is the layer of buttons, which the driver hides and shows.</summary>
    public static new ControllerScreenRaid Build() =>
        Kit.Part<ControllerScreenRaid>(s => Kit.Layer(Buttons(s), s.SkillSlideAnim = SkillCutIn.Build()));

    /// <summary>A press in the raid casts nothing: the field has no skills, though the buttons show the equipped ones.</summary>
    protected override void PressSkill(int button) { }

    protected override void OnUpdate()
    {
        if (!HasHero || Driver.IsPause)
            return;
        Skills.Update();
        casting.Update();
    }
}
