/*
 * Holds the state that scenes, reply handlers and battle code share through static members, most
 * of them plain fields that run no code when written. The exceptions are setters that flag a
 * sign-in, keep a held atlas, skip one gold value or choose the forest type, and getters that add
 * the active tier option to a stored bonus. Operations such as GoldRenewal sit in an extension
 * block elsewhere but are called as if they were declared here. Static initialisers run in the
 * order they are written, so Defaults comes last, and Reset hands the state back to it.
 */
namespace Kestrune.Game.State;

/// <summary>
/// The signed-in player and the current run. Reply handlers write it, everything reads it, and nothing here is saved.
/// Texts, lists and arrays start empty, never null. The operations are in <see cref="GameInformationOperations"/>.
/// </summary>
public static class GameInformation
{
    /// <summary>
    /// ChangeToScene compares its argument with LOBBY, WORLDMAP, FOREST and PRODUCTION, and turns
    /// on the flag that matches while turning off the other three. INTRO and END match none of
    /// them, so passing either one clears all four flags.
    /// </summary>
    public enum EToScene
    {
        INTRO,
        LOBBY,
        WORLDMAP,
        FOREST,
        PRODUCTION,
        END,
    }

    /// <summary>
    /// NONE comes first, so it is the zero value that forestType holds until something writes it.
    /// Setting ToForest to true writes FOREST; CHAOSGATE and DAILYDUNGEON have to be assigned to
    /// forestType directly.
    /// </summary>
    public enum ForestType
    {
        NONE,
        FOREST,
        CHAOSGATE,
        DAILYDUNGEON,
        END,
    }

    public enum LoginType
    {
        Guest,
        Google,
        FirstLogin,
    }

    /// <summary>
    /// The first three count up as 0, 1 and 2, while ALL has every bit but the sign bit set.
    /// Masking with ALL therefore keeps LOAD and COMPLETE as they are, and NONE stays 0.
    /// </summary>
    public enum EBitAccountLoading
    {
        NONE,
        LOAD,
        COMPLETE,
        ALL = int.MaxValue,
    }

    public enum E_PARTYMASTER
    {
        E_NONE,
        E_MASTER,
        E_NORMAL,
    }

    public enum TeamState
    {
        NO,
        Normal,
        TeamMaster,
        FULL,
        START,
    }

    public enum BossRaidState
    {
        Idle,
        Ready,
        Start,
    }

    /// <summary>
    /// Fixes the length of partyStageAvail, whose valid indexes are therefore 0 to 3.
    /// </summary>
    public const int PARTY_MEMBER_MAX = 4;
    public const int MAX_REVIVE_LIFE = 5;

    // Identity and sign-in.
    public static string UserUniqueID
    {
        get;
        // Each assignment raises the UUIDManager flag, whatever the value, an empty text included.
        // The initial empty text goes straight to the backing field without running this setter,
        // so merely loading the class does not raise the flag.
        set
        {
            UUIDManager.isUUID = true;
            field = value;
        }
    } = "";
    public static int UserIDRandNumber;
    public static int loginCount;
    public static string EmailAdress = "";
    public static string emailID = "";
    public static bool alreadyLogin;
    public static bool isDualLogin;
    public static bool isDuplicateAccount;
    public static bool isLogout;
    public static bool IsAgreementDone;

    // Where the run stands.
    [SceneName]
    public static string SceneName = "";
    public static string Character_Location = "";
    public static bool isFromTitleScreen;
    public static bool isCharSelect;
    public static bool isExitSelect;
    /// <summary>
    /// FailedLoad turns this on and isCharSelect off just before it loads the character selection,
    /// so the two have to be written before the scene change.
    /// </summary>
    public static bool setUp_CharacterSelect;
    public static bool isFromGameSettings;
    public static bool TapLoading;
    public static bool BattleLoading;
    public static bool AssetLoading;
    public static bool DisregardUpdate;
    public static int NetworkErrorDuration;
    public static int DC_Counter;
    /// <summary>
    /// UpdateCharacter_Playtime writes it and then saves it. Both clock readings lose their
    /// fractions before the subtraction: from the lobby, 500.2 less a start of 120.9 gives 500 -
    /// 120 = 380, not 379. Outside the lobby nothing is subtracted.
    /// </summary>
    public static int Player_PlayTime;
    public static bundle_Information bundleVersion = new();

