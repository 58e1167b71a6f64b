using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;

namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>
/// The stage's controls on the arena's floor: the same buttons, combo and skills, without potions, and cast by the
/// local fighter rather than a stage's hero.
/// </summary>
public sealed class ControllerScreenArena : ControllerScreen
{
    public override ISkillCaster Caster =>
        PlayerController_Arena.playerControllerArena.IfExists()
        ?? throw new InvalidOperationException("The arena has no local fighter.");

    public override GeneratorParent Driver => ArenaGenerator.arenaGenerator;

    /// <summary>The avatar's stream tells the others which skill it is, who reckon its blows by it.</summary>
    public override void OnCast(SkillsItem skill) =>
        Caster.parent.Get<PhotonNetworkMovement_Arena>()?.mySkillId = skill.skillID;

    static bool HasFighter => PlayerController_Arena.playerControllerArena.Exists() && ArenaGenerator.Instance.Exists();

    /// <summary>
    /// Fills its parent, under the panel name by which the screens over a battle find it, as a stage's controls do.
    /// Child 0 is the layer of buttons, which the driver hides and shows. Space calls the companions back here, so J
    /// alone attacks.
    /// </summary>
    public static new ControllerScreenArena Build()
    {
        var controls = Kit.Part<ControllerScreenArena>(s =>
            Kit.Layer(Buttons(s, spaceAttacks: false), s.SkillSlideAnim = SkillCutIn.Build())
        );
        controls.Owner.Name = ScreenNames.CONTROLLER_SCREEN_STRING;
        return controls;
    }

    /// <summary>A press while a combo step plays is remembered, and chains at the step's last quarter.</summary>
    public override void OnAttackClick()
    {
        if (!HasFighter || (IsUseSkill && !IsCanNormalAttackDuringSkill) || IsDying || IsUseCombo)
            return;
        if (playerBehaviourEvent == PlayerBehaviourEvent.Hit)
            return;
        (AirAttackPlaying, IsUseCombo) = (false, true);
        if (IsUseSkill)
            EndSkill();
        if (!IsCanAttack)
            return;
        var fighter = (PlayerController_Arena)Caster;
        fighter.Combos.BeginAttack();
        fighter.AttackPressGround();
    }

    protected override void PressSkill(int button)
    {
        if (!HasFighter || !ChatUI.IsAside || playerBehaviourEvent == PlayerBehaviourEvent.Hit || IsDying)
            return;
        if ((!IsUseSkill || IsSkillCanAttack) && Skills.IsReady(button))
            DoSkill(Skills.NameOn(button), button);
    }

    protected override void OnUpdate()
    {
        if (!HasFighter || (GameInformation.InBattleArea && Driver.IsPause))
            return;
        Skills.Update();
        casting.Update();
    }
}
