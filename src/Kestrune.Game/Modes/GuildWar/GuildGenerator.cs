using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// Drives the guild war's scene: it finishes the loading bar, paints the field, and then keeps the player's HP and MP
/// coming back, the potions cooling and the automatic ones drunk. The war has no monsters, no revival and no result:
/// a player who falls goes back to town, as the return button takes them.
/// </summary>
public sealed class GuildGenerator : GeneratorParent, ITeamField, IBattlePools, IOnJoinedRoom
{
    public const string Music = "BGMGuildWar";

    const float FinishSeconds = 0.5f;
    const int EffectPool = 10;

    /// <summary>The field's shared numbers; the fighters and their companions float theirs from pools that grow.</summary>
    const int NumberPool = 24;

    /// <summary>
    /// The companions' numbers in the air at once at most, and a few more, as two wars of ten were counted: 124-189 on
    /// their clients, as the two sides' companions first meet.
    /// </summary>
    public const int CompanionNumbersAtOnce = 200;

    static GuildGenerator? instance;

    /// <summary>The medium MP potion's points, which the war's button gives a small one too.</summary>
    const float PressedSmallMp = 55;

    // The war drinks only the plain potions unasked, and a button whose last has gone reads "0". Its buttons' table
    // names the artisans' potions as the finest and no superlative one, so a press on a superlative potion does nothing
    // and spends nothing, as any potion the table does not name.
    public GuildGenerator() =>
        (
            Potions.DrinksSuperlativeUnasked,
            Potions.DrinksSuperlativeAtPress,
            Potions.EmptyCount,
            Potions.SmallMpOnPress
        ) = (false, false, "0", PressedSmallMp);

    /// <summary>The field's layers, farthest first, each of <see cref="WarField.Tiles"/> pictures side by side.</summary>
    [Bound]
    public SpriteRenderer[] bossMapLayers;

    [Bound]
    public SceneObject Controllerjoystick;

    public SceneObject? objLoadingScreen;

    public int tempCurHp,
        tempCurMp;

    float dualLoginTimer;

    /// <summary>The open war's driver, while there is one.</summary>
    public static GuildGenerator? guildGenerator => instance.IfExists();

    public GuildControlScreen WarControls => panelController.Require<GuildControlScreen>();

    public List<SceneObject> SkillEffectAnimPool { get; } = [];
    public List<SceneObject> HitEffect2AnimPool { get; } = [];
    public List<SceneObject> BounceAnimPool { get; } = [];
    public List<SceneObject> damageTextAnimPool { get; } = [];
    public List<SceneObject> monsterBulletPool { get; } = [];

    /// <summary>Its foes are the other side's players, who are always there to be fought.</summary>
    public override bool HasFoes => true;

    // The bars' refresh draws the war's own panel, since the war never shows the stages' one: so HP and MP that come
    // back show there as they come, and not only at the next blow, potion or skill.
    public override void HpSliderChange()
    {
        tempCurHp = Maths.RoundToInt(CurHp);
        GuildHUDScreen.Current.IfExists()?.PlayerUpdate();
    }

    public override void MpSliderChange()
    {
        tempCurMp = Maths.RoundToInt(CurMp);
        GuildHUDScreen.Current.IfExists()?.PlayerUpdate();
    }

    /// <summary>The war's companions keep their records' bands, spots and pace.</summary>
    public override bool SpacesCompanions => false;

    /// <summary>In the war only companions are struck, and another client repeats no hit effect on one.</summary>
    public override IEnumerator CompleteHitAnimation(
        SceneObject hitter,
        SceneObject enemy,
        string animName,
        SceneObject hitEffect,
        bool isPassed
    ) => Hosted(WaitOut(hitEffect, animName), isPassed);

    static IEnumerator WaitOut(SceneObject hitEffect, string animName)
    {
        yield return BattleShows.HitEnding(hitEffect, animName);
    }