    // The character. Its slot is also its gender: 0 male, 1 female.
    public static int CharacterPlayer;
    /// <summary>
    /// Has no storage of its own: it reads and writes CharacterPlayer, so setting the gender also
    /// changes the selected slot.
    /// </summary>
    public static int Gender
    {
        get => CharacterPlayer;
        set => CharacterPlayer = value;
    }
    public static string FinalUsername = "";
    public static string MaleName = "";
    public static string FemaleName = "";
    public static int SwordsmanCount;
    public static int MalePlayerLevel;
    public static int FemalePlayerLevel;

    /// <summary>The level the selection showed last; a deletion that has its name confirmed sets it back to 0.</summary>
    public static int g_nPlayerLevel;
    public static int MaleFace;
    public static int MaleHair;
    public static int FemaleFace;
    public static int FemaleHair;
    /// <summary>
    /// This array and the four after it have two entries, one for each slot, so CharacterPlayer can
    /// index them only while it is 0 or 1.
    /// </summary>
    public static int[] CharSelHp = new int[2];
    public static int[] CharSelMp = new int[2];
    public static int[] CharSelAtk = new int[2];
    public static int[] CharSelDef = new int[2];
    public static float[] CharSelCrit = new float[2];

    // What the avatar is dressed from. A missing atlas never replaces one that is held.
    public static Atlas? ShirtAtlas
    {
        get;
        // Assigning null keeps the atlas already held, so a failed lookup can be assigned without
        // a check and the avatar stays dressed. It also means that null cannot be used to clear
        // the property. The other six atlas properties of the player work the same way.
        set => field = value ?? field;
    }
    public static Atlas? ShortAtlas
    {
        get;
        set => field = value ?? field;
    }
    public static Atlas? GlovestAtlas
    {
        get;
        set => field = value ?? field;
    }
    public static Atlas? BootsAtlas
    {
        get;
        set => field = value ?? field;
    }
    public static Atlas? SwordAtlas
    {
        get;
        set => field = value ?? field;
    }
    public static Atlas? HairAtlas
    {
        get;
        set => field = value ?? field;
    }
    public static Atlas? FaceAtlas
    {
        get;
        set => field = value ?? field;
    }
    /// <summary>
    /// The Other atlases are plain fields without that guard: assigning null does clear them, and a
    /// reader has to expect null.
    /// </summary>
    public static Atlas? OtherShirtAtlas;
    public static Atlas? OtherShortAtlas;
    public static Atlas? OtherGlovestAtlas;
    public static Atlas? OtherBootsAtlas;
    public static Atlas? OtherSwordAtlas;
    public static Atlas? OtherHairAtlas;
    public static Atlas? OtherFaceAtlas;

    // Level, base attributes, and the totals that GameStatsInfo rebuilds.
    public static int PlayerLevel;
    public static int Expirience;
    /// <summary>
    /// Has no entries until a table is loaded, so an index used before then throws.
    /// </summary>
    public static float[] RequiredExp = [];
    public static int BaseVitality;
    public static int BaseIntelligence;
    public static int BaseDexterity;
    public static int BaseStrength;
    public static float BaseAgility;
    public static float BaseCriticalDamage;
    public static int Vitality;
    public static int Intelligence;
    public static int Dexterity;
    public static int Strength;
    public static int AttackMin;
    public static int AttackMax;
    public static int Defense;
    public static float Agility;
    public static float CriticalDamage;
    public static float ArmorPoints;
    public static float CurHp;
    public static float MaxHp;
    public static float CurMp;
    public static float MaxMp;

