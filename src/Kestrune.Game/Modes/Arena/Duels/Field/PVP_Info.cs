/*
 * Loads one duelist's numbers on the first frame, from GameInformation for side one and from
 * PVPDataHandler for the other side, and then lowers its hit points as blows land. A contact goes
 * through OnContactEnter to TakeSword or TakeSkill, which take the attack range from the
 * opponent's own PVP_Info and the defence from this one. Both hand their damage to
 * EnemyTakeDamage, which refreshes the HUD and ends the duel when the hit points run out.
 * PVP_BattleTimer.IsGamerOver is shared state: it is raised here on a defeat, and it also stops
 * the cool-downs.
 */
using Kestrune.Game.Modes.Arena.Duels.Hud;

namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// A fighter's numbers in the one-against-one duel, its half of the HUD, its skills' cool-downs, and every blow of the
/// opponent's sword or skill that reaches it.
/// </summary>
public sealed class PVP_Info : DuelStats
{
    /// <summary>
    /// Taken off the struck fighter's Z when a skill's splash is placed, so that the two don't
    /// share a depth.
    /// </summary>
    const float SkillEffectDepth = 0.5f;
    const float RevealStep = 0.0001f;

    [Bound]
    public PVP_Controller player;

    public PVPHUDScreen? pvpHudScreen;

    public string PlayerName { get; set; } = "";
    public int PlayerLevel { get; set; }
    /// <summary>
    /// PlayerHp is the full amount and PlayerTempHp what is left. Both start equal, and
    /// EnemyTakeDamage lowers only the second.
    /// </summary>
    public int PlayerHp { get; set; }
    public int PlayerTempHp { get; set; }
    public int PlayerMp { get; set; }
    public int PlayerTempMp { get; set; }
    public List<float> PlayerManaCooldown { get; set; } = [];
    public int PlayerDefense { get; set; }
    public int PlayerAttackMin { get; set; }
    public int PlayerAttackMax { get; set; }
    public float PlayerAdditionalDamage { get; set; }
    public float PlayerCriticalDamage { get; set; }
    public float PlayerDexterity { get; set; }
    public float PlayerCriticalRateBonus { get; set; }
    public DuelSkills Skills { get; private set; } = new();

    /// <summary>
    /// These lists are views of Skills and share their indexes: TakeSkill looks a name up here and
    /// uses its index to pick the damage rate and the attack method.
    /// </summary>
    public List<string> PlayerSkillName => Skills.Names;
    public List<float> PlayerSkillOriginalManaCooldown => Skills.Cooldowns;
    public List<float> PlayerSkillTempManaCooldown => Skills.Remaining;
    public List<int> PlayerSkillManaCost => Skills.ManaCosts;
    public List<float> PlayerSkillDamageMultiplier => Skills.DamageRates;
    public List<int> PlayerAttackMethod => Skills.AttackMethods;
    public List<float> PlayerSkillLastDamageMultiplier => Skills.LastHitRates;

    bool IsSideOne => player.isCharacterPlayer1;

    protected override SceneObject? Striker => player.playerEnemy;

    protected override DuelActor Actor => player;

    /// <summary>
    /// Null when the enemy object is gone. OnContactEnter then drops the blow, since there would be
    /// no attack range to roll from.
    /// </summary>
    PVP_Info? Opponent => player.playerEnemy.IfExists() is { } enemy ? DuelParts.Of<PVP_Info>(enemy) : null;

    /// <summary>The side is known once the driver has placed the fighter, before its first frame.</summary>
    protected override void OnFirstFrame()
    {
        Skills =
            IsSideOne ? DuelSkills.Own()
            : PVPDataHandler.Instance.OpponentHasSkills ? DuelSkills.Opponents()
            : new();
        pvpHudScreen = Screens.Find<PVPHUDScreen>(PVPHUDScreen.Panel);
        if (IsSideOne)
        {
            PlayerName = GameInformation.FinalUsername;
            PlayerLevel = GameInformation.PlayerLevel;
            // The casts drop any fraction, so a maximum of 250.9 gives 250 as both the full and
            // the current amount.
            PlayerHp = PlayerTempHp = (int)GameInformation.MaxHp;
            PlayerMp = PlayerTempMp = (int)GameInformation.MaxMp;
            (PlayerAttackMin, PlayerAttackMax) = (GameInformation.AttackMin, GameInformation.AttackMax);
            PlayerAdditionalDamage = (int)GameInformation.AdditionalDamage;
            PlayerDefense = GameInformation.Defense;
            PlayerCriticalDamage = GameInformation.CriticalDamage;
            PlayerDexterity = GameInformation.Dexterity;
            PlayerCriticalRateBonus = GameInformation.CriticalRateBonus;
        }
        else
        {
            var store = PVPDataHandler.Instance;
            PlayerName = store.OpponentPlayerName;
            PlayerLevel = store.OpponentPlayerLevel;
            PlayerHp = PlayerTempHp = store.OpponentPlayerMaxHp;
            PlayerMp = PlayerTempMp = store.OpponentPlayerMaxMp;
            (PlayerAttackMin, PlayerAttackMax) = (store.OpponentPlayerAttackMin, store.OpponentPlayerAttackMax);
            PlayerAdditionalDamage = store.OpponentPlayerAdditionalDamage;
            PlayerDefense = store.OpponentPlayerDefense;
            PlayerCriticalDamage = store.OpponentPlayerCriticalDamage;
            PlayerDexterity = store.OpponentPlayerDexterity;
            PlayerCriticalRateBonus = store.OpponentPlayerCriticalRateBonus;
        }
        // Comes last because the HUD is handed the values read above; without a screen the step is
        // skipped.
        pvpHudScreen
            .IfExists()
            ?.ShowSide(IsSideOne, PlayerName, PlayerLevel, PlayerTempHp, PlayerHp, PlayerTempMp, PlayerMp);
    }

