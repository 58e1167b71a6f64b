using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Controls;

/// <summary>The battle controls, and the flags of the local hero's fighting state that the rest of the battle reads.</summary>
public partial class ControllerScreen : Component
{
    [Bound]
    public SkillButton[] SkillButtons;

    [Bound]
    public PotionButton hpPotion,
        mpPotion;

    [Bound]
    public SkillCutIn SkillSlideAnim;

    /// <summary>The scene's control for repeating a stage.</summary>
    public SceneObject? m_pAutoRepeat;

    readonly AttackInput attack;

    protected readonly SkillCasting casting;

    public ControllerScreen() => (attack, casting, Skills) = (new(this), new(this), new(this));

    public SkillBar Skills { get; }

    /// <summary>What the battle scene asks of its controls.</summary>
    /// <summary>Where the controls of the battle being fought differ from those of another.</summary>
    public BattleModeRow Rules => BattleModes.Row;

    public virtual ISkillCaster Caster => BattleScene.Hero;

    /// <summary>A skill has begun, and its cost is paid.</summary>
    public virtual void OnCast(SkillsItem skill) { }

    public virtual GeneratorParent Driver => BattleScene.Driver;

    /// <summary>The hero is dead and not yet revived.</summary>
    public bool IsDying { get; set; }

    public bool IsUseSkill { get; set; }

    /// <summary>The running skill has been released: the hero falls, and another skill may begin.</summary>
    public bool IsSkillCanAttack { get; set; }
    public bool IsCanNormalAttackDuringSkill { get; set; }
    public bool IsChargeUse { get; set; }

    /// <summary>The hero whirls towards the nearest monster.</summary>
    public bool IsShockwaveUse { get; set; }

    /// <summary>A skill holds the hero.</summary>
    public bool IsCommitted => IsUseSkill && !IsSkillCanAttack;

    // Of the skill that began last.
    public string SkillNameUsed { get; set; } = "";
    public float SkillMultiplierUsed { get; set; }
    public int SkillAttackMethod { get; set; }
    public SceneObject? SkillEffectsSpawned { get; set; }

    /// <summary>A press on the ground is being played, or waits for its turn.</summary>
    public bool IsUseCombo { get; set; }

    /// <summary>A press on the ground strikes at once.</summary>
    public bool IsCanAttack { get; set; } = true;
    public bool IsAerialAttack { get; set; }

    /// <summary>The last of the aerial hits has been played.</summary>
    public bool AirAttackPlaying { get; set; }

    /// <summary>A press in the air slams.</summary>
    public bool IsCanAttackSpecialCombo { get; set; }
    public bool IsUseSpecialCombo { get; set; }
    public bool IsReadyToLand { get; set; } = true;

    public Image PotionImage1 => hpPotion.image;
    public Image PotionCooldown1 => hpPotion.cooldown;
    public Label Potion1Value => hpPotion.count;
    public Image PotionImage2 => mpPotion.image;
    public Image PotionCooldown2 => mpPotion.cooldown;
    public Label Potion2Value => mpPotion.count;

    /// <summary>The hand of the first battle's tutorial, while it points.</summary>
    internal static HandTutorialScreen? TutorialHand =>
        IsForestTutorialDones ? null : Screens.Find<HandTutorialScreen>(HandTutorialScreen.Panel).IfExists();

    static EquipmentDataHandlerVer2 Carried => EquipmentDataHandlerVer2.Instance;

    static bool HeroCanAct =>
        BattleScene.HasDriver
        && PlayerController.playerController.Exists()
        && !BattleScene.Hero.Require<PlayerControlEvent>().isFreeze;

    /// <summary>
    /// Of the knock-back that a monster is in, if it is one of a skill's or a sword's: a push back or a second bounce
    /// goes on at its own pace.
    /// </summary>
    public static void SetAnimationSpeed(EnemyControlEvent monster, float speedAnim)
    {
        if (monster.enemyBounceGround.Current is { } clip && Array.IndexOf(BounceClips, clip) >= 0)
            monster.enemyBounceGround.SetSpeed(clip, speedAnim);
    }

    /// <summary>The knock-backs that a skill's hold stops and its end lets go, in the order they are looked for.</summary>
    public static readonly string[] BounceClips =
    [
        .. new[]
        {
            "Bash",
            "Charge",
            "Energy Burst",
            "Fatal Slash",
            "Madness",
            "Raging Force",
            "Shockwave",
            "Sword Cannon",
            "Sword Impact",
            "Unlimited Blades",
        }.SelectMany(skill => new[] { skill, $"{skill} Air", $"{skill} Last", $"{skill} Last Air" }),
        .. new[] { "One", "Two", "Three", "Four" }.SelectMany(hit =>
            new[] { $"Normal Attack {hit} Ground", $"Normal Attack {hit} Air" }
        ),
    ];

    /// <summary>Shows another member's skill.</summary>
    public static void instantiateSkillEffect(string skillName, bool isgrounded, SceneObject player)
    {
        if (SkillPlan.Find(skillName) is { } plan)
            SkillEffects.Show(plan, isgrounded, player);
    }