    // Bonuses of equipment, gems, accessories, the guild and passive skills.
    public static int VitalityBonus;
    /// <summary>
    /// ResetStatBonus sets the four attribute bonuses to 0 together, along with the equipment and
    /// skill bonuses below. A new bonus that equipment or passive skills add to has to be listed
    /// there too, or it would grow with each recalculation that adds it again.
    /// </summary>
    public static int IntelligenceBonus;
    public static int DexterityBonus;
    public static int StrengthBonus;
    public static float AgilityBonus;
    public static float CriticalDamageBonus;
    public static float HpBonus;
    public static float MpBonus;
    /// <summary>
    /// Separate from DodgeBonus: ResetStatBonus sets this one to 0 but carries the stored
    /// DodgeBonus over.
    /// </summary>
    public static float Dodge;
    public static float AdditionalDamage;
    public static float CostumeAtkBonus;
    public static float AccessoryATK;
    public static float AccessoryDefenseBonus;
    /// <summary>
    /// ResetStatBonus leaves this and GuildDefenseBonus alone, so code that recalculates equipment
    /// must not add the guild's share a second time.
    /// </summary>
    public static float GuildATK;
    public static float GuildDefenseBonus;
    public static float DefenseBonus;
    public static float PlayerDefensePercentageBonus;
    public static float GoldDropBonus;
    public static float ExpBonus;
    public static float SkillAdditionalAttack;
    public static float SkillAdditionalHPRegen;
    public static float SkillAdditionalHP;
    public static float SkillAdditionalDefense;

    // These read with the active tier option added, so += would store it: change the value in Stored instead.
    public static StoredBonuses Stored = new();
    /// <summary>
    /// The getter adds the tier option on each read, while the setter stores exactly what it is
    /// given. With 5 stored and a tier option of 3 it reads 8; += 2 would store 10 and then read
    /// 13, counting the tier twice. Stored.CriticalRateBonus += 2 stores 7 and reads 10. The nine
    /// properties after it follow the same pattern.
    /// </summary>
    public static float CriticalRateBonus
    {
        get => Stored.CriticalRateBonus + Tier(TierStat.CriticalRate);
        set => Stored.CriticalRateBonus = value;
    }
    public static float HitRate
    {
        get => Stored.HitRate + Tier(TierStat.HitRate);
        set => Stored.HitRate = value;
    }
    public static float SkillDamageBonus
    {
        get => Stored.SkillDamageBonus + Tier(TierStat.SkillDamage);
        set => Stored.SkillDamageBonus = value;
    }
    public static float StunBonus
    {
        get => Stored.StunBonus + Tier(TierStat.Stun);
        set => Stored.StunBonus = value;
    }
    public static float FreezeBonus
    {
        get => Stored.FreezeBonus + Tier(TierStat.Freeze);
        set => Stored.FreezeBonus = value;
    }
    public static float PoisonBonus
    {
        get => Stored.PoisonBonus + Tier(TierStat.Poison);
        set => Stored.PoisonBonus = value;
    }
    /// <summary>
    /// The one stored bonus that ResetStatBonus copies into the new StoredBonuses. A stored 4 is
    /// still 4 afterwards, whereas the other stored values start afresh.
    /// </summary>
    public static float DodgeBonus
    {
        get => Stored.DodgeBonus + Tier(TierStat.Dodge);
        set => Stored.DodgeBonus = value;
    }
    public static float HpRegenBonus
    {
        get => Stored.HpRegenBonus + Tier(TierStat.HpRegen);
        set => Stored.HpRegenBonus = value;
    }
    public static float MpRegenBonus
    {
        get => Stored.MpRegenBonus + Tier(TierStat.MpRegen);
        set => Stored.MpRegenBonus = value;
    }
    public static float ReturnDamage
    {
        get => Stored.ReturnDamage + Tier(TierStat.Reflection);
        set => Stored.ReturnDamage = value;
    }