    protected override void OnUpdate()
    {
        // The cool-downs stand still once the duel is over, and for side one too when the opponent
        // has no skills.
        if (PVP_BattleTimer.Instance.IsGamerOver || !PVPDataHandler.Instance.OpponentHasSkills)
            return;
        Skills.CoolDown(Clock.Delta);
    }

    public override void OnContactEnter(Collider other)
    {
        if (!IsStrikersBlow(other) || Opponent is not { } attacker)
            return;
        if (other.Tag == TagNames.SWORD_STRING)
            TakeSword(attacker);
        else if (other.Tag == TagNames.SKILL_STRING)
            TakeSkill(attacker);
    }

    void React()
    {
        // A fighter in the middle of its own skill isn't interrupted: its tasks and state are left
        // alone, though it still cries out and takes the damage. Otherwise its tasks are stopped
        // before the state turns to Hit, so that nothing left over from the broken-off action runs
        // on beside the flinch.
        if (!player.isUseSkill)
        {
            player.StopAllTasks();
            player.playerBehaviourEvent = PVP_Controller.PlayerBehaviourEvent.Hit;
        }
        if (IsSideOne)
            DuelHitFlash.Flare();
        HitSfx(maleVoice: player.IsMale);
    }

    void TakeSword(PVP_Info attacker)
    {
        React();
        Spark();
        var number = NewNumber();
        var isCritical = RollsCritical(PlayerDexterity, PlayerCriticalRateBonus);
        var attack = RollAttack(attacker.PlayerAttackMin, attacker.PlayerAttackMax);
        var damage = GameFormulas.Instance.PlayerTotalDamage(attack, PlayerDefense, isCritical);
        ShowDamage(number, damage);
        EnemyTakeDamage(damage);
    }

    void TakeSkill(PVP_Info attacker)
    {
        React();
        var skill = attacker.player.skillName;
        // The reaction has already begun by now, but a skill without an entry in SkillHits ends
        // here and costs no hit points.
        if (!MonsterEffects.SkillHits.TryGetValue(skill, out var hit))
            return;
        if (TemplateRegistry.Find(hit) is { } template)
        {
            var effect = template.Instantiate();
            effect.SetParent(Owner);
            effect.Position = Position with { Z = Position.Z - SkillEffectDepth };
            if (effect.Get<Rig>() is { } rig)
            {
                // The splash is mirrored when the struck fighter stands to the right of the
                // attacker: at X 4 against 1 it is flipped, at 1 against 4 it isn't. Charge keeps
                // the direction its template has.
                if (skill != "Charge")
                    rig.FlipX = Position.X > attacker.Position.X;
                (rig.Enabled, rig.Hidden) = (false, true);
            }
            // The rig is switched off and hidden before the object goes active, so the splash
            // can't be seen until SkillHitEffectsDelay reveals it.
            effect.SetActive(true);
            StartTask(SkillHitEffectsDelay(effect));
        }
        var number = NewNumber();
        var attack = RollAttack(attacker.PlayerAttackMin, attacker.PlayerAttackMax);
        // A skill counts as a critical hit without a roll, and its own damage rate is applied to
        // that total afterwards.
        var total = GameFormulas.Instance.PlayerTotalDamage(attack, PlayerDefense, isCritical: true);
        var index = attacker.PlayerSkillName.IndexOf(skill);
        // A name missing from the attacker's skills gives index -1 and so 0 damage, which is still
        // shown. The attack methods may be fewer than the names: with three names and two methods,
        // index 2 falls back to method 0.
        var damage =
            index < 0
                ? 0
                : GameFormulas.Instance.SkillDamage(
                    total,
                    attacker.PlayerSkillDamageMultiplier[index],
                    index < attacker.PlayerAttackMethod.Count ? attacker.PlayerAttackMethod[index] : 0
                );
        ShowDamage(number, damage);
        EnemyTakeDamage(damage);
    }

    /// <summary>The splash moves from the next frame and shows from the one after, once it stands where it belongs.</summary>
    public static IEnumerator SkillHitEffectsDelay(SceneObject effect)
    {
        yield return Wait.Seconds(RevealStep);
        if (effect.Get<Rig>() is not { } rig)
            yield break;
        rig.Enabled = true;
        yield return Wait.Seconds(RevealStep);
        rig.Hidden = false;
    }

    public void EnemyTakeDamage(int damage)
    {
        PlayerTempHp -= damage;
        pvpHudScreen.IfExists()?.ShowHp(IsSideOne, PlayerTempHp, PlayerHp);
        // Anything below 1 is a defeat: 30 points less a blow of 45 leaves -15 and ends the duel.
        // A blow that lands when wasDead is already set still lowers the number but doesn't end
        // the duel again.
        if (PlayerTempHp < 1 && !wasDead)
        {
            PVP_BattleTimer.Instance.IsGamerOver = true;
            Die(IsSideOne);
        }
    }
}
