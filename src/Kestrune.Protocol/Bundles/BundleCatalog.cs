/*
 * Lists the bundles in one place, tying each name to the folder it lies in and to the boot
 * configuration's member for its version. The boot list comes first, the full list extends it, and
 * a dictionary built from the full list answers lookups by name. All of this is set up once, when
 * the class is first initialised, and the code here doesn't change it afterwards. The fields
 * depend on one another from top to bottom, so their order in the source matters. A bundle needed
 * at boot belongs in the first list only, since the second takes it over from there.
 */
namespace Kestrune.Protocol.Bundles;

/// <param name="VersionName">The member of the boot configuration that holds its version.</param>
public sealed record BundleListing(string Name, string VersionName, string Folder = "NewVer3/")
{
    /// <summary>Under the content-delivery root.</summary>
    public string Path => Folder + Name;
}

/// <summary>Every bundle that the packer writes and the server hands out.</summary>
public static class BundleCatalog
{
    /// <summary>
    /// A constant is compiled into the assemblies that use it, so they must all be rebuilt when it
    /// changes.
    /// </summary>
    public const string VersionsFile = "versions.json";

    /// <summary>In the order in which the boot downloads them, the language bundle first.</summary>
    public static readonly IReadOnlyList<BundleListing> Boot =
    [
        new(Bundle.Json, "Jsonassetbundle"),
        new(Bundle.SpriteSheetTemplates, "SpriteSheetPrefab"),
        new(Bundle.SpriteSheet, "Spritesheet"),
        new(Bundle.Arena, "Arenabundle", "test/"),
        new(Bundle.Background, "Backgroundbundle"),
        new(Bundle.Bar, "Barbundle"),
        new(Bundle.Blacksmith, "Blacksmithbundle"),
        new(Bundle.Button, "Buttonbundle"),
        new(Bundle.Collection, "Collectionbundle"),
        new(Bundle.CompanionDim, "Companiondimbundle"),
        new(Bundle.Currency, "Currencybundle"),
        new(Bundle.Extras, "Extrasbundle"),
        new(Bundle.FemaleArmor, "Femalearmoritembundle"),
        new(Bundle.Forest, "Forestbundle"),
        new(Bundle.Header, "Headerbundle"),
        new(Bundle.Icon, "Iconbundle"),
        new(Bundle.InnerBackground, "Innerbackgroundbundle"),
        new(Bundle.Inventory, "Inventorybundle"),
        new(Bundle.Item, "Itemitembundle"),
        new(Bundle.ItemMall, "Itemmallbundle"),
        new(Bundle.Loading, "Loadingbundle"),
        new(Bundle.Lobby, "Lobbybundle"),
        new(Bundle.MaleArmor, "Malearmoritembundle"),
        new(Bundle.PetIcon, "Peticonbundle"),
        new(Bundle.PetSkill, "Petskill1bundle"),
        new(Bundle.Pvp, "Pvpbundle"),
        new(Bundle.Skills, "Skillsbundle"),
        new(Bundle.Tutorial, "Tutorialbundle"),
        new(Bundle.Ui, "Uiprefabbundle"),
        new(Bundle.Weapon, "Weaponbundle"),
        new(Bundle.Material, "Materialbundle"),
        new(Bundle.AnimationTemplates, "Animationprefabbundle"),
        new(Bundle.CharacterSelectRigs, "Charselskeletondataassetbundle"),
        new(Bundle.LobbyRigs, "Lobbyskeletondataassetbundle"),
        new(Bundle.ForestRigs, "forestskeletondataassetbundle"),
        new(Bundle.CompanionRigs, "Companion1skeletondataassetbundle"),
        new(Bundle.Monster1Rigs, "Monster1skeletondataassetbundle"),
        new(Bundle.Monster2Rigs, "Monster2skeletondataassetbundle"),
        new(Bundle.Monster3Rigs, "Monster3skeletondataassetbundle"),
        new(Bundle.Monster4Rigs, "Monster4skeletondataassetbundle"),
        new(Bundle.Monster5Rigs, "Monster5skeletondataassetbundle"),
        new(Bundle.Monster6Rigs, "Monster6skeletondataassetbundle"),
        new(Bundle.Monster7Rigs, "Monster7skeletondataassetbundle"),
        new(Bundle.Monster8Rigs, "Monster8skeletondataassetbundle"),
        new(Bundle.BulletRigs, "Bullet1skeletondataassetbundle"),
        new(Bundle.ExtrasRigs, "Extrasskeletondataassetbundle"),
        new(Bundle.CompanionHitEffectRigs, "Companionhiteffect1skeletondataassetbundle"),
        new(Bundle.CompanionCutSceneRigs, "Companioncutscene1skeletondataassetbundle"),
        new(Bundle.MapAnimationRigs, "Mapanimation1to8skeletondataassetbundle"),
        new(Bundle.Music, "Audiobgmbundle"),
        new(Bundle.Sounds, "Audiosfxbundle"),
        new(Bundle.MaleAtlas, "Maleatlasassetbundle"),
        new(Bundle.FemaleAtlas, "Femaleatlasassetbundle"),
        new(Bundle.SwordAtlas, "Swordatlasassetbundle"),
        new(Bundle.Event, "Eventbundle"),
        new(Bundle.Monster9Rigs, "Monster9skeletondataassetbundle"),
        new(Bundle.MapBoss, "Mapbossbundle"),
        new(Bundle.MonsterBossRigs, "Monsterbossskeletondataassetbundle"),
        new(Bundle.Mine, "Mine"),
        new(Bundle.Ui2, "Uiprefabbundle2"),
        new(Bundle.GuildWars, "GuildWars"),
        new(Bundle.Character, "Characterskeletonbundle"),
        new(Bundle.BossRaid, "Bossraide"),
        new(Bundle.WorldMap, "Worldmapbundle"),
        new(Bundle.ChaosGate, "ChaosGateBundle"),
        new(Bundle.Friend, "FriendBundle"),
        new(Bundle.Purchases, "IAPassetBundle"),
        new(Bundle.StageBoss, "StageBossBundle"),
        new(Bundle.StageMap, "StageMapBundle"),
        new(Bundle.StageMonster, "StageMonsterBundle"),
        new(Bundle.Story, "StoryBundle"),
        new(Bundle.Intro, "IntroSceneBundle"),
        new(Bundle.PetRigs, "PetSkeleBundle"),
        new(Bundle.MonsterIcon, "MonsterIconBundle"),
        new(Bundle.PetSounds, "PetAudioSfxBundle"),
        new(Bundle.DailyDungeon, "DailyDungeonBundle"),
        new(Bundle.EffectAtlas, "effectatlasassetbundle"),
        new(Bundle.BlacksmithSub, "blacksmithsubbundle"),
        new(Bundle.Story1, "Story1Bundle"),
        new(Bundle.Story2, "Story2Bundle"),
        new(Bundle.Story3, "Story3Bundle"),
        new(Bundle.Story4, "Story4Bundle"),
        new(Bundle.Story5, "Story5Bundle"),
        new(Bundle.Story6, "Story6Bundle"),
        new(Bundle.Story7, "Story7Bundle"),
        new(Bundle.Story8, "Story8Bundle"),
        new(Bundle.Story9, "Story9Bundle"),
    ];