    // What the companions' support skills lend the player.
    public static float PetAdditionalHpRegenToPlayer;
    /// <summary>
    /// The companions' values are kept apart from the player's own bonuses, and ResetStatBonus does
    /// not touch them. Whoever works out a total has to add them in.
    /// </summary>
    public static float PetAdditionalMpRegenToPlayer;
    public static float PetAdditionalAttackDamageToPlayer;
    public static float PetAdditionalAttackSpeedToPlayer;
    public static float PetAdditionalCritDamageToPlayer;
    public static float PetAdditionalCritRateToPlayer;
    public static float PetAdditionalSkillBonusDamageToPlayer;
    public static float PetAdditionalHitRateToPlayer;
    public static float PetAdditionalDefToPlayer;
    public static float PetAdditionalDodgeRateToPlayer;
    public static float PetAdditionalArmorPointsToPlayer;
    public static float PetAdditionalReturnDamageToPlayer;
    public static float PetAdditionalPoisonToPlayer;
    public static float PetAdditionalStunToPlayer;
    public static float PetAdditionalFreezeToPlayer;

    // Movement, and the status effects the player inflicts.
    public static float PlayerMovementSpeed;
    public static float PlayerMovementSpeedTimescale;
    public static float PlayerAttackSpeed;
    public static float PoisonEffectDamage;
    public static float FreezeEffect;
    public static int PoisonDuration;
    public static int FreezeDuration;
    public static int StunDuration;
    public static int ArmorHighestLevel;
    public static int g_nCurReviveLife;
    public static bool InabilityToAct;

    // Currencies, stamina and bag sizes.
    public static int PlayerGold
    {
        get;
        set
        {
            // int.MaxValue is never stored: assigning it keeps the present amount. Other values
            // are taken as they come, negative ones included, so a range check belongs with the
            // caller.
            if (value != int.MaxValue)
                field = value;
            // Runs even when the amount was not stored, so the lobby labels are redrawn after
            // every assignment. The class name is needed because GoldRenewal is an extension
            // member, which a bare name does not find.
            GameInformation.GoldRenewal();
        }
    }
    public static int PlayerGem;
    public static int PlayerStardust;
    public static int PlayerStamina;
    public static int PlayerMaxStamina;
    public static int PlayerRequiredStamina;

    /// <summary>The chosen stage's stardust, as its loot preview states it.</summary>
    public static int PlayerRequiredStardust;
    public static float CurrentStaminaTimer;
    public static float MaxStaminaTimer;
    public static int ChaosCount;
    public static int ChaosStartDia;
    public static int MailCounter;
    public static float[] PurchaseGoldPrice = [];
    public static float[] PurchaseGemPrice = [];
    public static int[] PurchaseGoldTotal = [];
    public static int[] PurchaseGemTotal = [];
    public static int Weapon_UnlockInventory_Count;
    public static int Armor_UnlockInventory_Count;
    public static int Consumables_UnlockInventory_Count;
    public static int Material_UnlockInventory_Count;
    public static int Companion_UnlockInventory_Count;
    public static int Accessory_UnlockInventory_Count;
    public static int Costum_UnlockInventory_Count;

    // Where the loading scene goes next.
    public static bool ToLobby;
    /// <summary>
    /// ChangeToScene rewrites this together with ToLobby, ToForest and ToProduction, leaving at
    /// most one of the four set. Writing a flag directly does not clear the others, and the loading
    /// scene then decides by its own order.
    /// </summary>
    public static bool ToWorldMap;
    public static bool ToProduction;

    /// <summary>
    /// Puts away the town's targets, which come before a battle's in the loading scene's order: one left set in town,
    /// as the gathering portal's is once the player has turned back from it, would take the player there instead.
    /// </summary>
    public static void ForgetTownTargets() =>
        (ToLobby, ToForest, ToWorldMap, ToProduction) = (false, false, false, false);

    /// <summary>The next room is a gathering channel.</summary>
    public static bool ProducionChannel;
    /// <summary>
    /// Neither ChangeToScene nor ForgetTownTargets writes this or ToGuildWar, so a value set here
    /// outlasts a change of the town targets.
    /// </summary>
    public static bool ToBoss;
    public static bool ToGuildWar;
    public static bool ToForest
    {
        get;
        set
        {
            field = value;
            // Only true selects a type, and it always selects FOREST. To enter the chaos gate, set
            // ToForest first and forestType = CHAOSGATE second; in the opposite order this line
            // would overwrite the choice.
            if (value)
                forestType = ForestType.FOREST;
        }
    }
    /// <summary>
    /// Clearing ToForest leaves the type as it was, so after a run it can still name the last
    /// forest. Read it as the current choice only while a forest is the target or is being played.
    /// </summary>
    public static ForestType forestType;
    /// <summary>
    /// ChangeToScene sets it back to NONE with each new target, so progress from an earlier load
    /// does not count towards the next.
    /// </summary>
    public static EBitAccountLoading g_eAccountLoading;
    public static bool isDoneIntro;
    public static int DoIntro;
    public static string[] LoadingDescription = [];
    public static List<int> LoadingCount = [];

