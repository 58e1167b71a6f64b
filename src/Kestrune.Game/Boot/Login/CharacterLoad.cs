using System.Text.Json;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Login;

/// <summary>Fetches the whole character in one request, and spreads the reply over the stores.</summary>
public sealed class CharacterLoad(ILoginHost host)
{
    const string OptionsLabel = "tier option";

    static readonly (string Label, Action<JsonView> Read)[] OutfitSections =
    [
        ("Weapon OR Armor", ItemSections.ReadEquipment),
        ("Player Accessory", ItemSections.ReadAccessories),
        ("Equipped_Gemstons ", ItemSections.ReadGems),
    ];
    static readonly (string Label, Action<JsonView> Read) Costumes = ("Weapon OR Armor", ItemSections.ReadCostumes);

    /// <summary>
    /// In the order of reading; a step of the load ends with a frame. The label starts the log line of a section that
    /// fails, and one without a label has no guard; the steps are how far a section moves a bar that follows the load.
    /// </summary>
    static readonly (string? Label, Action<JsonView> Read, int Steps, bool EndsStep)[] Sections =
    [
        (OutfitSections[0].Label, OutfitSections[0].Read, 1, false),
        (OutfitSections[1].Label, OutfitSections[1].Read, 1, true),
        (OutfitSections[2].Label, OutfitSections[2].Read, 1, true),
        ("Equipped_Potion ", ItemSections.ReadPotions, 1, true),
        (null, _ => ForgetOthers(), 0, true),
        ("Companion Data ", TeamSections.ReadCompanions, 1, false),
        ("Companion Accessory  ", TeamSections.ReadAccessories, 1, true),
        ("Hair and Face  ", PlayerSections.ReadStyle, 1, true),
        ("Battle Skill  ", SkillSections.ReadBattleSkills, 2, true),
        ("Passive Battle Skill  ", SkillSections.ReadPassiveSkills, 1, true),
        (null, _ => StaticGameData.ProductionSkillData(), 0, true),
        ("Production Skill ", SkillSections.ReadProductionSkills, 1, true),
        (" UnLock Stage ", PlayerSections.ReadStageStars, 1, true),
        (" Achievement Notice ", PlayerSections.ReadAchievementNotices, 0, true),
        (Costumes.Label, Costumes.Read, 1, true),
    ];

    int reported = 1;
    int reportsOutOf;

    /// <summary>
    /// Counts the bonuses of the worn weapon, armour, accessories and gems afresh, from another reply of the same load,
    /// by the reload's own rules: a failing section is logged by its message. The costumes are not read again.
    /// </summary>
    public static void ReadOutfitAgain(JsonView reply)
    {
        GameInformation.ResetStatBonus();
        var rules = LoginRules.Reload;
        Guarded(
            OutfitSections[0].Label,
            worn => ItemSections.ReadEquipment(worn, CharacterSheet.Player, rules),
            reply,
            rules
        );
        foreach (var (label, read) in OutfitSections.Skip(1))
            Guarded(label, read, reply, rules);
    }

    public IEnumerator CharacterInitData()
    {
        var rules = LoginRules.Current;
        if (rules.ResetsAttendance)
            DailyRewardsScreen.attendCheckNum = DailyRewardsScreen.NotFetched;
        JsonView? answer = null;
        yield return ServerFunction.Character_Basic_Info(given => answer = given, UserIDRandNumber, CharacterPlayer);
        reportsOutOf = answer?.Count ?? 0;
        Report(1);
        if (answer is not { } reply || !Guarded("Bsic_Stat", PlayerSections.ReadBasicStats, reply))
        {
            GiveUp();
            yield break;
        }
        RestartStaminaTimer();
        FreshCharacter.InitializeInventoryData();
        yield return null;

        foreach (var (label, read, steps, endsStep) in Sections)
        {
            Report(steps);
            if (label is null)
                read(reply);
            else
                Guarded(label, read, reply);
            if (endsStep)
                yield return null;
        }
        if (rules.ReadsEventsAndOptions)
        {
            ReadEvents(reply);
            yield return null;
        }
        yield return InventoryDataHandler.Instance.LoadInventoryData();
        if (rules.ReadsEventsAndOptions)
        {
            Report(1);
            Guarded(OptionsLabel, ReadOptions, reply);
        }
        yield return PetInventoryDataHandler.Instance.LoadCompanionInventoryData();
        var bags = InventoryDataHandler.Instance;
        Log.Info(
            "All inventories loaded : "
                + (
                    bags.FirstLoadWeapon
                    && bags.FirstLoadArmor
                    && bags.FirstLoadArmorCostume
                    && bags.FirstLoadItem
                    && bags.FirstLoadMaterial
                    && bags.FirstLoadAccessory
                )
        );
        if (rules.FillsBuffs)
        {
            isSpecialEvent = true;
            BuffManager.Instance.Init(reply[Script.Buffs.Reply.Buff]);
        }
        host.iCount = 0;
        var isRefused = false;
        yield return TutorialFlags.GetTutorialData(host, onFailed: () => isRefused = true);
        if (!isRefused)
            yield break;
        // A refusal's message says why, and going back at once would take it away with the loading scene unseen.
        yield return Dialogs.UntilRead();
        GiveUp();
    }

    /// <summary>Empties the lists of blocked players and of friends, so that none of the last character's stay.</summary>
    static void ForgetOthers()
    {
        (blockedPlayersList, friendPlayersList) = ([], []);
        FriendData.Forget();
    }

    static void ReadEvents(JsonView reply)
    {
        var events = reply[Script.Character.Load.Events];
        Log.Info(events.Text);
        if (events.Count > 0)
            EventManager.Instance.SetEventData(events, reply[Script.Character.Load.PlayerEvents]);
    }

    static void ReadOptions(JsonView reply) =>
        TierOptionDataHandler.Instance.Refill(reply[Script.Records.Options.Section]);

    /// <summary>A bad section keeps what it has written so far, and does not stop the others.</summary>
    internal static bool Guarded(string label, Action<JsonView> read, JsonView reply, LoginRules? rules = null)
    {
        try
        {
            read(reply);
            return true;
        }
        catch (Exception failure)
            when (failure is ReplyException or FormatException or OverflowException or JsonException)
        {
            Log.Error(label + (rules is { LogsFailureMessages: true } ? failure.Message : failure));
            return false;
        }
    }

    /// <summary>Moves the bar to the sections read so far, out of the reply's members.</summary>
    void Report(int steps)
    {
        if (steps == 0)
            return;
        // Kept: the percentage under the bar moves with it. Left as the loading screen first wrote it, it would read 0%
        // under a bar that fills through the whole of the load (fault: a plainly wrong result).
        host.Driver.ShowProgress(reportsOutOf == 0 ? 0 : (float)reported / reportsOutOf);
        reported += steps;
    }

    static void RestartStaminaTimer()
    {
        World.Find<StaminaTimer>().IfExists()?.Owner.DestroyNow();
        ImageBundleManager.Instance.stamina = StaminaTimer.Create().Owner;
    }

    void GiveUp() => host.Error();
}
