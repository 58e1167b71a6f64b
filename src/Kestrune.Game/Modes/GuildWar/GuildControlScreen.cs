using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The stage's controls in the guild war: the same attack, skills and potions, cast by the war's own player. Nothing
/// acts while the player is frozen or stunned, while a companion's cut-in plays, or before the entrance is over.
/// </summary>
public sealed class GuildControlScreen : ControllerScreen
{
    public override ISkillCaster Caster =>
        PlayerControlWars.playerController.IfExists()
        ?? throw new InvalidOperationException("The guild war has no local player.");

    public override GeneratorParent Driver =>
        GuildGenerator.guildGenerator.IfExists()
        ?? throw new InvalidOperationException("No guild war is being fought.");

    /// <summary>A potion taken into an empty slot leaves the bag as it was loaded.</summary>
    protected override bool FillingReloadsBag => false;

    static bool HasPlayer => PlayerControlWars.playerController.Exists() && GuildGenerator.guildGenerator.Exists();

    /// <summary>Fills its parent. Child 0 is the layer of buttons, which the driver hides and shows.</summary>
    public static new GuildControlScreen Build() =>
        Kit.Part<GuildControlScreen>(s => Kit.Layer(Buttons(s), s.SkillSlideAnim = SkillCutIn.Build()));

    /// <summary>A press while a combo step plays is remembered, and chains at the step's last quarter.</summary>
    public override void OnAttackClick()
    {
        if (!HasPlayer || Driver.petCutSceneCanvas.Children.Count > 0 || InabilityToAct || !Driver.entranceComplete)
            return;
        if ((IsUseSkill && !IsCanNormalAttackDuringSkill) || playerBehaviourEvent == PlayerBehaviourEvent.Hit)
            return;
        if (IsDying || IsUseCombo || GameInformation.isAutoPlay)
            return;
        IsUseCombo = true;
        if (IsUseSkill)
            EndSkill();
        if (!IsCanAttack)
            return;
        var fighter = PlayerControlWars.playerController!;
        fighter.Combos.BeginAttack();
        fighter.AttackPressGround();
    }

    protected override void PressSkill(int button)
    {
        if (!HasPlayer || InabilityToAct || playerBehaviourEvent == PlayerBehaviourEvent.Hit || IsDying)
            return;
        if ((!IsUseSkill || IsSkillCanAttack) && Skills.IsReady(button))
            DoSkill(Skills.NameOn(button), button);
    }

    protected override void OnUpdate()
    {
        if (!HasPlayer || (InBattleArea && Driver.IsPause))
            return;
        Skills.Update();
        casting.Update();
    }
}