    // Stages, counted from 0; world-map areas count from 1.
    public static int WorldMapNumber = 1;
    /// <summary>
    /// Counted from 0 across all areas, with 15 stages to an area. MapFullName shows stage 17 as
    /// 2-3, since 17 / 15 + 1 = 2 and 17 % 15 + 1 = 3. The value 3000 stands for the chaos gate and
    /// is tested before that sum, so it gets a title without numbers.
    /// </summary>
    public static int StageAvailable;
    public static int MaxStageAvailable;
    public static int ChangeStageAvail;
    public static int TempStageNumber;
    public static int StageStarAcount;
    public static string[] StageStarCtr = [];
    public static int[] ClearTime = [];
    public static int[] MaxCombo = [];
    public static int[] TargetTime = [];
    public static int[] ExperienceAdditional = [];
    public static string map = "";
    /// <summary>
    /// MapFullName puts this text before the area and stage numbers. For the chaos gate and the
    /// daily dungeon it is not used, as their titles come from the language file.
    /// </summary>
    public static string mapName = "";
    public static string englishMapName = "";
    public static string CurMap = "";
    public static List<object> mapAsset = [];
    public static List<object> bossMapAsset = [];
    public static bool OnReplayButtonClick;
    public static bool isAutoRepeat;
    public static bool IsEndTime;
    public static bool InBattleArea;
    public static bool fromCollection;
    public static bool isSpecialEvent;
    public static bool IsEventImageShow;
    /// <summary>
    /// Starts true, unlike the flags around it.
    /// </summary>
    public static bool isMining = true;

    // Channel and room.
    public static int[] ChannelPlayerCount = [25, 50];
    public static string channelToConnect = "";
    public static string currentChannel = "";
    public static string prevToChannel = "";
    public static string currentRoom = "";
    public static string currentBossRoom = "";
    /// <summary>
    /// FailedLoad sets it to 0 on the way back to the character selection, after the party has been
    /// left.
    /// </summary>
    public static int ChannelNumber;
    public static int totalFailedJoinRoom;
    public static int playerViewID;
    public static bool hasConnectedToAChannel;
    public static bool connectToJoinedLobby;
    public static bool isConnectedToSocket;
    public static bool isChatOn;
    public static NetworkView? MyPhotonView;
    public static float f_zAxis = -0.7f;

    /// <summary>Every request's steps, one line each: its address and " :: Begin", " :: Success" or " :: Error".</summary>
    public static List<string> phpLogString = [];

    // Party. The member lists run in step.
    public static string PartyID = "";
    public static string partyMasterName = "";
    public static int partyMasterID;
    public static int partyMasterViewID;
    public static int MyPartyIndex;
    public static string EnterPartyWorldName = "";
    public static E_PARTYMASTER ePartyMaster;
    public static List<string> partyMembersName = [];
    public static List<string> partyMembersGender = [];
    public static List<string> partyMembersHP = [];
    public static List<string> partyMembersMP = [];
    public static List<string> partyMembersLevel = [];
    public static List<int> partyMembersID = [];
    public static List<int> partyViewID = [];
    public static List<int> partyMembersActID = [];

    /// <summary>The whole party, the player included, in the order of joining.</summary>
    public static List<string> partyMyNumberCheck = [];
    public static List<string> partyWorldMapMembersCurrentStage = [];
    /// <summary>
    /// The length is fixed when the array is created and does not follow nPartyCount, so a smaller
    /// party leaves entries that belong to nobody.
    /// </summary>
    public static int[] partyStageAvail = new int[PARTY_MEMBER_MAX];
    public static int nPartyCount;
    public static int PartyTotalPlayerAfterFinishStage;
    public static float[] PartyBonusExperience = [];
    public static bool Entry;
    public static bool EntryImpossible;
    public static bool WaitEntry;
    public static bool LoadPartyStage;
    public static bool partyTransData;

