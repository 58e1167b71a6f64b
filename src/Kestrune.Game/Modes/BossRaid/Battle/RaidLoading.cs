using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid.Battle;

/// <summary>How the raid opens: the loading bar runs out over the field, the map is painted, and the count-down begins.</summary>
public static class RaidLoading
{
    public const string MapPrefix = "BossMap1";

    const float LingerSeconds = 0.5f;
    const int Steps = 100;

    // What one member's fight shows at once at most, of each, as a raid of five veterans was counted.
    const int NumbersAtOnce = 20;
    const int SparksAtOnce = 10;
    const int ShotsAtOnce = 12;

    /// <summary>
    /// The loading scene's overlay, which has outlived it, counts to a hundred and goes; meanwhile the raid's art is
    /// decoded, so that nothing is read once the fight has begun.
    /// </summary>
    public static IEnumerator LoadingScreen(BossGenerator driver, SceneObject overlay)
    {
        yield return Wait.Seconds(LingerSeconds);
        StageLoading.ReadBattleTables();
        StockEffects(driver);
        StageArt.GatherRaid(driver.Owner.Add<Preload>(), overlay);
        yield return CountUp(overlay);
        yield return null;
        BossRaidStart(driver, overlay);
    }

    /// <summary>The overlay's bar counts the raid's own hundred a frame each, from 1 wherever the loading scene left it.</summary>
    public static IEnumerator CountUp(SceneObject overlay)
    {
        for (var step = 1; step <= Steps; step++)
        {
            LoadingSlider(overlay, step);
            yield return null;
        }
    }

    /// <summary>
    /// What the team's blows show waits in the pools, so that the fight makes none: each member's numbers, second sparks
    /// and companions' shots show on every client, and the others' companions are taken to be of the own kinds. So do
    /// the waves' monsters, which the master spawns and every client builds, and the members still to come.
    /// </summary>
    public static void StockEffects(BossGenerator driver)
    {
        StockWaves();
        StockLateMembers();
        var members = Math.Max(1, driver.damageDealt.Count);
        driver.damageTextAnimPool.Stock(EnemyShowText.TemplateName, NumbersAtOnce * members);
        driver.HitEffect2AnimPool.Stock(EffectTemplates.HitEffects2, SparksAtOnce * members);
        foreach (var slot in PetPVEEquipmentDataHandler.Instance.PetEquipSlotList)
            if (slot.PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED)
                driver.monsterBulletPool.Stock(slot.PetItemData.petName + CompanionShots.Suffix, ShotsAtOnce * members);
    }

    /// <summary>As many of each kind as the waves bring, each one's first time.</summary>
    public static void StockWaves()
    {
        if (!Multiplayer.InRoom)
            return;
        foreach (var kind in RaidWave.All)
        {
            var count = 0;
            for (var position = 0; position < RaidWave.Positions; position++)
                count += kind.CountAt(position);
            Multiplayer.Stock(kind.Template, count);
        }
    }

    /// <summary>
    /// The avatar and companions of each member who has not come into the room yet, so that one who comes after this
    /// loading bar is not built in the count-down or the fight. A member whose gender the team does not tell has an
    /// avatar of each made. Their companions are taken to be of the own kinds; others are built as they come.
    /// </summary>
    public static void StockLateMembers()
    {
        if (!Multiplayer.InRoom)
            return;
        foreach (var name in BossGenerator.OthersIn(currentRoom))
        {
            if (Multiplayer.Room!.FindPlayer(name) is { })
                continue;
            var gender = GenderOf(name);
            foreach (var kind in Enum.GetValues<SkinMerge.Type>())
                if (gender is null || gender == (int)kind)
                    Multiplayer.Stock(RaidAvatars.Of((int)kind), 1);
            foreach (var slot in PetPVEEquipmentDataHandler.Instance.PetEquipSlotList)
                if (slot.PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED)
                    Multiplayer.Stock(slot.PetItemData.petName + RaidCompanions.Suffix, 1);
        }
    }

    static int? GenderOf(string name)
    {
        foreach (var member in teamMembers ?? [])
            if (member.name == name)
                return member.gender;
        return null;
    }

    public static void LoadingSlider(SceneObject overlay, int percent)
    {
        if (overlay.IfExists()?.Get<timerLoadingScreen>() is not { } screen)
            return;
        screen.loadingSlider.Value = percent / 100f;
        screen.loadingText.Text = $"{Localization.Get(timerLoadingScreen.TitleKey)} {percent}%";
    }

    public static void BossRaidStart(BossGenerator driver, SceneObject overlay)
    {
        overlay.IfExists()?.Destroy();
        driver.CallAfter(Clock.RealDelta, TextureCache.Trim);
        if (Multiplayer.IsConnected)
            Screens.Show(StartAnimationScreen.Panel);
        SoundManager.Instance.PlayBGM(BossGenerator.Music, loop: true, delay: -1, pitch: 1);
    }

    /// <summary>Gives each layer, farthest first, the next of the boss map's pictures.</summary>
    /// <param name="tiles">The pictures that each layer is made of, side by side: all show the layer's picture.</param>
    public static IEnumerator LoadMap(SpriteRenderer[] layers, int tiles = 1)
    {
        yield return null;
        if (AssetLibrary.Find(Bundle.MapBoss) is not { } bundle)
            yield break;
        bossMapAsset.Clear();
        foreach (var name in bundle.NamesOf<Picture>())
            if (bundle.Sprite(name) is { } sprite)
                bossMapAsset.Add(sprite);
        var layer = 0;
        foreach (var asset in bossMapAsset)
        {
            if ((layer + 1) * tiles > layers.Length)
                break;
            if (asset is not Sprite sprite || !sprite.Name.StartsWith(MapPrefix, StringComparison.Ordinal))
                continue;
            for (var tile = layer * tiles; tile < (layer + 1) * tiles; tile++)
                (layers[tile].Sprite, layers[tile].Color) = (sprite, Color.White);
            layer++;
        }
    }

    /// <summary>
    /// Each of the four skill buttons shows the skill of its slot, or else of the slot four further on; in the guild war
    /// too, for the reason that <see cref="SkillBar.Start"/> gives.
    /// </summary>
    public static void ShowSkillIcons(ControllerScreen controls)
    {
        var slots = SkillsDataHandler.Instance.EquippedSkillsSlotList;
        for (var i = 0; i < controls.SkillButtons.Length; i++)
            if ((Equipped(i) ?? Equipped(i + controls.SkillButtons.Length)) is { } skill)
                controls.SkillButtons[i].Offer(skill);

        string? Equipped(int slot) =>
            slot < slots.Count && slots[slot].SkillItemData is { skillStatus: SkillStatus.EQUIPPED } data
                ? data.skillName
                : null;
    }
}