    /// <summary>
    /// The boot bundles in their order, followed by those that the boot list leaves out. Repeating
    /// a boot bundle here would give its name twice and break the lookup below. The numbered world
    /// maps name a folder of their own, so the path of the first is "NewVer3/MapResource/" followed
    /// by its name, while the text and comic bundles keep the default "NewVer3/". This field must
    /// stay below Boot, because static fields are initialised in the order in which they are
    /// written and Boot would still be null.
    /// </summary>
    public static readonly IReadOnlyList<BundleListing> All =
    [
        .. Boot,
        new(Bundle.Text, "Textbundle"),
        new(Bundle.WorldMap1, "Worldmapbundle_1", "NewVer3/MapResource/"),
        new(Bundle.WorldMap2, "Worldmapbundle_2", "NewVer3/MapResource/"),
        new(Bundle.WorldMap3, "Worldmapbundle_3", "NewVer3/MapResource/"),
        new(Bundle.WorldMap4, "Worldmapbundle_4", "NewVer3/MapResource/"),
        new(Bundle.WorldMap5, "Worldmapbundle_5", "NewVer3/MapResource/"),
        new(Bundle.WorldMap6, "Worldmapbundle_6", "NewVer3/MapResource/"),
        new(Bundle.WorldMap7, "Worldmapbundle_7", "NewVer3/MapResource/"),
        new(Bundle.WorldMap8, "Worldmapbundle_8", "NewVer3/MapResource/"),
        new(Bundle.WorldMap9, "Worldmapbundle_9", "NewVer3/MapResource/"),
        new(Bundle.Comic, "ComicBundle"),
    ];

    /// <summary>
    /// Must stay below All for the same reason. Names have to be unique across the whole list,
    /// whatever their folders: ToDictionary throws on a duplicate, and as that happens while the
    /// class is initialised, every later use of its static fields and lookups fails with a
    /// TypeInitializationException, not just the lookup of that bundle. The key is the bare name
    /// without the folder, and it is compared exactly, including upper and lower case.
    /// </summary>
    static readonly Dictionary<string, BundleListing> ByName = All.ToDictionary(listing => listing.Name);

    /// <summary>
    /// Gives null for a name that isn't listed, so it suits names that may be unknown, and the
    /// caller has to handle that case. A null name still throws.
    /// </summary>
    public static BundleListing? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>
    /// For names that are known to be listed, such as the Bundle constants: any other throws a
    /// KeyNotFoundException. A new constant therefore needs a listing above before it can be looked
    /// up here.
    /// </summary>
    public static BundleListing Get(string name) => ByName[name];
}
