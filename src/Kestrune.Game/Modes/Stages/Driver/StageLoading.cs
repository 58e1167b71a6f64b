using System.Runtime.CompilerServices;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>The last of the loading bar: tries out the battle's effects once, then opens the stage.</summary>
public sealed class StageLoading(ForestGenerator driver)
{
    const float LingerSeconds = 0.5f;
    const int FirstSkillPercent = 31;
    const int FirstCompanionPercent = 79;

    // Of one companion, in flight at once.
    /// <summary>How many of a companion's shots may be in flight at once.</summary>
    public const int CompanionShotsAtOnce = 4;

    // A skill strikes again before the hit that it showed on a monster has played out.
    const int SkillHitsOnEach = 2;

    // The hero's and the companions' own sounds, beside about one a monster that the field's blows and cries keep
    // playing at once.
    const int SoundsBesideTheField = 32;

    // The hero and his companions, who hang under the ground's segments beside the monsters.
    const int FightersBesideTheMonsters = 8;

    // A thrown monster lands again while the puff of its arrival's landing may still be playing.
    const int PuffsOnEach = 2;

    static readonly string[] CompanionParts = ["Forest", "CutScene", "BulletForest"];

    // Read at the first blow or shot that asks them, which would be in the fight; the knock-backs' clips are made at
    // the first that throws a monster, and the tables of counts' texts at the first figure shown.
    static readonly Type[] BattleTables =
    [
        typeof(BossMove),
        typeof(BossShot),
        typeof(MonsterShot),
        typeof(MonsterKind),
        typeof(SoundTiming),
        typeof(Bounces),
        typeof(Counts),
    ];

    /// <summary>The loading scene's overlay, which has outlived it.</summary>
    SceneObject? objLoadingScreen;

    public void Begin()
    {
        objLoadingScreen = World.Find(timerLoadingScreen.ObjectName);
        if (StoryManager.obj.Exists() || StoryLoading.DestoryOBj.Exists())
            objLoadingScreen.IfExists()?.Destroy();
        if (StoryLoading.DestoryOBj.Exists())
            StoryLoading.m_Destroy = true;
        driver.StartTask(LoadingScreen());
    }

    static void InstantiateObjects(string template) => TemplateRegistry.Find(template)?.Instantiate().DestroyNow();

    static string MusicOf(string area) =>
        area switch
        {
            MapNames.MOUNTAIN_PATH_STRING or MapNames.CRYSTAL_CAVE_STRING or MapNames.TOTEM_ISLAND_STRING =>
                AudioNames.BGM_MOUNTAIN,
            MapNames.FIERY_PIT_STRING => AudioNames.BGM_FIERY_PIT,
            _ => AudioNames.BGM_FOREST,
        };

    IEnumerator LoadingScreen()
    {
        if (ForestGenerator.isStory)
            FadeIn();
        ForestGenerator.isStartLoading = true;
        if (driver.StageNameLabel.Exists())
        {
            FontChanger.ChangeFont(driver.StageNameLabel.Owner, FontChanger.NOTO_SAN_CJKKR_Black);
            (driver.StageNameLabel.Text, driver.StageNameLabel.Color) = ("", Color.White with { A = 0 });
        }
        ReadBattleTables();
        WarmUpEffects();
        WarmUpMonsters();
        StockEffects(MostMonstersAtOnce());
        if (!DisregardUpdate)
            yield return new BundleVersionList().LoadBundleVersion(driver);

        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        for (var i = 0; i < team.Count; i++)
            if (team[i].PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED)
                yield return WarmUpCompanion(team[i].PetItemData.petName, FirstCompanionPercent + 2 * i);

        StageArt.Gather(driver.Owner.Add<Preload>(), objLoadingScreen);
        yield return Wait.Seconds(LingerSeconds);
        Open();
    }

    void WarmUpEffects()
    {
        WarmUp(25, 27, EffectTemplates.BounceSmoke);
        WarmUp(28, 30, EffectTemplates.HitEffects2);
        var slots = SkillsDataHandler.Instance.EquippedSkillsSlotList;
        for (int i = 0, percent = FirstSkillPercent; i < slots.Count; i++, percent += 2)
            if (slots[i].SkillItemData is { skillStatus: SkillStatus.EQUIPPED } skill)
                WarmUp(percent, percent + 1, MonsterEffects.SkillHits.GetValueOrDefault(skill.skillName, ""));
        WarmUp(53, 54, Forest_DropItem.Template);
        WarmUp(55, 56, "");
        WarmUp(57, 58, "SwordCannon");
    }

    /// <summary>
    /// Copies of the stage's monsters wait among the dead, as many of each kind as two of its waves bring, so that the
    /// waves raise them instead of building new ones in the fight, and so do shots for each of them. With others the
    /// room makes them.
    /// </summary>
    internal static void WarmUpMonsters()
    {
        if (
            Multiplayer.IsConnected
            || forestType != ForestType.FOREST
            || EnemySpawn.enemySpawn.IfExists() is not { } pool
        )
            return;
        var counts = MonsterOfficialSpawnCount;
        for (var kind = 0; kind < Math.Min(counts.GetLength(1), MonsterNameSpawn.Length); kind++)
        {
            // The last of a wave are still falling when the next one comes.
            var most = 0;
            for (var wave = 0; wave < counts.GetLength(0); wave++)
                most = Math.Max(most, counts[wave, kind] + (wave > 0 ? counts[wave - 1, kind] : 0));
            pool.WarmUp(MonsterNameSpawn[kind], most);
            MonsterShots.Stock(MonsterNameSpawn[kind], most);
        }
    }

