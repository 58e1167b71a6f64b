/*
 * Resets the shared GameInformation state when the component is created, before the selection
 * fills it. The working lists and arrays are replaced, not cleared, so a reference taken earlier
 * no longer sees the current data. The five CharSel arrays go back to zero for both slots, and
 * figures published before that must be published again through CharacterSlot.PublishStats or
 * SlotLoads. The purchase tables pair by position: 500,000 gold stands beside the price 40.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Roster;

/// <summary>Gives the player's state fresh working lists and its fixed tables at each visit of the selection.</summary>
public sealed class LoadInitialPlayerCharactersData : Component
{
    /// <summary>
    /// Shared length of MaxCombo, ClearTime and TargetTime, so that one stage index from 0 to 164
    /// fits all three.
    /// </summary>
    const int StageCount = 165;

    /// <summary>The loading tips, each a key of the language files; each has its picture by its number.</summary>
    public static readonly string[] Tips =
    [
        "Don't forget to visit the Blacksmith once in a while. Upgrading your gear is key to advancing your adventures!",
        "You can open the chat window by pressing the message bubble button in the lobby.",
        "Acquire a new companion through companion evolution",
        "Your Companion will protect you from monster attacks if you bring them with you.",
        "The larger orange numbers that appear while dealing damage represents the damage dealt by a critical attack.",
        "Some enemies deal Melee damage and some enemies deal Ranged damage. Try learning them to excel in battle",
        "There are six different equipment grades, Higher grade gives better stats.",
        "Draw stronger companions for your adventures with the Companion Gacha located in the shop!",
        "Gold can be received from killing monsters.",
        "You can obtain better rewards for clearing a dungeon faster.",
        "Mana is consumed upon using skills. Don't forget to stock up on Mana Potions!",
        "You can sell your unused items to the Merchant to gain extra gold!",
        "Both HP and MP Potions have cooldowns when used. Use them wisely",
        "You can revive and press-on with your adventures in stages by using the power of diamonds!",
        "The swordsman has powerful skills. Use them to gain the upper-hand in battle! You can take a peek of the skills in Skill Preview located in the Collection",
        "The Item Mall has some useful equipment and items. Gear up before going on an adventure!",
        "You can strengthen you companions to face tougher foes together.",
        "Remember to take all things to moderation (Including Velquor!)",
        "You can level-up your skills by using Gold to deal more damage to enemies.",
    ];

    /// <summary>
    /// Sets the length of both companion arrays as OnCreated runs; a later change does not resize
    /// them.
    /// </summary>
    public int TotalCompanionCanEquip = 4;

    protected override void OnCreated()
    {
        isToUnequipCompanion = new bool[TotalCompanionCanEquip];
        tempCompanionUnequipSlot = new int[TotalCompanionCanEquip];
        (CharSelHp, CharSelMp, CharSelAtk, CharSelDef, CharSelCrit) = ([0, 0], [0, 0], [0, 0], [0, 0], [0, 0]);

        (partyMembersName, partyMembersGender, partyMembersLevel, partyMyNumberCheck) = ([], [], [], []);
        (partyMembersHP, partyMembersMP, partyMembersID, partyViewID, partyMembersActID) = ([], [], [], [], []);
        // Unlike the party lists above, which start empty and grow, this one has its full length
        // from the start and can be written by index.
        partyStageAvail = new int[PARTY_MEMBER_MAX];
        (otherPlayerListing, otherPlayerListingName) = ([], []);

        // The stored volumes are read again at each creation, with 1 as the fallback.
        BackgroundMusic = SettingsStore.GetFloat("GameInformation.BackgroundMusic", 1);
        SoundEffects = SettingsStore.GetFloat("GameInformation.SoundEffects", 1);

        (MaxCombo, ClearTime) = (new int[StageCount], new int[StageCount]);
        // Entry i holds StageRules.TargetTime(i), worked out once here from index 0 to 164.
        TargetTime = [.. Enumerable.Range(0, StageCount).Select(StageRules.TargetTime)];
        (LoadingCount, LoadingDescription) = ([], [.. Tips]);
        (PurchaseGoldTotal, PurchaseGoldPrice) = ([250_000, 500_000, 1_000_000], [25, 40, 80]);
        (PurchaseGemTotal, PurchaseGemPrice) = ([35, 80, 180], [35, 90, 200]);
        (mapAsset, bossMapAsset) = ([], []);
        GameInformation.PrepareMonsterInfoLists();
        // Carried on from its earlier value, not restarted like the state above, so it differs
        // after each creation.
        cntSklGenStart++;
    }
}