    /// <summary>A move of the whole party is being arranged.</summary>
    public static bool PartyLoading;

    /// <summary>The answers to a party's question on entering a stage, which a war avatar's reset clears.</summary>
    public static int nConfirmCount,
        nNoCount;

    /// <summary>The party's vote has sent it to the map together.</summary>
    public static bool bLobbyToWorldWithParty;

    // Boss raid.
    public static TeamState BossteamState;
    public static TeamMainData? BossTeamData;
    /// <summary>
    /// Starts as null, unlike the other lists here, so check it before counting or looping.
    /// </summary>
    public static List<TeamMemberData>? teamMembers;
    public static BossRaidState BossTeamMemberState;
    /// <summary>
    /// SetBossString builds it from the boss type, so it has to be called again whenever that type
    /// changes.
    /// </summary>
    public static string BossTeamString = "";
    public static string BossMatchedCode = "";
    public static int BossGetGold;
    public static int nBossRaidCount;
    public static bool bIsBossRaidInfoRoom;

    // Guild.
    public static string GuildNames = "";
    public static int GuildPoition;
    public static int GuildBuff;
    public static float Fees;
    public static int g_GuildMemberMaxCount;
    public static int g_GuildAllianceMaxCount;
    public static bool GuildMemeberApply;
    public static bool GuildLoading;

    // Trade.
    public static string TradeID = "";
    public static string otherTraderName = "";
    public static string tradeListing = "";
    public static int traderType;
    public static int otherTraderID;
    public static int otherTraderGender;
    public static int otherTraderViewID;
    public static bool isTradingActive;
    public static bool bIsTradeRefuse;
    public static List<string> otherPlayerListing = [];
    public static List<string> otherPlayerListingName = [];

    // Chat, friends and standing.
    /// <summary>Everyone heard from in a hub: by name, their level, gender and scene, joined by commas.</summary>
    public static Dictionary<string, string> PlayerList = [];
    public static List<string> friendPlayersList = [];
    public static List<string> blockedPlayersList = [];
    public static List<string> AchievementsToNotify = [];
    public static bool isAlreadyAchievement;
    public static int FullChattingView;
    public static bool DestroyChat;
    public static bool isChat_RepPoints_Ready;
    public static float Chat_RepPoints_CurrentCooldown;
    public static float Chat_RepPoints_ConstCooldown;
    public static string PlayerReputationPoints = "";
    public static string CurrentReputationPoints = "";
    public static string CurrentReputationPointsCurrency = "";
    public static string PlayerClassRank = "";
    public static string PlayerRank = "";
    public static string PvpPoints = "";

    // Tutorial.
    public static bool IsTutorial;
    public static bool IsLobbyFirstTutorialDone;
    public static bool IsForestTutorialDones;
    /// <summary>
    /// TutorialDone does not ask for this flag. It asks for ten others, the first and second lobby
    /// tutorials and the forest tutorial among them, and a single false one makes the answer false.
    /// </summary>
    public static bool IsForestTutorialRewardsDone;
    public static bool IsLobbySecondTutorialDone;
    public static bool IsUpgradeEquipmentTutorialDone;
    public static bool IsInventoryTutorialDone;
    public static bool IsCompanionEquipTutorialDone;
    public static bool IsCompanionStrengthenTutorialDone;
    public static bool isCompanionEvolveTutorialDone;
    public static bool IsAccountTutorialDone;
    public static bool IsSkillTutorialDone;
    public static bool IsTutorialDisconnect;
    public static bool isPlaycontinueTutorial;
    public static bool g_bTutorialStart;
    public static int IsTutorialSkip;
    public static int cntSklGenStart;

