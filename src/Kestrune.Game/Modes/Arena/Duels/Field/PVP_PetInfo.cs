/*
 * Loads a combatant's figures on the first frame from one of four sources, chosen by its side and
 * by whether it is a team player, and from then on settles the blows it takes. An attacker enters
 * itself as Hitter when it chooses this combatant, and OnContactEnter sends its sword-tagged
 * contacts to TakeBlow and its skill-tagged ones to TakeSkill. Both go through Suffer, which
 * lowers the hit points, updates the HUD and calls Die at zero. Flinch hands control back to
 * PVP_PetController by changing its state, and that class in turn runs the skill charge held here.
 */
using Kestrune.Game.Modes.Arena.Duels.Hud;

namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// A combatant's numbers in the companion duels, a companion's or a team player's; its entries of the HUD; and every
/// blow of its current attacker's sword, bullet or skill that reaches it.
/// </summary>
public sealed class PVP_PetInfo : DuelStats
{
    /// <summary>The HUD's place for a team player; companions have 0 to 3.</summary>
    public const int TeamPlayerIndex = 4;

    const int MostStars = 6;

    /// <summary>A companion's cry when struck: this, then its model's name.</summary>
    public const string HurtSound = "hit";

    [Bound]
    public PVP_PetController character;

    public PVPPetHUDScreen? pvpPetHudScreen;

    public string CharacterName { get; set; } = "";
    public int CharacterLevel { get; set; }
    /// <summary>
    /// Picks a companion's entry in the equipment slots or the opponent's lists as well as its
    /// place in the HUD, so it has to be set before the first frame.
    /// </summary>
    public int CharacterIndex { get; set; }
    public int CharacterHp { get; set; }
    public int CharacterTempHp { get; set; }
    public int CharacterMp { get; set; }
    public int CharacterTempMp { get; set; }
    public float CharacterPetSkillTime { get; set; }
    /// <summary>
    /// Runs from 0 up to CharacterPetSkillTime. PVP_PetController adds the frame time to it, and
    /// sets it back to 0 when a companion with a full charge chooses a target.
    /// </summary>
    public float CharacterPetTempSkillTime { get; set; }
    public List<float> CharacterManaCooldown { get; set; } = [];
    public int CharacterDef { get; set; }
    public int CharacterAttackMin { get; set; }
    public int CharacterAttackMax { get; set; }
    public float CharacterAdditionalDamage { get; set; }
    public float CharacterCriticalDamage { get; set; }
    public float CharacterDexterity { get; set; }
    public float CharacterCriticalRateBonus { get; set; }
    /// <summary>
    /// Only team players are given a set on the first frame; a companion keeps this default one.
    /// </summary>
    public DuelSkills Skills { get; private set; } = new();
    public float PlayerAdditionalDamage { get; set; }

    /// <summary>The combatant that attacks this one now: only its colliders hurt.</summary>
    public SceneObject? Hitter { get; set; }

    public List<string> CharacterSkillName => Skills.Names;
    public List<float> CharacterSkillOriginalManaCooldown => Skills.Cooldowns;
    public List<float> CharacterSkillTempManaCooldown => Skills.Remaining;
    public List<int> CharacterSkillManaCost => Skills.ManaCosts;
    public List<float> CharacterSkillDamageMultiplier => Skills.DamageRates;
    public List<float> CharacterSkillLastDamageMultiplier => Skills.LastHitRates;

    bool IsSideOne => character.isCharacterPlayer1;
    bool IsTeamPlayer => character.isTeamBattlePlayer;

    protected override SceneObject? Striker => Hitter;

    protected override DuelActor Actor => character;

    protected override void OnFirstFrame()
    {
        // The screen is looked up first because the Take methods write levels and names to it. The
        // bars are drawn last because they need the figures those methods load.
        pvpPetHudScreen = Screens.Find<PVPPetHUDScreen>(PVPPetHUDScreen.Panel);
        if (IsTeamPlayer)
            Skills = IsSideOne ? DuelSkills.Own() : DuelSkills.Opponents();
        if (IsSideOne && IsTeamPlayer)
            TakeOwnPlayer();
        else if (IsSideOne)
            TakeOwnCompanion();
        else if (IsTeamPlayer)
            TakeOpponent();
        else
            TakeOpponentsCompanion();
        ChangeSkillBar();
        ChangeHpBar();
    }

