/*
 * Supplies the English wording of the tutorial as compile-time constants, plus one array for the
 * first battle. GuideTalks picks a talk by the active scene, the open screens and the lesson
 * flags, then passes its constant to Localization.Get, so the English text itself is the lookup
 * key. Changing a letter, a double space or a curly apostrophe therefore changes the key, and the
 * tables have to change with it. Longer lines are pieced together from several constants there,
 * not here.
 */
namespace Kestrune.Game.Progress.Tutorial;

/// <summary>Everything the guide says and the hand writes, in English; the texts' tables hold the other languages.</summary>
public static class GuideLines
{
    public const string GuideName = "Guide [Maya]";

    // The guide's lines.
    public const string Greeting = "Hi";
    /// <summary>
    /// Begins mid-line: the greeting types "Hi", holds for half a second, then adds a blank, the
    /// player's name, another blank and this text.
    /// </summary>
    public const string Welcome =
        "welcome!, you must be the new recruit, Many things have changed here due to the unusual behavior of spirits  on the outskirt of our village.";
    /// <summary>
    /// The greeting's second part, typed after a Next and led by a blank; the Next after it hands
    /// over to the walk to the portal.
    /// </summary>
    public const string FollowMe =
        "We are still investigating the reasons for their unusual behavior but for the time being, you must stop them at all cost to protect the lives of our villagers. Follow me!";
    public const string AfterBattle =
        "That was awesome battle skills you have there. Spirits drop coins, equipment and other useful items you can use in battle. Don’t forget to check your inventory from time to time.";
    /// <summary>
    /// Reads like a label but is typed to the player as the talk's whole line.
    /// GuideLayers.Blacksmith is a scene object's name, so the two can't be swapped.
    /// </summary>
    public const string Blacksmith = "Blacksmith tutorial start";
    public const string Companions =
        "Nice to see you again! I see you’ve grown more stronger since we last met.  You even caught a spirit. They were naturally kind and friendly before all this chaos started to happen.";
    public const string CompanionsHelp = "They are really good help in battle, make sure to make the best out of them.";
    public const string Inventory =
        "Spirits drop items you can use in battle. higher item level increases your chance of survival.";
    /// <summary>
    /// The town's fallback: its talk asks only for the town to be active, so it must stay behind
    /// the other town talks in GuideTalks.
    /// </summary>
    public const string Skills =
        "You can unlock powerful skills when you reach certain level. Skills are very useful in battle  and it can help you eliminate spirits much faster.";
    public const string Upgrade =
        "Upgraded equipment boost your attack and defense. Be sure to upgrade your equipment from time to time";
    /// <summary>
    /// Typed at 0.03 seconds a letter, these 112 characters take about 3.4 seconds; the hand-over
    /// follows 3 seconds after the last one, so a longer text delays it.
    /// </summary>
    public const string Advance =
        "Advancing gives additional boost to your equipment. Continue to advance your equipment to easily win the battle.";
    public const string Complete =
        "That looks sharp! Be careful with that! Now, I’ve taught everything you need. Carry on with your adventures and may the Goddess bless you in your adventures!";
    public const string StrengthenAndEvolve = "Companion strengthen and evolve tutorial start";
    /// <summary>
    /// Replaces Complete when Next is pressed with the skills screen still open.
    /// </summary>
    public const string SkillsFinish = "Skill set finish";

    /// <summary>Kept with the lines, though no lesson says it.</summary>
    public const string Moving = "Tap and hold on any direction to start moving";

    /// <summary>The first battle's lines, in the order they are spoken.</summary>
    public const string Forest0 =
        "Spirits usually fight on group, you must eliminate them fast before the rest of them shows up.";

    /// <summary>
    /// The position is behaviour, not just order: GuideTalks.ForestNext hands 0 to a strike and 1
    /// to a skill, moves on from 2 and 3, and frees the battle at 4. A sixth line would need a case
    /// of its own there. The length also caps the spoken index, so a counter of 7 reads entry 4.
    /// </summary>
    public static readonly string[] Forest =
    [
        Forest0,
        "Remember, You can use your skills to deal more damage.",
        "Skills uses Mana. Keep an eye on your MP.",
        "Watch out for your HP too, you will no longer be able to battle once it reaches zero.",
        "Finish them fast so we can go back to our village.",
    ];

    /// <summary>
    /// Label for the Skip button once a talk marked ClosesBySkip, such as the greeting, shows
    /// whole.
    /// </summary>
    public const string Close = "Close";

    // The hand's hints.
    public const string TapHere = "Tap here";
    public const string WorldMapA = "Let's go adventure! Choice the stage";
    public const string WorldMapPotionSlot = "You forgot to equip a potion. Let's equip a potion";
    public const string WorldMapPotionEquip = "Equip the MP Potion";
    public const string WorldMapPotionClose = "Tap to Close button";
    public const string WorldMapB = "Tap to start button and playing the adventure";
    public const string ForestA = "Tap to start Auto-Play";
    public const string ForestB = "Tap to Strike once";
    public const string ForestC = "Tap to use skill";
    public const string ForestD = "Check your MP";
    public const string ForestE = "Check your HP";
    public const string ForestH = "Tap to return to Lobby";
    public const string InventoryA = "Tap to open inventory";
    public const string InventoryB = "Tap equipment to see its properties";
    public const string InventoryC = "Tap to equip";
    public const string InventoryD = "Tap on the Armor Tab to see your acquired armor";
    public const string InventoryE = "Tap on the back button to return to lobby";
    public const string BlacksmithA = "Tap on the Blacksmith to see his services";
    public const string BlacksmithB = "Tap on the Upgrade button";
    public const string BlacksmithC = "Tap on Weapon to be used for the upgrade process";
    public const string BlacksmithD = "Tap to use equipment as material for the upgrade";
    public const string BlacksmithE = "Tap to start Upgrade";
    public const string BlacksmithF = "Tap to return to lobby";
    public const string BlacksmithG = "Press the weapon / equipment.";
    public const string Companion0 = "Tap to open Companion button";
    public const string CompanionA = "Tap Companion to see its properties";
    public const string CompanionA1 = "Tap Companion to see its properties 1";
    public const string CompanionA2 = "Tap Companion to see its properties 2";
    public const string CompanionB = "Tap Summon to take a companion to battle";
    public const string CompanionC = "Tap on the Back button to return to lobby";
    public const string CompanionMenu = "Tap to open Companion Menu";
    public const string CompanionStrengthen = "Click to the Strengthen button";
    public const string CompanionChoice = "Choice the companion";
    public const string CompanionChoice2 = "Choice the companion 2";
    public const string CompanionStrengthenStart = "Strengthen start";
    /// <summary>
    /// Comes after the strengthen hint: CompanionLessons.DetailOpened turns to evolving only once
    /// strengthening is learned.
    /// </summary>
    public const string CompanionEvolve = "Click to the evolve button";
    public const string SkillsA = "Tap on Skill to have a view of your skills";
    public const string SkillsB = "Tap on the skill icon to see its properties";
    public const string SkillsC = "Tap on Learn Skill to start";
    public const string SkillsD = "Tap to Learn Skill";
    public const string SkillsE = "Tap to Equip the skill";
}
