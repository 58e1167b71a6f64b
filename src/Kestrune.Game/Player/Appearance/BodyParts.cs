/*
 * Lists, for each kind of clothing, tool, face and hair, which attachment in which slot takes its
 * picture from which atlas region, and the frame names of two effects. The tables are built once,
 * when the class is first initialised, by small helpers that join a folder to a name. Static
 * fields are filled from top to bottom, so a table that spreads another has to stand below it. The
 * arrays are shared and readonly guards only the reference: a write to an element would be seen by
 * all readers.
 */
namespace Kestrune.Game.Player.Appearance;

/// <summary>In this slot, this attachment takes its picture from this region of an item's atlas.</summary>
public readonly record struct PartRow(string Slot, string Attachment, string Region);

/// <summary>What each piece of equipment changes on a hero. The name lists are the columns of these tables.</summary>
static class BodyParts
{
    /// <summary>
    /// The folders end in a slash because the helpers join folder and name with nothing between
    /// them.
    /// </summary>
    const string SetFolder = "Chopped parts/set/basic/";
    const string FaceFolder = "Chopped parts/face/";
    const string HairFolder = "Chopped parts/hair/";
    /// <summary>
    /// Both effects take their length from this number, so they can only grow or shrink together.
    /// </summary>
    const int EffectFrames = 15;

    /// <summary>
    /// The slot "top" has two rows because it holds two attachments, each with its own region. Worn
    /// adds the folder, so the first region is "Chopped parts/set/basic/16 - top".
    /// </summary>
    public static readonly PartRow[] MaleShirt =
    [
        Worn("top", "Shirt A", "16 - top"),
        Worn("top", "Shirt B", "16 - top C"),
        Worn("left upper arm2", "Shirt C", "Shirt J"),
        Worn("left upper arm", "Shirt D", "3 - left upper arm"),
        Worn("right upper arm2", "Shirt E", "Shirt I"),
        Worn("right upper arm", "Shirt F", "18 - right upper arm"),
    ];

    /// <summary>
    /// Copies the six rows above and adds a seventh. Were it placed above MaleShirt, it would
    /// spread null and the class would fail to initialise.
    /// </summary>
    public static readonly PartRow[] FemaleShirt = [.. MaleShirt, Worn("betty boob", "Shirt G", "breasts")];

    /// <summary>
    /// The same slots and regions return as the last three rows of FemalePants, but under
    /// attachment names that begin with "Short", so neither table can be spread into the other.
    /// </summary>
    public static readonly PartRow[] MalePants =
    [
        Worn("left upper leg", "Short A", "9 - left upper leg"),
        Worn("right upper leg", "Short B", "12 - right upper leg"),
        Worn("pelvis presley", "Short C", "pelvis presley"),
    ];

    /// <summary>
    /// A region changed in rows E to G usually has to change in MalePants too, which draws on the
    /// same three.
    /// </summary>
    public static readonly PartRow[] FemalePants =
    [
        Worn("brook skirt 1", "Skirt A", "brook skirt 1"),
        Worn("brook skirt 2", "Skirt B", "brook skirt 2"),
        Worn("brook skirt 3", "Skirt C", "brook skirt 3"),
        Worn("brook skirt 4", "Skirt D", "brook skirt 4"),
        Worn("left upper leg", "Skirt E", "9 - left upper leg"),
        Worn("right upper leg", "Skirt F", "12 - right upper leg"),
        Worn("pelvis presley", "Skirt G", "pelvis presley"),
    ];

    /// <summary>
    /// The left hand has two attachments, B and C, with different pictures; the right hand has one.
    /// </summary>
    public static readonly PartRow[] Gloves =
    [
        Worn("left lower arm", "Gloves A", "4 - left lower arm"),
        Worn("left hand", "Gloves B", "1 - left hand"),
        Worn("left hand", "Gloves C", "1 - left hand openedRAW"),
        Worn("right lower arm", "Gloves D", "20 - right lower arm"),
        Worn("right hand", "Gloves E", "19 - right hand"),
    ];

    /// <summary>
    /// Both feet take the region "8 - left foot", so a change to that picture shows on both.
    /// </summary>
    public static readonly PartRow[] MaleBoots =
    [
        Worn("left lower leg", "Boots A", "7 - left lower leg"),
        Worn("left foot", "Boots B", "8 - left foot"),
        Worn("right lower leg", "Boots C", "11 - right lower leg + foot"),
        Worn("right lower leg", "Boots D", "11 - right lower leg"),
        Worn("right foot", "Boots E", "8 - left foot"),
    ];

    /// <summary>
    /// The left lower leg has one row more than in MaleBoots, which shifts the letters: "Boots B"
    /// is the left foot there and the left lower leg here.
    /// </summary>
    public static readonly PartRow[] FemaleBoots =
    [
        Worn("left lower leg", "Boots A", "7 - left lower leg + foot"),
        Worn("left lower leg", "Boots B", "7 - left lower leg"),
        Worn("left foot", "Boots C", "8 - left foot"),
        Worn("right lower leg", "Boots D", "11 - right lower leg + foot"),
        Worn("right lower leg", "Boots E", "11 - right lower leg"),
        Worn("right foot", "Boots F", "8 - left foot"),
    ];

