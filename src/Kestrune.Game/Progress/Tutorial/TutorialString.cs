/*
 * Copies the guide's lines from GuideLines into public, writable fields when an instance is
 * constructed, so a later write to a field changes that instance alone. The indexer reads those
 * fields at the moment of the call: with tip true it picks from the battle array, otherwise it
 * maps 0 to 12 onto the town's fields. A number outside the chosen range gives null instead of
 * throwing. The name and the dialogue-prefixed fields have no number and are reached only by field
 * name.
 */
namespace Kestrune.Game.Progress.Tutorial;

/// <summary>Every line of the tutorial in one object, read from the one table of lines; nothing in the game makes one.</summary>
public sealed class TutorialString
{
    public string guideNPCMessage = GuideLines.GuideName;
    /// <summary>
    /// This line and the next have no number in the indexer, whose town lines begin at
    /// lobbyFirstDialogueB.
    /// </summary>
    public string lobbyFirstDialogue = GuideLines.Moving;
    public string lobbyFirstDialogueA = GuideLines.Greeting;
    /// <summary>
    /// Number 0 of the town's lines. The fields from here to lobbySkillsFinishDialogue follow the
    /// indexer's order, but its switch sets the numbers, so a line inserted here gets none until it
    /// is added there.
    /// </summary>
    public string lobbyFirstDialogueB = GuideLines.Welcome;
    public string lobbySecondDialog = GuideLines.FollowMe;
    public string lobbyThirdDialogue = GuideLines.AfterBattle;
    public string lobbyBlackSmithDialogue = GuideLines.Blacksmith;
    public string lobbyFourthDialogueA = GuideLines.Companions;
    public string lobbyFourthDialogueB = GuideLines.CompanionsHelp;
    public string lobbyInventoryDialogue = GuideLines.Inventory;
    public string lobbySkillsDialogue = GuideLines.Skills;
    public string lobbyUpgradeDialogue = GuideLines.Upgrade;
    public string lobbyAdvanceDialogue = GuideLines.Advance;
    public string lobbyCompleteTutorialDialogue = GuideLines.Complete;
    public string lobbyCompanionStrengthenAndEvolveDialogue = GuideLines.StrengthenAndEvolve;
    public string lobbySkillsFinishDialogue = GuideLines.SkillsFinish;
    /// <summary>
    /// The spread builds a new array, so replacing an element leaves GuideLines.Forest as it was.
    /// Its length is also the indexer's upper bound: with five lines, 4 gives the last and 5 gives
    /// null.
    /// </summary>
    public string[] forestDialogue = [.. GuideLines.Forest];

    public string dialogueWorldMapA = GuideLines.WorldMapA;
    public string dialogueWorldMapPotionSlot = GuideLines.WorldMapPotionSlot;
    public string dialogueWorldMapPotionEquip = GuideLines.WorldMapPotionEquip;
    public string dialogueWorldMapPotionClose = GuideLines.WorldMapPotionClose;
    public string dialogueWorldMapB = GuideLines.WorldMapB;
    public string dialogueForestA = GuideLines.ForestA;
    public string dialogueForestB = GuideLines.ForestB;
    /// <summary>
    /// Takes ForestH, so the letters of field and source do not always match; check the right-hand
    /// side before changing a line.
    /// </summary>
    public string dialogueForestC = GuideLines.ForestH;
    public string dialogueInventoryA = GuideLines.InventoryA;
    public string dialogueInventoryB = GuideLines.InventoryB;
    public string dialogueInventoryC = GuideLines.InventoryC;
    public string dialogueInventoryD = GuideLines.InventoryD;
    public string dialogueInventoryE = GuideLines.InventoryE;
    /// <summary>
    /// The same source as dialogueInventoryB: an edit in GuideLines reaches both, a write to one
    /// field only that one.
    /// </summary>
    public string dialogueInventoryG = GuideLines.InventoryB;
    /// <summary>
    /// Shares Companion0 with the next field.
    /// </summary>
    public string dialogueAfterInventoryA = GuideLines.Companion0;
    public string dialogueCompanion0 = GuideLines.Companion0;
    public string dialogueCompanionA = GuideLines.CompanionA;
    public string dialogueCompanionB = GuideLines.CompanionB;
    /// <summary>
    /// B2 and B3 continue with the A1 and A2 lines, not with variants of CompanionB.
    /// </summary>
    public string dialogueCompanionB2 = GuideLines.CompanionA1;
    public string dialogueCompanionB3 = GuideLines.CompanionA2;
    public string dialogueCompanionC = GuideLines.CompanionC;
    public string dialogueCompanionD = GuideLines.CompanionMenu;
    public string dialogueCompanionE = GuideLines.CompanionStrengthen;
    public string dialogueCompanionF = GuideLines.CompanionChoice;
    public string dialogueCompanionF2 = GuideLines.CompanionChoice2;
    public string dialogueCompanionF3 = GuideLines.CompanionStrengthenStart;
    public string dialogueCompanionG = GuideLines.CompanionEvolve;
    /// <summary>
    /// Repeats the line of dialogueCompanionC.
    /// </summary>
    public string dialogueCompanionH = GuideLines.CompanionC;
    public string dialogueSkillsA = GuideLines.SkillsA;
    /// <summary>
    /// Holds the same line as dialogueSkillsB.
    /// </summary>
    public string dialogueSkillsB1 = GuideLines.SkillsB;
    public string dialogueSkillsB = GuideLines.SkillsB;
    public string dialogueSkillsC = GuideLines.SkillsC;
    public string dialogueSkillsD = GuideLines.SkillsD;
    public string dialogueSkillsE = GuideLines.SkillsE;
    /// <summary>
    /// Draws on the blacksmith's lines, so rewording BlacksmithF also changes this one.
    /// </summary>
    public string dialogueSkillsF = GuideLines.BlacksmithF;
    public string dialogueBlacksmithA = GuideLines.BlacksmithA;
    public string dialogueBlacksmithB = GuideLines.BlacksmithB;
    public string dialogueBlacksmithC = GuideLines.BlacksmithC;
    public string dialogueBlacksmithD = GuideLines.BlacksmithD;
    public string dialogueBlacksmithE = GuideLines.BlacksmithE;
    public string dialogueBlacksmithF = GuideLines.BlacksmithF;
    public string dialogueBlacksmithG = GuideLines.BlacksmithG;

    /// <param name="tip">A line of the first battle by its number, else a line of the town.</param>
    public string? this[int index, bool tip] =>
        tip
            ? (index >= 0 && index < forestDialogue.Length ? forestDialogue[index] : null)
            : index switch
            {
                0 => lobbyFirstDialogueB,
                1 => lobbySecondDialog,
                2 => lobbyThirdDialogue,
                3 => lobbyBlackSmithDialogue,
                4 => lobbyFourthDialogueA,
                5 => lobbyFourthDialogueB,
                6 => lobbyInventoryDialogue,
                7 => lobbySkillsDialogue,
                8 => lobbyUpgradeDialogue,
                9 => lobbyAdvanceDialogue,
                10 => lobbyCompleteTutorialDialogue,
                11 => lobbyCompanionStrengthenAndEvolveDialogue,
                12 => lobbySkillsFinishDialogue,
                _ => null,
            };
}
