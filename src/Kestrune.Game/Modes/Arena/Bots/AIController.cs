using System.Globalization;
using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;

namespace Kestrune.Game.Modes.Arena.Bots;

/// <summary>
/// The arena's controls set up for a bot: its skills and mana are the bot's, and they play on the bot's rig through its
/// behaviour beside it. A bot has no timeline, cut-in, slide or restore, and its buttons count nothing down, so a cast
/// leaves the controls casting. The bots of the field cast through their own behaviour; this is for a control that
/// binds a bot's skills.
/// </summary>
public sealed class AIController : ControllerScreen
{
    /// <summary>Where a bot's cast effects hang: the fourth child of its object.</summary>
    const int EffectAnchor = 3;

    const string CoveredSkill = "AiSkill";

    /// <summary>The effect is drawn over the fighters, whatever their depth.</summary>
    const int OverFighters = 1;
    const string EffectFormat = "{0}_{1}";
    const string CannonFormat = "SwordCannon_{0}";

    AIPlayerData? aiPlayerData;
    AIControlEvent_Arena? aIControlEvent_Arena;

    /// <summary>Open while the impact's lunge would carry a player forward.</summary>
    public bool isReadySwordImpact;

    /// <summary>The bot's record; the match's opponent until one is given.</summary>
    public AIPlayerData? AIPlayerData
    {
        get => aiPlayerData ??= ArenaHandler.aiPlayerData;
        set => aiPlayerData = value;
    }

    public AIControlEvent_Arena AIControlEventArena =>
        aIControlEvent_Arena.IfExists() ?? (aIControlEvent_Arena = Require<AIControlEvent_Arena>());

    OtherGameStatsInfo? Stats => AIPlayerData?.AIStatInfo;

    SceneObject BotRoot => AIControlEventArena.AiRoot;

    int Gender => Stats is { CharacterPlayer: not 0 } ? 1 : 0;

    /// <summary>The local fighter's attack, as the arena's controls take it, unless the game plays itself.</summary>
    public override void OnAttackClick()
    {
        if (!GameInformation.isAutoPlay)
            ArenaGenerator.Instance.IfExists()?.ArenaControls.OnAttackClick();
    }

    /// <summary>A press is taken as the arena's controls take it, and casts the skill its button offers.</summary>
    protected override void PressSkill(int button)
    {
        if (!ChatUI.IsAside || playerBehaviourEvent == PlayerBehaviourEvent.Hit || IsDying)
            return;
        if ((!IsUseSkill || IsSkillCanAttack) && Skills.IsReady(button))
            DoSkill(Skills.NameOn(button), button);
    }

    /// <summary>The bot's cast, at the skill's own cost: the button it came by plays no part.</summary>
    public override void DoSkill(string skillName, int index) => DoSkill(skillName);

    /// <summary>Casts every equipped place of the bot that holds the skill, each for its own cost.</summary>
    public void DoSkill(string skillName)
    {
        if (Stats is not { } stats)
            return;
        foreach (var slot in stats.EquippedSkillsSlotList)
        {
            var skill = slot.SkillItemData;
            if (skill.skillName != skillName)
                continue;
            if (!Pay(stats, skill.currentSkillMPCost))
                return;
            (IsSkillCanAttack, IsUseSkill) = (false, true);
            (SkillNameUsed, SkillMultiplierUsed) = (skillName, skill.currentSkillDamageMultiplier);
            var bot = AIControlEventArena;
            bot.AiSkel.Play("[Skill] " + skillName);
            instantiateSkillEffect(skillName, BotRoot);
            IsCanNormalAttackDuringSkill = false;
            if (SkillPlan.Find(skillName) is { } plan)
                Perform(plan);
            BattleScene.PlaySound(skillName);
        }
    }

    /// <summary>Casts the skill of one place for the cost given, changing none of the controls' flags.</summary>
    public void DoSkill2(SkillsSlot skillSlot, int mpCost)
    {
        if (Stats is not { } stats || !Pay(stats, mpCost))
            return;
        var skill = skillSlot.SkillItemData;
        (SkillNameUsed, SkillMultiplierUsed) = (skill.skillName, skill.currentSkillDamageMultiplier);
        AIControlEventArena.PlayAnim("[Skill] " + skill.skillName, loop: false);
        instantiateSkillEffect(skill.skillName, BotRoot);
        if (SkillPlan.Find(skill.skillName) is not null)
            Cry(skill.skillName);
        BattleScene.PlaySound(skill.skillName);
    }

