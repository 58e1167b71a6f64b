using System.Text.Json;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Login;

/// <summary>Fetches the whole character in one request, and spreads the reply over the stores.</summary>
public sealed class CharacterLoad(timerLoadingScreen driver)
{
    public const string FailureText = "The character could not be loaded. Please try again.";

    static readonly (string Label, Action<JsonView> Read)[] OutfitSections =
    [
        ("Weapon OR Armor", ItemSections.ReadEquipment),
        ("Player Accessory", ItemSections.ReadAccessories),
        ("Equipped_Gemstons ", ItemSections.ReadGems),
    ];
    static readonly (string Label, Action<JsonView> Read) Costumes = ("Weapon OR Armor", ItemSections.ReadCostumes);

    /// <summary>In the order of reading, one a frame. The label starts the log line of a section that fails.</summary>
    static readonly (string Label, Action<JsonView> Read)[] Sections =
    [
        .. OutfitSections,
        ("Equipped_Potion ", ItemSections.ReadPotions),
        ("Companion Data ", TeamSections.ReadCompanions),
        ("Companion Accessory  ", TeamSections.ReadAccessories),
        ("Hair and Face  ", PlayerSections.ReadStyle),
        ("Battle Skill  ", SkillSections.ReadBattleSkills),
        ("Passive Battle Skill  ", SkillSections.ReadPassiveSkills),
        ("Production Skill ", SkillSections.ReadProductionSkills),
        (" UnLock Stage ", PlayerSections.ReadStageStars),
        (" Achievement Notice ", PlayerSections.ReadAchievementNotices),
        Costumes,
        ("tier option", reply => TierOptionDataHandler.Instance.Refill(reply[Script.Records.Options.Section])),
    ];

    /// <summary>Counts the bonuses of all that is worn afresh, from another reply of the same load.</summary>
    public static void ReadOutfitAgain(JsonView reply)
    {
        GameInformation.ResetStatBonus();
        foreach (var (label, read) in OutfitSections.Append(Costumes))
            Guarded(label, read, reply);
    }

    public IEnumerator CharacterInitData()
    {
        DailyRewardsScreen.attendCheckNum = DailyRewardsScreen.NotFetched;
        JsonView? answer = null;
        yield return ServerFunction.Character_Basic_Info(given => answer = given, UserIDRandNumber, CharacterPlayer);
        if (answer is not { } reply || !Guarded("Bsic_Stat", PlayerSections.ReadBasicStats, reply))
        {
            GiveUp();
            yield break;
        }
        RestartStaminaTimer();
        FreshCharacter.InitializeInventoryData();
        (blockedPlayersList, friendPlayersList) = ([], []);
        FriendData.Forget();

        foreach (var (label, read) in Sections)
        {
            Guarded(label, read, reply);
            yield return null;
        }
        if (reply[Script.Character.Load.Events].Count > 0)
            EventManager.Instance.SetEventData(
                reply[Script.Character.Load.Events],
                reply[Script.Character.Load.PlayerEvents]
            );
        yield return InventoryDataHandler.Instance.LoadInventoryData();
        yield return PetInventoryDataHandler.Instance.LoadCompanionInventoryData();
        isSpecialEvent = true;
        BuffManager.Instance.Init(reply[Script.Buffs.Reply.Buff]);
        yield return TutorialFlags.GetTutorialData(onFailed: GiveUp);
    }

    /// <summary>A bad section keeps what it has written so far, and does not stop the others.</summary>
    internal static bool Guarded(string label, Action<JsonView> read, JsonView reply)
    {
        try
        {
            read(reply);
            return true;
        }
        catch (Exception failure)
            when (failure is ReplyException or FormatException or OverflowException or JsonException)
        {
            Log.Error(label + failure);
            return false;
        }
    }

    static void RestartStaminaTimer()
    {
        World.Find<StaminaTimer>().IfExists()?.Owner.DestroyNow();
        ImageBundleManager.Instance.stamina = StaminaTimer.Create().Owner;
    }

    void GiveUp()
    {
        ServerFunction.Error.normalError(FailureText);
        driver.Error();
    }
}