    void TakeOwnPlayer()
    {
        CharacterHp = CharacterTempHp = (int)GameInformation.MaxHp;
        CharacterDef = GameInformation.Defense;
        CharacterLevel = GameInformation.PlayerLevel;
        (CharacterAttackMin, CharacterAttackMax) = (GameInformation.AttackMin, GameInformation.AttackMax);
        (CharacterDexterity, CharacterCriticalRateBonus) = (
            GameInformation.Dexterity,
            GameInformation.CriticalRateBonus
        );
        pvpPetHudScreen.IfExists()?.ShowLeader(isSideOne: true, CharacterLevel, GameInformation.CharacterPlayer);
    }

    void TakeOwnCompanion()
    {
        var pet = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList[CharacterIndex].PetItemData;
        CharacterHp = CharacterTempHp = (int)pet.petMaxHP;
        CharacterDef = (int)pet.petDefense;
        // The charge starts full, so with a skill time above 0 the bar stands at 1 until the
        // companion first chooses a target.
        CharacterPetSkillTime = CharacterPetTempSkillTime = pet.petSkillTime;
        CharacterLevel = pet.petLevel;
        (CharacterAttackMin, CharacterAttackMax) = ((int)pet.petAttackMin, (int)pet.petAttackMax);
        // A grade outside 1 to 6 is shown as one star: 0 and 7 both give 1, while 6 stays 6.
        var stars = (int)pet.petGrade is >= 1 and <= MostStars ? (int)pet.petGrade : 1;
        pvpPetHudScreen
            .IfExists()
            ?.ShowCompanion(isSideOne: true, CharacterIndex, CharacterLevel, stars, CharacterName);
    }

    void TakeOpponent()
    {
        var store = PVPDataHandler.Instance;
        CharacterHp = CharacterTempHp = store.OpponentPlayerMaxHp;
        CharacterDef = store.OpponentPlayerDefense;
        CharacterLevel = store.OpponentPlayerLevel;
        (CharacterAttackMin, CharacterAttackMax) = (store.OpponentPlayerAttackMin, store.OpponentPlayerAttackMax);
        (CharacterDexterity, CharacterCriticalRateBonus) = (
            store.OpponentPlayerDexterity,
            store.OpponentPlayerCriticalRateBonus
        );
        pvpPetHudScreen.IfExists()?.ShowLeader(isSideOne: false, CharacterLevel, store.OpponentPlayerGender);
    }

    void TakeOpponentsCompanion()
    {
        var store = PVPPetDataHandler.Instance;
        var k = CharacterIndex;
        // The opponent's companions are kept in parallel lists, so every list read here has to
        // reach index k.
        CharacterHp = CharacterTempHp = store.PetHp[k];
        CharacterDef = store.PetDef[k];
        CharacterPetSkillTime = CharacterPetTempSkillTime = store.PetSkillTime[k];
        CharacterLevel = store.PetLevel[k];
        (CharacterAttackMin, CharacterAttackMax) = (store.PetAtkMin[k], store.PetAtkMax[k]);
        pvpPetHudScreen
            .IfExists()
            ?.ShowCompanion(isSideOne: false, k, CharacterLevel, store.PetGrade[k], CharacterName);
    }

    /// <summary>A companion's skill charge; a team player has no bar.</summary>
    public void ChangeSkillBar()
    {
        if (IsSideOne)
            ChangeSkillBarPlayer1();
        else
            ChangeSkillBarPlayer2();
    }

    public void ChangeSkillBarPlayer1() => SkillBar(isSideOne: true);

    public void ChangeSkillBarPlayer2() => SkillBar(isSideOne: false);

    void SkillBar(bool isSideOne)
    {
        // The team player's index, 4, is left out here, whereas the HP bar below is drawn for it
        // as well.
        if (CharacterIndex < TeamPlayerIndex)
            pvpPetHudScreen
                .IfExists()
                ?.SetSkill(isSideOne, CharacterIndex, Share(CharacterPetTempSkillTime, CharacterPetSkillTime));
    }

    public void ChangeHpBar()
    {
        if (IsSideOne)
            ChangeHpBarPlayer1();
        else
            ChangeHpBarPlayer2();
    }