    public virtual void OnAttackClick()
    {
        if (BattleScene.IsRaid && PhotonControl.Local.IfExists() is IRaidFighter raider and PhotonControl fighter)
            attack.PressInRaid(fighter, raider);
        else if (HeroCanAct)
            attack.Press();
    }

    public void OnSkillSlot1Click() => PressSkill(0);

    public void OnSkillSlot2Click() => PressSkill(1);

    public void OnSkillSlot3Click() => PressSkill(2);

    public void OnSkillSlot4Click() => PressSkill(3);

    public void OnPotionSlot1Click() => PressPotion(1, hpPotion, Carried.PotionSlotOne, Item.EffectType.HPREGEN);

    public void OnPotionSlot2Click() => PressPotion(2, mpPotion, Carried.PotionSlotTwo, Item.EffectType.MPREGEN);

    /// <param name="index">The button that offers it.</param>
    public virtual void DoSkill(string skillName, int index) => casting.Begin(skillName, index);

    /// <summary>Whether a button offers a fighting skill that the hero has the mana for.</summary>
    public bool CanAfford(int button) =>
        SkillPlan.Find(Skills.NameOn(button)) is { } plan
        && SkillBar.PositionOf(plan.Name) is { } position
        && CurMp >= SkillBar.CostOf(SkillBar.At(position));

    /// <summary>
    /// Frees the hero from a skill, and where the battle's skills keep his state, from its dash and a knock-down (at the
    /// skill's own end, only where the battle lifts one then). Its timeline and its effect run on.
    /// </summary>
    public void EndSkill(bool atItsEnd = false)
    {
        IsUseSkill = false;
        if (!Rules.SkillsKeepHeroState)
            return;
        IsChargeUse = false;
        if (!atItsEnd || Rules.SkillEndLiftsKnockDown)
            Caster.Control.isHit3 = false;
    }

    /// <summary>For this long, a press in the air slams.</summary>
    public void SpecialCombo(float time)
    {
        IsCanAttackSpecialCombo = true;
        StartTask(CloseSpecialCombo(time));
    }

    protected override void OnFirstFrame()
    {
        // Every text of the scene, not only the controls'.
        SceneTexts.Letter();
        if (!Rules.HasPotions)
        {
            hpPotion.Owner.SetActive(false);
            mpPotion.Owner.SetActive(false);
        }
        // Kept: the controls' canvas keeps the order that its scene gives every battle's (BattleScene.ControlsOrder),
        // over the field, rather than take 1 alone, under the figures that the field draws higher (see there). In a
        // party they stay where they stand alone, under the battle's screens, rather than rise to 6 above them, where
        // they would lie over the fallen hero's dialog and the pause, live over their dim, and a dead hero's attack
        // would still strike (fault: a plainly wrong result).
        if (BattleScene.IsChaosGate || BattleScene.IsDailyDungeon)
            m_pAutoRepeat.IfExists()?.SetActive(false);
        if (PlayerStamina < 2 * PlayerRequiredStamina)
            m_pAutoRepeat.IfExists()?.GetInChildren<Button>()?.Interactable = false;
        hpPotion.Draw(Carried.PotionSlotOne);
        mpPotion.Draw(Carried.PotionSlotTwo);
        Skills.Start();
    }

    protected override void OnUpdate()
    {
        if (
            !BattleScene.HasDriver
            || !PlayerController.playerController.Exists()
            || (InBattleArea && BattleScene.Driver.IsPause)
        )
            return;
        Skills.Update();
        casting.Update();
        attack.Update();
    }

    /// <summary>Whether a potion taken into an empty slot marks the bag to be loaded again; the war's is not.</summary>
    protected virtual bool FillingReloadsBag => true;

    void PressPotion(int number, PotionButton button, PotionSlot slot, Item.EffectType kind)
    {
        if (!ChatUI.IsAside)
            return;
        if (slot.ItemData.itemName == "")
            button.Fill(slot, kind, FillingReloadsBag);
        else
            World.Find<GeneratorParent>()?.Potions.Drink(number);
    }

    /// <summary>A stage's press: a skill that works in the air may be cast off the ground.</summary>
    protected virtual void PressSkill(int button)
    {
        if (
            !HeroCanAct
            || TutorialHand is { canSkill: false }
            || !ChatUI.IsAside
            || !BattleScene.Driver.entranceComplete
        )
            return;
        if (
            IsDying
            || IsCommitted
            || !Skills.IsReady(button)
            || PlayerControlEvent.playerBehaviourEvent == PlayerBehaviourEvent.Hit
        )
            return;
        var (hero, skillName) = (BattleScene.Hero, Skills.NameOn(button));
        if ((hero.IsGrounded && !hero.isPressJump) || SkillPlan.Find(skillName) is { WorksInAir: true })
            DoSkill(skillName, button);
    }

    IEnumerator CloseSpecialCombo(float time)
    {
        yield return Wait.Seconds(time);
        IsCanAttackSpecialCombo = false;
    }
}
