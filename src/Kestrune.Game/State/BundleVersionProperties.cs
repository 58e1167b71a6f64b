/*
 * Lets code read the numbers in GameInformation.bundleVersion as if GameInformation declared a
 * property for each, as BuffManager does with uiPrefabBundleVersion2 when it loads the buff icon.
 * Each member goes through the private Versions accessor to one field of that record, and nothing
 * is stored or changed here. The numbered story bundles are the exception in shape: they share one
 * method that picks the field by index.
 */
namespace Kestrune.Game.State;

/// <summary>The bundle versions as properties of <see cref="GameInformation"/>.</summary>
public static class BundleVersionProperties
{
    /// <summary>
    /// Reads the record again on each access instead of keeping a copy, so once
    /// GameInformation.bundleVersion is replaced, the next read of a property below gives the new
    /// number. A caller that stored the int still has the old one.
    /// </summary>
    static bundle_Information Versions => GameInformation.bundleVersion;

    /// <summary>
    /// The receiver is a type without a parameter name, so the members are static and are called on
    /// GameInformation itself. A member that GameInformation declares under the same name would be
    /// chosen over the one here, without an error, so a new name has to be unused there. Callers
    /// also need this namespace in scope, as code in Kestrune.Game.State.Buffs has by nesting.
    /// </summary>
    extension(GameInformation)
    {
        public static int textBundleVersion => Versions.Textbundle;
        public static int arenaBundleVersion => Versions.Arenabundle;
        public static int backgroundBundleVersion => Versions.Backgroundbundle;
        public static int barBundleVersion => Versions.Barbundle;
        public static int blacksmithBundleVersion => Versions.Blacksmithbundle;
        public static int buttonBundleVersion => Versions.Buttonbundle;
        public static int collectionBundleVersion => Versions.Collectionbundle;
        public static int companiondimBundleVersion => Versions.Companiondimbundle;
        public static int currencyBundleVersion => Versions.Currencybundle;
        public static int extrasBundleVersion => Versions.Extrasbundle;
        public static int femaleArmorItemBundleVersion => Versions.Femalearmoritembundle;
        public static int forestBundleVersion => Versions.Forestbundle;
        public static int headerBundleVersion => Versions.Headerbundle;
        public static int iconBundleVersion => Versions.Iconbundle;
        public static int innerBackgroundBundleVersion => Versions.Innerbackgroundbundle;
        public static int inventoryBundleVersion => Versions.Inventorybundle;
        public static int itemItemBundleVersion => Versions.Itemitembundle;
        public static int itemMallBundleVersion => Versions.Itemmallbundle;
        public static int loadingBundleVersion => Versions.Loadingbundle;
        public static int lobbyBundleVersion => Versions.Lobbybundle;
        public static int malearmoritemBundleVersion => Versions.Malearmoritembundle;
        public static int petIconBundleVersion => Versions.Peticonbundle;
        public static int petSkill1BundleVersion => Versions.Petskill1bundle;
        public static int pvpBundleVersion => Versions.Pvpbundle;
        public static int skillsBundleVersion => Versions.Skillsbundle;
        public static int tutorialBundleVersion => Versions.Tutorialbundle;
        // Reads a different field from uiPrefabBundleVersion2 further down, so the two numbers
        // change independently and one cannot stand in for the other.
        public static int uiPrefabBundleVersion => Versions.Uiprefabbundle;
        public static int weaponBundleVersion => Versions.Weaponbundle;
        public static int materialBundleVersion => Versions.Materialbundle;
        public static int animationPrefabBundleVersion => Versions.Animationprefabbundle;
        public static int charSelSkeletonDataAssetBundleVersion => Versions.Charselskeletondataassetbundle;
        public static int lobbySkeletonDataAssetBundleVersion => Versions.Lobbyskeletondataassetbundle;
        // The field begins with a lower-case f, unlike its neighbours, and C# names are
        // case-sensitive, so it has to be written this way.
        public static int forestSkeletonDataAssetBundleVersion => Versions.forestskeletondataassetbundle;
        public static int companion1SkeletonDataAssetBundleVersion => Versions.Companion1skeletondataassetbundle;
        // Monsters 1 to 9 and the boss have a property and a field each, with no lookup by index
        // as the stories have, so a further monster needs its own property here.
        public static int monster1SkeletonDataAssetBundleVersion => Versions.Monster1skeletondataassetbundle;
        public static int monster2SkeletonDataAssetBundleVersion => Versions.Monster2skeletondataassetbundle;
        public static int monster3SkeletonDataAssetBundleVersion => Versions.Monster3skeletondataassetbundle;
        public static int monster4SkeletonDataAssetBundleVersion => Versions.Monster4skeletondataassetbundle;
        public static int monster5SkeletonDataAssetBundleVersion => Versions.Monster5skeletondataassetbundle;
        public static int monster6SkeletonDataAssetBundleVersion => Versions.Monster6skeletondataassetbundle;
        public static int monster7SkeletonDataAssetBundleVersion => Versions.Monster7skeletondataassetbundle;
        public static int monster8SkeletonDataAssetBundleVersion => Versions.Monster8skeletondataassetbundle;
        public static int monster9SkeletonDataAssetBundleVersion => Versions.Monster9skeletondataassetbundle;
        public static int monsterBossSkeletonDataAssetBundleVersion => Versions.Monsterbossskeletondataassetbundle;
        public static int bullet1SkeletonDataAssetnBundleVersion => Versions.Bullet1skeletondataassetbundle;
        public static int extrasSkeletonDataAssetBundleVersion => Versions.Extrasskeletondataassetbundle;
        public static int companionHitEffect1SkeletonDataAssetBundleVersion =>
            Versions.Companionhiteffect1skeletondataassetbundle;
        public static int companionCutScene1SkeletonDataAssetBundleVersion =>
            Versions.Companioncutscene1skeletondataassetbundle;
        public static int mapAnimation1To8SkeletonDataAssetBundleVersion =>
            Versions.Mapanimation1to8skeletondataassetbundle;
        public static int uiAtlasMaterialBundleVersion => Versions.Uiatlasmaterialbundle;
        public static int audioBGMBundleVersion => Versions.Audiobgmbundle;
        public static int audioSFXBundleVersion => Versions.Audiosfxbundle;
        public static int maleAtlasAssetBundleVersion => Versions.Maleatlasassetbundle;
        public static int femaleAtlasAssetBundleVersion => Versions.Femaleatlasassetbundle;
        public static int swordAtlasAssetBundleVersion => Versions.Swordatlasassetbundle;
        public static int eventImageBundleVersion => Versions.Eventbundle;
        public static int mapBossImageBundleVersion => Versions.Mapbossbundle;
        // BuffManager passes this number together with the Ui2 address to fetch the BuffIcon
        // prefab, so the two have to refer to the same bundle.
        public static int uiPrefabBundleVersion2 => Versions.Uiprefabbundle2;
        public static int mineBundleVersion => Versions.Mine;
        public static int GuildWarBundleVersion => Versions.GuildWars;
        public static int jsonBundleVersion => Versions.Jsonassetbundle;
        // Comes from Characterskeletonbundle, which is separate from the
        // Charselskeletondataassetbundle field behind charSelSkeletonDataAssetBundleVersion.
        public static int characterBundleVersion => Versions.Characterskeletonbundle;
        // Four properties here have Boss in their names and none share a field: this one reads
        // Bossraide, while the monster, map and stage ones read
        // Monsterbossskeletondataassetbundle, Mapbossbundle and StageBossBundle.
        public static int bossBundleVersion => Versions.Bossraide;
        public static int worldmapBundleVersion => Versions.Worldmapbundle;
        public static int SpriteSheetBundleVersion => Versions.Spritesheet;
        public static int SpriteSheetPrefabBundleVersion => Versions.SpriteSheetPrefab;
        public static int ChaosGateBundleVersion => Versions.ChaosGateBundle;
        public static int FriendBundleVersion => Versions.FriendBundle;
        public static int IAPAssetBundleVersion => Versions.IAPassetBundle;
        public static int StageBossBundleVersion => Versions.StageBossBundle;
        public static int IntroSceneBundleVersion => Versions.IntroSceneBundle;
        public static int StageMapBundleVersion => Versions.StageMapBundle;
        public static int StageMonsterBundleVersion => Versions.StageMonsterBundle;
        public static int ComicBundleVersion => Versions.ComicBundle;

        // Stories count from 1, so 1 gives Story1Bundle and 9 gives Story9Bundle. Any other index,
        // such as 0, 10 or -1, gives 0 instead of throwing, and a caller cannot tell that from a
        // record whose own number is 0. A tenth story needs an arm here besides its field, or it
        // also gives 0.
        public static int StoryBundleVerion(int index) =>
            index switch
            {
                1 => Versions.Story1Bundle,
                2 => Versions.Story2Bundle,
                3 => Versions.Story3Bundle,
                4 => Versions.Story4Bundle,
                5 => Versions.Story5Bundle,
                6 => Versions.Story6Bundle,
                7 => Versions.Story7Bundle,
                8 => Versions.Story8Bundle,
                9 => Versions.Story9Bundle,
                _ => 0,
            };
    }
}
