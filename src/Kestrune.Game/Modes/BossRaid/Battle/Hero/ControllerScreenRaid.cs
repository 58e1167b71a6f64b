namespace Kestrune.Game.Modes.BossRaid.Battle.Hero;

/// <summary>
/// The stage's controls in the raid: the same buttons, combo, skills and potions, cast by the raid's own hero. Each cast
/// lets every monster be struck by the skill again.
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

    public override void OnCast(SkillsItem skill)
    {
        foreach (var root in World.FindAllTagged(MonsterTemplates.RootTag))
            if (root.Children.Count > 0 && root[0].Get<BossControlEvent>() is { } monster)
                monster.isSkillWillDamage = true;
    }

    protected override void PressSkill(int button)
    {
        if (!HasHero || !ChatUI.IsAside || !Driver.entranceComplete || IsDying)
            return;
        var hero = PlayerControllerBoss.playerControllerBoss.IfExists();
        if (hero is not { playerBehaviourEvent: not PlayerBehaviourEvent.Hit, isLockFromSkill: false })
            return;
        if ((!IsUseSkill || IsSkillCanAttack) && Skills.IsReady(button))
            DoSkill(Skills.NameOn(button), button);
    }

    protected override void OnUpdate()
    {
        if (!HasHero || Driver.IsPause)
            return;
        Skills.Update();
        casting.Update();
    }
}