    /// <summary>
    /// Written without Worn, because the region lies outside the folder that Worn adds.
    /// </summary>
    public static readonly PartRow[] Sword = [new("sword", "sword", "Chopped parts/weapons/Zweihander")];

    /// <summary>The gathering tools in the hand, which a tool's atlas re-points.</summary>
    public static readonly PartRow[] Tool = [new("tool", "pick", "pick"), new("tool", "sickle", "sickle")];

    /// <summary>
    /// Slot and attachment have the same name here, so "lips" gives the row "lips", "lips",
    /// "Chopped parts/face/lips".
    /// </summary>
    public static readonly PartRow[] MaleFace = Alike(
        FaceFolder,
        [
            "l_eye",
            "l_eyebrow",
            "l_eyeclosed",
            "l_eyeball",
            "lips",
            "mouth",
            "r_eye",
            "r_eyebrow",
            "r_eyeclosed",
            "r_eyeball",
        ]
    );

    /// <summary>
    /// The head's slot and attachment differ in name, so Alike cannot make its row. With the ten
    /// rows of MaleFace there are eleven.
    /// </summary>
    public static readonly PartRow[] FemaleFace =
    [
        new("23 - head base", "head", FaceFolder + "23 - head base"),
        .. MaleFace,
    ];

    // The last rows but one change the five before them again, to the same pictures.
    public static readonly PartRow[] MaleHair =
    [
        new("hair1_r_sideburn", "hair1_rsideburn", HairFolder + "hair1_rsideburn"),
        new("bangs3", "hair1_bangs3", HairFolder + "hair1_bangs3"),
        new("hair2_top", "hair2_top", HairFolder + "hair2_top"),
        new("hair2_top_side", "Hair2_Side", HairFolder + "hair2_top_side"),
        new("l_sideburn", "hair1_lsideburn", HairFolder + "hair1_lsideburn"),
        .. Alike(
            HairFolder,
            [
                "hair1_bangs1",
                "hair1_bangs2",
                "hair3_bangs1",
                "hair3_bangs3",
                "hair3_bangs2",
                "hair2_hairback",
                "hair3_hairback",
                "hair1_hairside",
                "hair1_bangs4",
                "hair1_hairback",
                "hair2_hairback",
                "hair3_hairback",
                "hair1_hairside",
                "hair1_bangs4",
                "hair1_hairback",
                "hair3_hairside",
            ]
        ),
    ];

    // The slots of the second row and of the ninth to the thirteenth are named after their whole region.
    public static readonly PartRow[] FemaleHair =
    [
        .. Alike(HairFolder, ["hair_3 side"]),
        .. WholeRegionSlots(["hair_2 side"]),
        .. Alike(
            HairFolder,
            [
                "hair_2 hair back",
                "hair_1 hair back1",
                "hair_1 hair back2",
                "hair_1 hair back3",
                "hair_1 hair back4",
                "hair_1 hair back5",
            ]
        ),
        .. WholeRegionSlots([
            "hair_2 l_sideburn",
            "hair_3 hair back1",
            "hair_3 hair back2",
            "hair_3 hair back3",
            "hair_3 hair back4",
        ]),
        .. Alike(
            HairFolder,
            [
                "hair_1 l_sideburn",
                "hair_3 r_sideburn",
                "hair_1 bangs1",
                "hair_1 bangs2",
                "hair_1 bangs3",
                "hair_2 r_sideburn",
                "hair_2 bangs2",
                "hair_3 bangs2",
                "hair_3 bangs1",
                "hair_1 r_sideburn",
                "hair_3 l_sideburn",
            ]
        ),
    ];

    /// <summary>
    /// The names run from "swordfx01" to "swordfx15" behind the folder.
    /// </summary>
    public static readonly string[] WeaponEffect = Frames("Chopped parts/weapons/swordfx/swordfx");
    public static readonly string[] ArmourEffect = Frames("Chopped parts/armor fx/armorfx");

    /// <summary>
    /// Only the region gets the folder; slot and attachment stay as given.
    /// </summary>
    static PartRow Worn(string slot, string attachment, string region) => new(slot, attachment, SetFolder + region);

    /// <summary>
    /// Keeps the order of the names and does not drop duplicates, so a name listed twice gives two
    /// equal rows.
    /// </summary>
    static PartRow[] Alike(string folder, string[] names) =>
        [.. names.Select(name => new PartRow(name, name, folder + name))];

    /// <summary>
    /// For "hair_2 side" the slot becomes "Chopped parts/hair/hair_2 side", while the attachment
    /// stays "hair_2 side".
    /// </summary>
    static PartRow[] WholeRegionSlots(string[] names) =>
        [.. Alike(HairFolder, names).Select(row => row with { Slot = row.Region })];

    /// <summary>
    /// Counts from 1, not 0, and pads to two digits, so frame 1 ends in "01".
    /// </summary>
    static string[] Frames(string stem) => [.. Enumerable.Range(1, EffectFrames).Select(frame => $"{stem}{frame:00}")];
}