    /// <summary>There is no revival in the war.</summary>
    public override void Revive() { }

    public override void ShowControls(bool shown)
    {
        base.ShowControls(shown);
        Controllerjoystick.SetActive(shown);
    }

    public void EntranceComplete() => entranceComplete = true;

    public void OnJoinedRoom() => PhotonStaticData.Ensure();

    /// <summary>
    /// A companion is made where the driver is, with its accessories' options one after another, and goes beside the
    /// driver's parent. Its own set-up then takes its HP and attack from its record again, with the options summed.
    /// </summary>
    public void PetSummon(PetItem petItem, int index)
    {
        var post = Owner.Parent.IfExists()?.Position ?? default;
        if (CompanionMuster.PetSummon(this, petItem, index, Position, post) is { } companion)
            WarCompanionOptions.ApplyAll(companion.thisPetInfo, petItem);
    }

    /// <summary>Back to town at the fall, as the return button takes the player.</summary>
    public void GameOver() => WarTravel.Leave();

    protected override void OnCreated()
    {
        instance = this;
        BattleScene.Pools = this;
        MemoryPool_Sound.Instance.Create(EffectPool);
        MemoryPool_DamageText.Instance.Create(NumberPool, "ParentDamage");
        (InBattleArea, isLoadingOn) = (true, false);
        objLoadingScreen = World.Find(timerLoadingScreen.ObjectName);
        if (objLoadingScreen.Exists())
            StartTask(FinishLoading(objLoadingScreen!));
    }

    protected override void OnFirstFrame()
    {
        // The war's art is decoded while the room is joined, behind the busy panel, so that nothing is read in the
        // fight: the field and its hits, the avatars that the channel's players come in as, and the team; and the battle's
        // tables are read, which a companion's first wound would read otherwise; and the companions' numbers are made.
        StageLoading.ReadBattleTables();
        GuildDamgaFontPool.Get.Stock(CompanionNumbersAtOnce);
        StageArt.GatherWar(Owner.Add<Preload>(), objLoadingScreen);
        panelController[0].SetActive(true);
        panelController.SetActive(true);
        // The loading scene's bar goes as the field opens; its finishing steps then find nothing left to take away.
        objLoadingScreen.IfExists()?.Destroy();
        StartTask(RaidLoading.LoadMap(bossMapLayers, WarField.Tiles));
        RaidLoading.ShowSkillIcons(Controls);
        foreach (var skill in SkillsDataHandler.Instance.EquippedSkillsSlotList)
            if (skill.SkillItemData is { } record)
                record.skillCountdownTimer = 0;
        // The room's master, if it is in one already, sees the battle's count-in.
        if (Multiplayer.IsConnected && Multiplayer.IsMaster)
            Screens.Show(StartAnimationScreen.Panel);
        if (Multiplayer.IsConnected)
            Screens.Show(LoadingWindowScreen.Panel3);
        SoundManager.Instance.PlayBGM(Art.Load<SoundClip>(Bundle.Music, Music), loop: true, delay: 0);
    }

    protected override void OnUpdate()
    {
        BattleWatch.DualLogin(this, ref dualLoginTimer);
        BattleWatch.BackKey(this);
        if (Multiplayer.IsConnected && !Multiplayer.InRoom)
            return;
        if (CurHp > 0)
            Vitals.Regenerate();
        Potions.UpdatePotionSlot();
        Potions.UpdateAutoPotion();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Forget(ref instance);
    }

    [OnReset]
    static void Reset() => instance = null;

    /// <summary>The loading scene's bar, which has outlived it, runs full and goes.</summary>
    IEnumerator FinishLoading(SceneObject overlay)
    {
        overlay.Get<timerLoadingScreen>()?.ShowLoaded();
        yield return Wait.Seconds(FinishSeconds);
        timerLoadingScreen.FromCharSelToLobby = false;
        tradeListing = "";
        overlay.IfExists()?.Destroy();
    }
}