    public static void ReadBattleTables()
    {
        foreach (var table in BattleTables)
            RuntimeHelpers.RunClassConstructor(table.TypeHandle);
    }

    /// <summary>
    /// Fills the pools of what hits and arrivals show, for so many monsters on the field at once, so that a fight
    /// makes none of them: the arrival and the puffs of dust of each, each of the hero's skills
    /// and its hit, each companion's hits and shots, the banners of critical hits, and the objects that play
    /// the fight's sounds. A companion's cut scene is only tried out: its first show makes its own.
    /// </summary>
    public static void StockEffects(int monsters)
    {
        if (EnemySpawn.enemySpawn.IfExists() is not { } pools || monsters <= 0)
            return;
        pools.EntranceAnimPool.Stock(EffectTemplates.Entrance, monsters);
        pools.BounceAnimPool.Stock(EffectTemplates.BounceSmoke, monsters * PuffsOnEach);
        FollowLayerManager.MakeRoom(monsters + FightersBesideTheMonsters);
        SoundManager.Instance.StockSoundObjects(monsters + SoundsBesideTheField);
        if (BattleScene.HasDriver)
            BattleShows.StockCriticals(BattleScene.Driver.criticalHitCanvas);
        foreach (var slot in SkillsDataHandler.Instance.EquippedSkillsSlotList)
            if (slot.SkillItemData is { skillStatus: SkillStatus.EQUIPPED } skill)
            {
                // The hero casts one skill at a time, so one of its own effects will do.
                if (SkillPlan.Find(skill.skillName) is { } plan)
                    foreach (var effect in SkillEffects.TemplatesOf(plan))
                        pools.SkillEffectAnimPool.Stock(effect, 1);
                if (MonsterEffects.SkillHits.TryGetValue(skill.skillName, out var hit))
                    pools.SkillEffectAnimPool.Stock(hit, SkillHitsOnEach * monsters);
            }
        foreach (var slot in PetPVEEquipmentDataHandler.Instance.PetEquipSlotList)
            if (slot.PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED)
            {
                var name = slot.PetItemData.petName;
                pools.petHitEffectPool.Stock(name + "HitEffect", monsters);
                var shot = CompanionShots.BulletNames(Pet_Info.FieldName(name)).First;
                pools.petBulletPool.Stock(shot + CompanionShots.Suffix, CompanionShotsAtOnce);
            }
    }

    /// <summary>The most monsters that two waves in a row bring, the last of one still falling as the next comes.</summary>
    static int MostMonstersAtOnce()
    {
        var (counts, most) = (MonsterOfficialSpawnCount, 0);
        for (var wave = 0; wave < counts.GetLength(0); wave++)
        {
            var field = 0;
            for (var kind = 0; kind < counts.GetLength(1); kind++)
                field += counts[wave, kind] + (wave > 0 ? counts[wave - 1, kind] : 0);
            most = Math.Max(most, field);
        }
        return most;
    }

    IEnumerator WarmUpCompanion(string name, int percent)
    {
        LoadingSlider(Dice.Range(percent, percent + 2));
        foreach (var part in CompanionParts)
            InstantiateObjects(name + part);
        yield return null;
        InstantiateObjects(name + "HitEffect");
    }

    void WarmUp(int leastPercent, int mostPercent, string template)
    {
        LoadingSlider(Dice.Range(leastPercent, mostPercent + 1));
        InstantiateObjects(template);
    }

    void LoadingSlider(int percent)
    {
        if (!objLoadingScreen.Exists())
            return;
        if (objLoadingScreen.Get<timerLoadingScreen>() is not { } overlay)
        {
            Log.Info("No Loading Slider");
            return;
        }
        overlay.ShowPercent(percent);
    }

    void Open()
    {
        if (StoryLoading.DestoryOBj.Exists())
            StoryLoading.m_Destroy = true;
        objLoadingScreen.IfExists()?.Destroy();
        // Once the overlay has gone, so can its picture.
        driver.CallAfter(Clock.RealDelta, TextureCache.Trim);
        if (GameInformation.TutorialDone())
            UGUIjoystick.Enable();
        driver.enableEscape = true;
        driver.EntranceComplete();
        driver.Controllerjoystick.SetActive(true);
        StoryManager.obj.IfExists()?.Destroy();
        (StoryManager.obj, ForestGenerator.isStartLoading) = (null, false);

        if (!ForestGenerator.isStory)
            FadeIn();
        if (driver.StageNameLabel.Exists())
            CoroutineHandler.RunCoroutine(StageCurtain.TextFadeAnim(driver.StageNameLabel));
        PlaySound();
        if (IsForestTutorialDones && IsUpgradeEquipmentTutorialDone)
            ChatUI.chatUi.IfExists()?.OpenChatBox = true;
    }

    void FadeIn()
    {
        objLoadingScreen.IfExists()?.Destroy();
        StageCurtain.StoryFadeOut();
    }

    void PlaySound()
    {
        if (Array.Find(MapNames.Areas, englishMapName.Contains) is { } area)
        {
            driver.MapNumber = Array.IndexOf(MapNames.Areas, area) + 1;
            SoundManager.Instance.PlayBGM(MusicOf(area));
        }
        else if (englishMapName.Contains(MapNames.CHAOS_GATE_STRING) || englishMapName.Contains("Daily Dungeon"))
            SoundManager.Instance.PlayBGM(Art.Load<SoundClip>(Bundle.Music, AudioNames.BGM_CHAOS_GATE));
    }
}