    /// <summary>The skill's steps in the controls' order: its cut-in, its timeline, the impact's window and the cry.</summary>
    void Perform(SkillPlan plan)
    {
        if (plan.CutIn > 0)
            StartTask(SkillSlideAnimation());
        StartTask(SkillTimer());
        if (plan.Name == SkillPlan.SwordImpact)
            StartTask(SwordImpactDelay());
        Cry(plan.Name);
        StartTask(SetTimeScaleBounceAnimation(plan));
    }

    /// <summary>The impact's lunge window opens and closes as the player's does; with no step of its own, the bot
    /// stays where it stands.</summary>
    public IEnumerator SwordImpactDelay()
    {
        yield return Wait.Seconds(SkillCasting.ImpactDelay);
        isReadySwordImpact = true;
        yield return Wait.Seconds(SkillCasting.ImpactSeconds);
        isReadySwordImpact = false;
    }

    bool Pay(OtherGameStatsInfo stats, int cost)
    {
        if (stats.CurMp < cost)
            return false;
        stats.CurMp -= cost;
        Log.Info($"A bot's MP: {stats.CurMp}");
        AIControlEventArena.MpSliderChange();
        return true;
    }

    /// <summary>
    /// The bot's effect hangs on its object's fourth child, named for the skill and the bot as the controls name a
    /// player's: the pool's first of that name, whether or not it plays, else one made and left out of the pool. Its
    /// cannon's shot is taken out of the pool, or made and marked as a bot's, and stays where it was fired.
    /// </summary>
    public void instantiateSkillEffect(string skillName, SceneObject fighter)
    {
        SkillEffectsSpawned = null;
        if (SkillPlan.Find(skillName) is not { } plan || fighter.Children.Count == 0)
            return;
        var pool = BattleScene.Pools?.SkillEffectAnimPool ?? [];
        var name = ArenaStaticData.arenaEnemyName;
        var facing = Vector3.UnitY * (fighter[0].Require<Rig>().FlipX ? 180 : 0);
        var anchor = fighter.Children.Count > EffectAnchor ? fighter[EffectAnchor] : fighter;
        var effectName = string.Format(CultureInfo.InvariantCulture, EffectFormat, skillName, name);
        var effect = SkillEffects.PlaceOf(pool, effectName) is var found and >= 0
            ? pool[found]
            : SkillEffects.Made(SkillEffects.EffectName(plan), effectName);
        effect.SetParent(anchor, keepWorldPlace: false);
        (effect.LocalPosition, effect.LocalScale, effect.LocalAngles) = (Vector3.Zero, Vector3.One, facing);
        effect.Require<Rig>().SortingOrder = OverFighters;
        if (plan.Name == SkillPlan.SwordCannon)
        {
            var shot = TakeShot(pool, string.Format(CultureInfo.InvariantCulture, CannonFormat, name));
            shot.SetParent(null);
            (shot.Position, shot.LocalAngles) = (fighter.Position, facing);
            SkillEffects.Start(shot, SkillEffects.CannonAnimation, fighter[0]);
        }
        SkillEffects.Start(effect, plan.Animation(isGrounded: true), fighter[0]);
        SkillEffectsSpawned = effect;
    }

    static SceneObject TakeShot(List<SceneObject> pool, string name)
    {
        if (SkillEffects.PlaceOf(pool, name) is var at and >= 0)
        {
            var found = pool[at];
            pool.RemoveAt(at);
            return found;
        }
        var made = SkillEffects.Made(SkillEffects.Cannon, name);
        made.Tag = CoveredSkill;
        return made;
    }

    /// <summary>The bot's cry, by its own gender: a man's whirl cries as a cannon, a woman's impact as another skill.</summary>
    void Cry(string skillName)
    {
        var voice = SetSFX(SkillPlan.CryFor(skillName, Gender, Rules));
        if (SkillPlan.LogsCry(skillName, Gender, Rules))
            Log.Info(voice);
        BattleScene.PlaySound(voice);
    }

    /// <summary>A sound named for the bot's gender.</summary>
    public string SetSFX(string name) => $"{Gender}_{name}";

    /// <summary>A bot has no timeline: its cast is never released.</summary>
    public IEnumerator SkillTimer()
    {
        yield break;
    }

    /// <summary>Waits as the arena's does, and has nothing to restore.</summary>
    IEnumerator SetTimeScaleBounceAnimation(SkillPlan plan)
    {
        yield return Wait.Seconds(plan.Thaw);
    }

    public IEnumerator SkillSlideAnimation()
    {
        yield break;
    }

    protected override void OnFirstFrame() { }

    protected override void OnUpdate() { }
}
