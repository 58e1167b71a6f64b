/*
 * Carries a map stage through its requests to the server and copies the replies into the player's
 * state. At the end of a run DropZone leads: it opens the chest, waits for StageClear to report
 * the run and store the new level and gold, then hands out the drops and opens their screen. That
 * order matters, because StoreClear replaces the player's gold and TakeDrop adds to it.
 * StoreLevelStats serves both StoreClear and PlayerLevelUP, so the two keep the same stats.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Api.Stages;

public sealed class renewForest : Forest_Instance
{
    /// <summary>
    /// Exclusive: 9 percent counts as low, 10 does not.
    /// </summary>
    const int LowHpPercent = 10;
    const int PointsOfNewSkill = 5;

    /// <summary>
    /// OpenChest counts these codes as success, so a full bag does not cost the player the clear
    /// that follows.
    /// </summary>
    static readonly eError[] BagFull =
    [
        eError.MaterialInventoryFull,
        eError.PotionInventoryFull,
        eError.CompanionInventoryFull,
        eError.ArmorInventoryFull,
        eError.WeaponInventoryFull,
        eError.InventoryFull,
    ];

    static SkillsDataHandler Skills => SkillsDataHandler.Instance;
    static StageClearScreen? Result => Screens.Find<StageClearScreen>(StageClearScreen.Panel);

    /// <summary>
    /// The stage is sent as given, without the 1 that MonsterRequests.StageMonster adds.
    /// ErrorString is called for the message it shows; its text is not used here.
    /// </summary>
    public override Request UseStamina(int stage, bool withStardust = false) =>
        Request
            .To(Script.Stages.StartStage)
            .With((Script.Stages.Field.Stage, stage), (Script.Stages.Field.UseStardust, withStardust ? 1 : 0))
            .OnCode(eError.StaminaLack, () => WWWUtility.ErrorString((int)eError.StaminaLack))
            .OnCode(eError.StardustLack, () => WWWUtility.ErrorString((int)eError.StardustLack));

    public override Request MonsterSpawn(int stage, Action<string[]> action) =>
        MonsterRequests.StageMonster(stage, action);

    public override Request DropPreview(int stage) =>
        Request
            .To(Script.Stages.DropPreview)
            .With(Script.Stages.Field.Stage, stage)
            .OnSuccess(reply => StorePreview(reply[Script.Stages.Reply.Preview]));

    public override IEnumerator DropZone(ClearReport run, Action<List<DropItem>> action)
    {
        // A positive code or a full bag lets the run go on; any other code retracts the result
        // screen and ends here, with no clear reported and no drops.
        var chest = Request
            .To(Script.Stages.OpenChest)
            .With(Script.Stages.Field.Stage, run.curStage)
            .SucceedsWhen(code => code > 0 || BagFull.Contains((eError)code));
        yield return chest;
        BusyPanel.Close();
        if (!chest.Succeeded)
        {
            Result.IfExists()?.Retract();
            yield break;
        }

        // Rounded before it is compared: 94 of 1000 HP is 9 percent and sets the flag, 96 of 1000
        // rounds to 10 and does not.
        var health = Maths.RoundToInt(CurHp / MaxHp * 100);
        // StageClear hands back no result, so the steps below run whichever way the clear went.
        yield return ServerFunction.StartCoroutine(StageClear(run, health < LowHpPercent ? 1 : 0, health));
        // Marks the skills as not loaded; Load_Init_Player_Skills_Info sets the flag again once it
        // succeeds.
        Skills.IsFirstLoadSkillsInventory = false;

        // Drops are taken only after the clear, since StoreClear sets PlayerGold outright: a reply
        // of 500 and a drop of 30 leave 530, while the other order would lose the 30. The spread
        // runs TakeDrop once per entry, so gold is added once. With no drops the action still gets
        // an empty list.
        var reply = chest.Reply;
        action(
            reply[Script.Stages.Reply.DropCount].Int > 0 ? [.. reply[Script.Stages.Reply.Drops].Select(TakeDrop)] : []
        );
        ShowDrops(reply);
        DropSystemScreen.FinishStageTutorial();
    }

    public override IEnumerator StageClear(ClearReport run, int isHpLess10, int stageClearHPremaining)
    {
        // Kept before the request because StoreClear overwrites PlayerLevel, and CheckLeveUP needs
        // the level from before.
        var pastLevel = PlayerLevel;
        var clear = Request
            .To(Script.Stages.ClearStage)
            .With(StageClearForm.Fields(run, isHpLess10, stageClearHPremaining))
            .OnSuccess(StoreClear);
        yield return clear;
        if (!clear.Succeeded)
        {
            Log.Error("Forest.StageClear 에러");
            Result.IfExists()?.Retract();
        }
        else if (Result is { } result)
            yield return ServerFunction.StartCoroutine(result.CheckLeveUP(pastLevel));
    }

    /// <summary>
    /// Asks for the stats of the current PlayerLevel, so the level has to be raised before the
    /// call; charLevelholder goes only into the chat announcement.
    /// </summary>
    public override Request PlayerLevelUP(int charLevelholder)
    {
        var request = Request.To(Script.Stages.LevelUpStats).With(Script.Stages.Field.Level, PlayerLevel);
        if (BattleScene.IsStage)
            request.With(Script.Stages.Field.Stage, GeneratorParent.forestGenerator.IfExists()?.StageName);
        return request
            .With(Script.Stages.Field.SkillPoints, Skills.PlayerAvailableSP)
            .OnSuccess(reply =>
            {
                StoreLevelStats(reply);
                new GameStatsInfo().UpdateStatsInfo(isLevelUp: true);
                AnnounceLevel(charLevelholder);
            });
    }

    /// <summary>
    /// The gems are set to the server's count, not lowered by a price known here.
    /// </summary>
    public override Request Revive() =>
        Request.To(Script.Stages.Revive).OnSuccess(reply => PlayerGem = reply[Script.Stages.Reply.Gems].Int);

    static void StorePreview(JsonView entries)
    {
        var loot = InitializeData.Instance;
        // Stamina, area text and stardust belong to the whole stage and are read from the first
        // entry alone; the loop then reads the loot of each entry, the first included.
        PlayerRequiredStamina = entries[0][Script.Stages.Reply.Stamina].Int;
        loot.MapLootDescription = entries[0][Script.Stages.Reply.AreaText].Text;
        PlayerRequiredStardust = entries[0][Script.Stages.Reply.Stardust].Int;
        foreach (var entry in entries)
        {
            // Each entry adds one item to all four lists, which keeps them in step by index.
            loot.ItemLootName.Add(entry[Script.Stages.Reply.LootName].Text);
            loot.StarValue.Add(entry[Script.Stages.Reply.LootGrade].Text);
            loot.ItemRewardCount.Add(entry[Script.Stages.Reply.LootKind].Text);
            loot.ItemReqLevel.Add(entry[Script.Stages.Reply.LootLevel].Text);
        }
    }

    /// <summary>
    /// The meaning of the drop's figure depends on its kind: a level for gear and companions, an
    /// amount for consumables and materials, a sum for currency, and 0 for any other kind.
    /// </summary>
    static DropItem TakeDrop(JsonView entry)
    {
        var kind = (DropKind)entry[Script.Stages.Reply.DropKind].Int;
        var figure = kind switch
        {
            DropKind.Weapon or DropKind.Armor or DropKind.Companion => entry[Script.Stages.Reply.DropLevel].Int,
            DropKind.Consumable or DropKind.Material => entry[Script.Stages.Reply.DropAmount].Int,
            DropKind.Currency => entry[Script.Stages.Reply.DropGold].Int,
            _ => 0,
        };
        var drop = new DropItem(
            entry[Script.Stages.Reply.DropName].Text,
            (ItemGrade)entry[Script.Stages.Reply.DropGrade].Int,
            figure,
            kind
        );
        // isGold pays out only a currency named "Gold"; another currency is listed without
        // changing the player's gold.
        if (kind == DropKind.Currency)
            isGold(drop.dropName, figure);
        return drop;
    }

    static void ShowDrops(JsonView reply)
    {
        // If the screen does not open, only the display is skipped: the drops have already been
        // handed out.
        if (Screens.Open<DropSystemScreen>(DropSystemScreen.Panel) is not { } screen)
            return;
        screen.Space = new BagSpace(
            reply[Script.Stages.Reply.WeaponRoom].Int,
            reply[Script.Stages.Reply.ArmorRoom].Int,
            reply[Script.Stages.Reply.CompanionRoom].Int,
            reply[Script.Stages.Reply.MaterialRoom].Int
        );
        screen.InitializeDrop();
    }

    static void StoreClear(JsonView reply)
    {
        var before = PlayerLevel;
        (PlayerLevel, Expirience) = (reply[Script.Stages.Reply.Level].Int, reply[Script.Stages.Reply.Experience].Int);
        PlayerGold = reply[Script.Stages.Reply.Gold].Int;
        // The base stats are taken from the reply only when the level has changed; otherwise the
        // present ones stay.
        if (PlayerLevel != before)
            StoreLevelStats(reply);
        new GameStatsInfo().UpdateStatsInfo(isLevelUp: true);
        // Comes last, so this figure replaces the one StoreLevelStats may have just set.
        Skills.PlayerAvailableSP = reply[Script.Stages.Reply.SkillPoints].Int;
    }

    static void StoreLevelStats(JsonView reply)
    {
        (BaseStrength, BaseIntelligence) = (
            reply[Script.Stages.Reply.Strength].Int,
            reply[Script.Stages.Reply.Intelligence].Int
        );
        (BaseVitality, BaseDexterity) = (
            reply[Script.Stages.Reply.Vitality].Int,
            reply[Script.Stages.Reply.Dexterity].Int
        );
        (BaseAgility, BaseCriticalDamage) = (
            reply[Script.Stages.Reply.Agility].Float,
            reply[Script.Stages.Reply.CriticalDamage].Float
        );
        Skills.PlayerAvailableSP = reply[Script.Stages.Reply.LevelSkillPoints].Int;
        // Only an exact match sets the flag: 4 or 6 points leave it as it was.
        if (Skills.PlayerAvailableSP == PointsOfNewSkill)
            GeneratorParent.forestGenerator.IfExists()?.isNewSkill = true;
    }

    /// <summary>
    /// Without a chat nothing is sent. PlayerLevel is read here as the new level, so it must
    /// already be stored.
    /// </summary>
    static void AnnounceLevel(int before) =>
        ChatUI
            .chatUi.IfExists()
            ?.socket.Emit(
                "LEVELUP",
                new Dictionary<string, string>
                {
                    ["beforelevel"] = $"{before}",
                    ["afterlevel"] = $"{PlayerLevel}",
                    ["charname"] = FinalUsername,
                    ["reputation"] = PlayerReputationPoints,
                    ["class"] = PlayerClassRank,
                }
            );
}
