namespace Kestrune.Game.Modes.Arena.Bots;

/// <summary>
/// An arena bot: another player's stored character, with its gear, figures, skills and companions, which fights in
/// place of a player who did not come. The arena's rules make and load it; each copy of its object fights with it.
/// </summary>
public sealed partial class AIPlayerData
{
    readonly Outfit worn = new();

    OtherGameStatsInfo aiStatInfo = new();

    /// <summary>The figures that whoever it strikes reckons the blow from.</summary>
    public ArenaPlayerData aiArenaData = new();

    /// <summary>Its place in its side's list, from 0: its name, its start and its skills' effects follow it.</summary>
    public int aiDataIndex;

    public EquipmentSlot WeaponSlot => worn.Weapon;
    public EquipmentSlot ShirtSlot => worn.Shirt;
    public EquipmentSlot PantsSlot => worn.Pants;
    public EquipmentSlot GauntletSlot => worn.Gauntlet;
    public EquipmentSlot ShoesSlot => worn.Shoes;
    public AccessoryItem NecklaceSlot => worn.Necklace.Accessory;
    public AccessoryItem Ring1Slot => worn.Ring1.Accessory;
    public AccessoryItem Ring2Slot => worn.Ring2.Accessory;

    public Atlas? ShirtAtlas { get; set; }
    public Atlas? ShortAtlas { get; set; }
    public Atlas? GlovestAtlas { get; set; }
    public Atlas? BootsAtlas { get; set; }
    public Atlas? SwordAtlas { get; set; }
    public Atlas? HairAtlas { get; set; }
    public Atlas? FaceAtlas { get; set; }

    public OtherGameStatsInfo AIStatInfo => aiStatInfo;

    /// <summary>The server would not give the character, after asking a few times.</summary>
    public bool LoadFailed { get; private set; }

    /// <summary>Loads the character and takes its figures; the match waits for it.</summary>
    public IEnumerator Load(int randomId, int gender)
    {
        Init();
        yield return AIInitData(randomId, gender);
        SetAIProperties();
    }

    /// <summary>A new stats record with its empty places, and a combat record of nothing.</summary>
    public void Init()
    {
        aiStatInfo = new OtherGameStatsInfo();
        aiArenaData = new ArenaPlayerData();
        aiStatInfo.InitializeSkillData();
    }

    /// <summary>Copies the stats into the combat record. Its HP is the most the stats allow at this moment.</summary>
    public void SetAIProperties()
    {
        var stats = aiStatInfo;
        var record = aiArenaData;
        record.Level = stats.PlayerLevel;
        (record.Hp, record.Mp) = (stats.MaxHp, stats.MaxMp);
        (record.AttackMin, record.AttackMax, record.Def) = (stats.AttackMin, stats.AttackMax, stats.Defense);
        record.HitRate = stats.HitRate;
        (record.StunRate, record.FreezenRate, record.PoisonRate) = (
            stats.StunBonus,
            stats.FreezeBonus,
            stats.PoisonBonus
        );
        record.SkillDamageBonus = stats.SkillDamageBonus;
        (record.AddSkillBonusDMG, record.AddCritRate) = (0, 0);
        record.EquipSkills =
        [
            .. stats.EquippedSkillsSlotList.Select(slot => new ArenaPlayerData.SKILL
            {
                Skill_Id = slot.SkillItemData.skillID,
                Skill_Level = slot.SkillItemData.skillLevel,
                SkillMultiplierUsed = slot.SkillItemData.currentSkillDamageMultiplier,
                SkillAttackMethod = slot.SkillItemData.skillAttackMethod,
            }),
        ];
    }

    /// <summary>
    /// The seven pieces of art that dress it. The name of what it keeps decides, so a piece above its level still
    /// shows; a missing name shows the basic piece.
    /// </summary>
    public void InitAtlas()
    {
        var gender = aiStatInfo.CharacterPlayer;
        var look = HeroLook.Named(
            gender,
            shirt: ShirtSlot.Armor.itemName,
            pants: PantsSlot.Armor.itemName,
            gloves: GauntletSlot.Armor.itemName,
            boots: ShoesSlot.Armor.itemName,
            sword: WeaponSlot.WeaponItemData.itemName,
            hair: HeroLook.HairName(gender, gender == 0 ? aiStatInfo.MaleHair : aiStatInfo.FemaleHair),
            face: HeroLook.FaceName(gender, gender == 0 ? aiStatInfo.MaleFace : aiStatInfo.FemaleFace)
        );
        (ShirtAtlas, ShortAtlas, GlovestAtlas, BootsAtlas) = (look.Shirt, look.Pants, look.Gloves, look.Boots);
        (SwordAtlas, HairAtlas, FaceAtlas) = (look.Sword, look.Hair, look.Face);
    }

    /// <summary>The look that the atlases make, for the rig of its gender.</summary>
    public HeroLook Look =>
        new()
        {
            Shirt = ShirtAtlas,
            Pants = ShortAtlas,
            Gloves = GlovestAtlas,
            Boots = BootsAtlas,
            Sword = SwordAtlas,
            Hair = HairAtlas,
            Face = FaceAtlas,
        };
}