    public void ChangeHpBarPlayer1() =>
        pvpPetHudScreen.IfExists()?.SetHp(true, CharacterIndex, Share(CharacterTempHp, CharacterHp));

    public void ChangeHpBarPlayer2() =>
        pvpPetHudScreen.IfExists()?.SetHp(false, CharacterIndex, Share(CharacterTempHp, CharacterHp));

    /// <summary>
    /// The float parameters keep the division from dropping the fraction: 30 of 120 gives 0.25, not
    /// 0. A whole of 0, such as a skill time that was not set, gives an empty bar instead of a
    /// division by zero.
    /// </summary>
    static float Share(float part, float whole) => whole > 0 ? part / whole : 0;

    public override void OnContactEnter(Collider other)
    {
        // Without a PVP_PetInfo on the Hitter there is no attack range to roll from, so the
        // contact does nothing. A melee attacker takes itself out of Hitter when its strike
        // completes, so brushing against its sword afterwards doesn't hurt.
        if (!IsStrikersBlow(other) || DuelParts.Of<PVP_PetInfo>(Hitter!) is not { } hitter)
            return;
        if (other.Tag == TagNames.SWORD_STRING)
            TakeBlow(other, hitter);
        else if (other.Tag == TagNames.SKILL_STRING)
            TakeSkill(hitter);
    }

    void TakeBlow(Collider other, PVP_PetInfo hitter)
    {
        // The collider may sit on a child of the bullet, hence the search through its parents. A
        // bullet that has struck is removed; where none is found, the blow is settled in the same
        // way.
        if (other.Owner.GetInParents<PVP_EnemyBullet>() is { } bullet)
            StartTask(bullet.DestroyObject(bullet.attackName, isPassed: false));
        Spark();
        HitSound();
        var number = NewNumber();
        var attack = RollAttack(hitter.CharacterAttackMin, hitter.CharacterAttackMax);
        var isCritical = IsTeamPlayer && RollsCritical(CharacterDexterity, CharacterCriticalRateBonus);
        var damage = GameFormulas.Instance.PlayerTotalDamage(attack, CharacterDef, isCritical);
        Suffer(number, damage);
        // A plain blow doesn't break off an attack under way: the damage counts, but the combatant
        // strikes on. The dead don't flinch either, because stopping their tasks would also stop
        // the one that removes the body or opens the result.
        if (CharacterTempHp > 0 && !character.isAttacking)
            Flinch();
    }

    void TakeSkill(PVP_PetInfo hitter)
    {
        // Unlike a plain blow, a skill does break off an attack under way, so the effect of the
        // victim's own skill goes too. isAttacking has to be lowered by hand: Flinch stops the
        // Completion that would have done it, and while the flag is up BeginsBlow refuses every
        // new strike.
        character.tempSkillEffect.IfExists()?.Destroy();
        character.isAttacking = false;
        Spark();
        HitSound();
        var number = NewNumber();
        var attack = RollAttack(hitter.CharacterAttackMin, hitter.CharacterAttackMax);
        Suffer(number, GameFormulas.Instance.TotalMonsterDamage(attack, CharacterDef));
        if (CharacterTempHp > 0)
            Flinch();
    }

    void Suffer(EnemyShowText? number, int damage)
    {
        CharacterTempHp -= damage;
        ShowDamage(number, damage);
        ChangeHpBar();
        // Hit points may go below zero: 20 less a blow of 35 leaves -15, which is as dead as 0.
        if (CharacterTempHp <= 0)
            Die(IsSideOne);
    }

    void Flinch()
    {
        // Stopping comes first, or a Completion left from the old animation could change the state
        // in the middle of the flinch. Act then plays the hit and starts a new Completion, which
        // decides how the combatant goes on.
        character.StopAllTasks();
        character.characterBehaviourEvent = PVP_PetController.CharacterBehaviourEvent.Hit;
    }

    /// <summary>A companion cries with its model's own sound; a team player with a voice.</summary>
    void HitSound()
    {
        if (IsTeamPlayer)
            HitSfx(character.IsMale);
        else
            CompanionSounds.Play(HurtSound + character.SoundBase, delay: 0);
    }
}