    // Options.
    public static float BackgroundMusic;
    public static float SoundEffects;
    public static float AutoHPPotionValue;
    public static float AutoMPPotionValue;
    public static bool AutoHPPotionIsOn;
    public static bool AutoMPPotionIsOn;

    /// <summary>Invitations of each kind are taken: the title sets them from the stored options.</summary>
    public static bool Partyinvite,
        Tradeinvite,
        Bossinvite;

    // Companions; the distances are per team position.
    public static int PetTotalGround;
    public static float[] PetDistanceToPlayer = [];
    public static float[] PetMovementDistance = [];
    public static float[] PetMinusMovementDistance = [];
    public static bool[] isToUnequipCompanion = [];
    public static int[] tempCompanionUnequipSlot = [];

    // The stage's monsters, one entry per name.
    public static List<string> MonsterName = [];
    /// <summary>
    /// The entries at one index in these lists describe the same monster, so a row has to be added
    /// to all of them. PrepareMonsterInfoLists replaces each list with a new one, so a reference
    /// taken earlier no longer sees the stage's data. They are fields because they are passed by
    /// ref there, which a property does not allow. A new column must be added to that method too,
    /// or InitMonsterInfoList will not empty it.
    /// </summary>
    public static List<int> Monster_Level = [];
    public static List<int> Monster_AttackMin = [];
    public static List<int> Monster_AttackMax = [];
    public static List<int> Monster_HP = [];
    public static List<int> Monster_DEF = [];
    public static List<int> Monster_CritRate = [];
    public static List<int> Monster_CritDamage = [];
    public static List<float> Monster_MovementSpeed = [];
    public static List<float> Monster_MovementSpeedTimescale = [];
    public static List<float> Monster_AttackSpeedTimescale = [];
    public static List<float> Monster_StartDelay = [];
    public static List<float> Monster_MoveDelay = [];
    public static List<float> Monster_Attack1Coe = [];
    public static List<float> Monster_Attack2Coe = [];
    public static List<float> Monster_Attack3Coe = [];
    public static List<float> Monster_Attack4Coe = [];
    public static List<float> Monster_Skill1Coe = [];
    public static List<float> Monster_Attack1Freq = [];
    public static List<float> Monster_Attack2Freq = [];
    public static List<float> Monster_Attack3Freq = [];
    public static List<float> Monster_Attack4Freq = [];
    public static List<float> Monster_Skill1Freq = [];

    // The stage's waves; the grids are wave by monster.
    public static string[] MonsterNameSpawn = [];
    /// <summary>
    /// The wave arrays are not among the lists that PrepareMonsterInfoLists renews, so they keep
    /// the last stage's values until they are assigned again.
    /// </summary>
    public static int[] MonsterWaveCountEnd = [];
    public static int[] MonsterOfficialLastWave = [];
    public static int[] MonsterEventPoints = [];
    public static int[] MonsterExperienceBonus = [];
    /// <summary>
    /// The first index is the wave and the second the monster. Both dimensions start at 0, so loops
    /// bounded by GetLength do nothing before a stage is loaded.
    /// </summary>
    public static int[,] MonsterOfficialSpawnCount = new int[0, 0];
    public static string[,] MonsterOfficialSpawnPosition = new string[0, 0];
    /// <summary>
    /// Both PrepareMonsterInfoLists and InitMonsterInfoList set this to 0, so a stage's target has
    /// to be written after either call.
    /// </summary>
    public static int MonsterNeedToKill;
    public static int TotalWave;
    public static int MonsterTotal;
    public static int MonsterTotalEXPBonus;

    // Declared last, so that it sees every initial value above.
    static readonly StaticDefaults Defaults = new(typeof(GameInformation));

    /// <summary>
    /// Covers this class only. The record of which monster lists were installed belongs to
    /// GameInformationOperations, which clears it in a reset method of its own.
    /// </summary>
    [OnReset]
    static void Reset() => Defaults.Restore();

    /// <summary>
    /// Asks the handler on every read and caches nothing, so a changed tier option shows at the
    /// next read of a bonus without any recalculation.
    /// </summary>
    static float Tier(TierStat stat) => TierOptionDataHandler.Instance.GetActiveOption(stat);
}
