using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Arena;

/// <summary>A fighter's figures in the arena: the player's own are published, and every blow is reckoned from them.</summary>
public sealed class ArenaPlayerData
{
    public const string DataProperty = ArenaRules.DataProperty;
    public const string ViewProperty = ArenaRules.ViewProperty;
    public const string NameProperty = "PlayerName";
    public const string ReadyProperty = "Ready";

    public int Level;
    public float Def;
    public float MaxHp;
    public float Hp;
    public float MaxMp;
    public float Mp;
    public float AttackMin;
    public float AttackMax;
    public float HitRate;
    public float Dodge;
    public float CriticalRate;
    public float CriticalDamage;
    public float StunRate;
    public float FreezenRate;
    public float PoisonRate;
    public float SkillDamageBonus;
    public string Team2 = "";
    public eTeam Team;
    public float AddSkillBonusDMG;
    public float AddCritRate;
    public SKILL[] EquipSkills = [];
    public PetItem?[] petItem = [];

    /// <summary>One equipped skill, as a blow's receiver needs it.</summary>
    public sealed class SKILL
    {
        public int Skill_Id;
        public int Skill_Level;
        public float SkillMultiplierUsed;
        public int SkillAttackMethod;
    }

    public static ArenaPlayerData LocalData { get; private set; } = new();

    // What each player's published text last read as; it goes with the player.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<RoomPlayer, Published> read = [];

    sealed record Published(string Text, ArenaPlayerData? Record);

    /// <summary>What <see cref="SaveProperties"/> last published.</summary>
    public static RoomProperties playerProps { get; private set; } = [];

    public static string Get => JsonRecord.Write(LocalData);

    /// <exception cref="System.Text.Json.JsonException">The text is not such a record.</exception>
    public static ArenaPlayerData Converter(string text) => JsonRecord.Read<ArenaPlayerData>(text) ?? new();

    /// <summary>
    /// Writes and reads back a record with every kind that one holds, so that the first peer's record, read at its
    /// first blow or as its companions come, does not have the reader made for them in the middle of the fight.
    /// </summary>
    public static void ReadOnce() =>
        Converter(
            JsonRecord.Write(
                new ArenaPlayerData
                {
                    EquipSkills = [new()],
                    petItem = [new() { AmuletData = new() { SubOptions = [new()] } }],
                }
            )
        );

    /// <summary>Takes the signed-in player's figures, skills and stage team.</summary>
    public void SetProperties()
    {
        var weapon = EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData;
        Level = PlayerLevel;
        Def = ArmorPoints;
        (MaxHp, Hp, MaxMp, Mp) = (
            GameInformation.MaxHp,
            GameInformation.MaxHp,
            GameInformation.MaxMp,
            GameInformation.MaxMp
        );
        (AttackMin, AttackMax) = (GameInformation.AttackMin, GameInformation.AttackMax);
        HitRate = GameInformation.HitRate + EquipmentDataHandlerVer2.Instance.GetItemHitRate();
        Dodge = GameInformation.Dodge;
        CriticalRate = GameFormulas.Instance.PlayerCritRate(Dexterity, CriticalRateBonus + weapon.critRate);
        CriticalDamage = GameInformation.CriticalDamage;
        StunRate = StunBonus + PetAdditionalStunToPlayer;
        FreezenRate = FreezeBonus + PetAdditionalFreezeToPlayer;
        PoisonRate = PoisonBonus + PetAdditionalPoisonToPlayer;
        SkillDamageBonus = GameInformation.SkillDamageBonus;
        (Team2, Team) = (ArenaStaticData.MyTeamName, ArenaStaticData.m_eTeam);
        AddSkillBonusDMG = PetAdditionalSkillBonusDamageToPlayer;
        AddCritRate = PetAdditionalCritRateToPlayer;
        EquipSkills =
        [
            .. SkillsDataHandler.Instance.EquippedSkillsSlotList.Select(slot => new SKILL
            {
                Skill_Id = slot.SkillItemData.skillID,
                Skill_Level = slot.SkillItemData.skillLevel,
                SkillMultiplierUsed = slot.SkillItemData.currentSkillDamageMultiplier,
                SkillAttackMethod = slot.SkillItemData.skillAttackMethod,
            }),
        ];
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        petItem = new PetItem?[team.Count];
        var packed = 0;
        foreach (var slot in team)
            if (slot.PetItemData.itemID != 0)
                petItem[packed++] = slot.PetItemData;
    }

    /// <summary>Publishes who the player is and the figures, in place of everything the player published before.</summary>
    public static void SaveProperties()
    {
        playerProps = new()
        {
            [ViewProperty] = MyPhotonView.Exists() ? MyPhotonView.Id : 0,
            [NameProperty] = FinalUsername,
            ["Gender"] = CharacterPlayer,
            ["PlayerID"] = UserIDRandNumber,
            [ReadyProperty] = false,
            [DataProperty] = Get,
        };
        Multiplayer.LocalPlayer.Properties.Clear();
        Multiplayer.SetPlayerProperties(playerProps);
    }

    /// <summary>
    /// The figures that a player in the room published, or none. A blow is reckoned from them at every hit, so they are
    /// read again only once the player publishes others.
    /// </summary>
    public static ArenaPlayerData? Of(RoomPlayer player)
    {
        var text = player.Properties.Text(DataProperty);
        if (read.TryGetValue(player, out var last) && ReferenceEquals(last.Text, text))
            return last.Record;
        var record = Read(text);
        read.AddOrUpdate(player, new(text, record));
        return record;
    }

    static ArenaPlayerData? Read(string text)
    {
        try
        {
            return text.Length > 0 ? Converter(text) : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    [OnReset]
    static void Reset()
    {
        (LocalData, playerProps) = (new(), []);
        read.Clear();
    }
}
