using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.State;

/// <summary>What can be asked of and done to <see cref="GameInformation"/> beyond reading and storing.</summary>
public static class GameInformationOperations
{
    const int ChaosGateStage = 3000;
    const int StagesPerArea = 15;

    extension(GameInformation)
    {
        public static string Md5Sum(string text) => CheckValues.Md5Sum(text);

        /// <summary>
        /// Kept: the chaos gate's title passes through the language file, as the daily dungeon's does. Written as it
        /// stands, the Korean game would open the gate's battle under an English title (fault: a plainly wrong result).
        /// </summary>
        public static string MapFullName =>
            StageAvailable == ChaosGateStage ? Localization.Get(MapNames.CHAOS_GATE_STRING)
            : BattleScene.IsDailyDungeon ? Localization.Get("Daily Dungeon")
            : $"{mapName} ({StageAvailable / StagesPerArea + 1}-{StageAvailable % StagesPerArea + 1})";

        public static bool isAutoPlay
        {
            get => PlayerSaveData.AutoPlay;
            set => PlayerSaveData.AutoPlay = value;
        }

        /// <summary>Aims the loading scene. The boss and guild-war targets are left as they are.</summary>
        public static void ChangeToScene(EToScene target)
        {
            ToProduction = target == EToScene.PRODUCTION;
            ToForest = target == EToScene.FOREST;
            ToWorldMap = target == EToScene.WORLDMAP;
            ToLobby = target == EToScene.LOBBY;
            g_eAccountLoading = EBitAccountLoading.NONE;
        }

        public static bool TutorialDone() =>
            IsLobbyFirstTutorialDone
            && IsForestTutorialDones
            && IsLobbySecondTutorialDone
            && IsInventoryTutorialDone
            && IsCompanionStrengthenTutorialDone
            && IsCompanionEquipTutorialDone
            && IsUpgradeEquipmentTutorialDone
            && isCompanionEvolveTutorialDone
            && IsAccountTutorialDone
            && IsSkillTutorialDone;

        public static ChannelState GetChannelState(int playerCount) =>
            playerCount < ChannelPlayerCount[0] ? ChannelState.Smooth
            : playerCount < ChannelPlayerCount[1] ? ChannelState.Complex
            : ChannelState.Full;

        public static void SetBossString(int bossType) => BossTeamString = BossTeamText.Build(bossType);

        public static void UpdateCharacter_Playtime(bool fromLobby)
        {
            Player_PlayTime = (int)Clock.RealTime - (fromLobby ? (int)LobbyGenerator.StartTimeLobby : 0);
            Skip.SavePlayTime();
        }

        public static void GoldRenewal() => StateViews.RefreshLobbyLabels();

        public static Color DisableText() => Color.FromBytes(200, 200, 200, 128);

        /// <summary>Zeroes what equipment and passive skills have added. Guild and companion bonuses stay.</summary>
        public static void ResetStatBonus()
        {
            Stored = new() { DodgeBonus = Stored.DodgeBonus };
            VitalityBonus = IntelligenceBonus = StrengthBonus = DexterityBonus = 0;
            AgilityBonus = AdditionalDamage = CriticalDamageBonus = HpBonus = MpBonus = Dodge = 0;
            PlayerDefensePercentageBonus = DefenseBonus = GoldDropBonus = ExpBonus = 0;
            SkillAdditionalAttack = SkillAdditionalHPRegen = SkillAdditionalHP = SkillAdditionalDefense = 0;
            CostumeAtkBonus = AccessoryATK = AccessoryDefenseBonus = 0;
        }

        public static void ResetEquippedItems()
        {
            var worn = EquipmentDataHandlerVer2.Instance;
            worn.WeaponSlot.WeaponItemData = new();
            worn.ShirtSlot.ShirtItemData = new();
            worn.PantsSlot.PantsItemData = new();
            worn.GauntletSlot.GauntletItemData = new();
            worn.ShoesSlot.ShoesItemData = new();
        }

        /// <summary>Installs new monster lists for a stage's table to fill, and registers them to be emptied.</summary>
        public static void PrepareMonsterInfoLists() => RenewMonsterLists();

        /// <summary>
        /// Empties the lists that the last <see cref="PrepareMonsterInfoLists"/> installed, also for whoever still holds
        /// one. Lists that it did not install are left as they are.
        /// </summary>
        public static void InitMonsterInfoList()
        {
            foreach (var list in registered)
                list.Clear();
            MonsterNeedToKill = 0;
        }
    }

    // Lists installed before the last ones are held by nothing that is read again, so emptying them would show nowhere.
    static readonly List<System.Collections.IList> registered = [];

    static void RenewMonsterLists()
    {
        registered.Clear();
        Renew(ref MonsterName);
        Renew(ref Monster_Level);
        Renew(ref Monster_AttackMin);
        Renew(ref Monster_AttackMax);
        Renew(ref Monster_HP);
        Renew(ref Monster_DEF);
        Renew(ref Monster_CritRate);
        Renew(ref Monster_CritDamage);
        Renew(ref Monster_MovementSpeed);
        Renew(ref Monster_MovementSpeedTimescale);
        Renew(ref Monster_AttackSpeedTimescale);
        Renew(ref Monster_StartDelay);
        Renew(ref Monster_MoveDelay);
        Renew(ref Monster_Attack1Coe);
        Renew(ref Monster_Attack2Coe);
        Renew(ref Monster_Attack3Coe);
        Renew(ref Monster_Attack4Coe);
        Renew(ref Monster_Skill1Coe);
        Renew(ref Monster_Attack1Freq);
        Renew(ref Monster_Attack2Freq);
        Renew(ref Monster_Attack3Freq);
        Renew(ref Monster_Attack4Freq);
        Renew(ref Monster_Skill1Freq);
        MonsterNeedToKill = 0;

        static void Renew<T>(ref List<T> list)
        {
            list = [];
            registered.Add(list);
        }
    }

    [OnReset]
    static void Reset() => registered.Clear();
}
