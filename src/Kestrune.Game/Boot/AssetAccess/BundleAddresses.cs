/*
 * Joins the server's content root with the path that the catalog lists under a bundle's name, and
 * offers the results as static properties of the loader. Of does the joining for most of them; the
 * numbered stories and the numbered world maps are put together without the catalog's path.
 * Nothing is stored, so a changed server address shows at the next read. The loader files a bundle
 * under its address followed by its version, so a lookup succeeds only with the very string that
 * was used to register it.
 */
namespace Kestrune.Game.Boot.AssetAccess;

/// <summary>The bundle addresses as properties of <see cref="AssetBundleLoader"/>.</summary>
public static class BundleAddresses
{
    /// <summary>
    /// No separator is put between the two parts, so one of them has to carry the slash.
    /// PackedContent registers bundles under this string and BundleKinds finds their kinds by it,
    /// so a change to the joining has to reach all of them together.
    /// </summary>
    public static string Of(string bundle) => ServerURL.SERVER_CDN + BundleCatalog.Get(bundle).Path;

    /// <summary>
    /// The receiver has a type but no name, so the block can hold static members only. They are
    /// read through the type, as in AssetBundleLoader.textBundleURL.
    /// </summary>
    extension(AssetBundleLoader)
    {
        // BundleKinds compares this same root with the one it last used, to decide when its table
        // must be rebuilt.
        public static string SERVER_CDN => ServerURL.SERVER_CDN;

        // With i = 3 this gives the root followed by "NewVer3/story3bundle". The catalog isn't
        // asked, so a number without a bundle still yields an address, and the miss shows only
        // when the bundle is looked up.
        public static string StoryBundle(int i) => $"{ServerURL.SERVER_CDN}NewVer3/story{i}bundle";

        /// <summary>The stem to which the digit of a numbered world map is added.</summary>
        public static string mapBundle_WorldURL => ServerURL.SERVER_URL_MAP + Bundle.WorldMap;

        // From here on the constant passed to Of decides the bundle, and the property's own name
        // plays no part. The two can differ in wording, so go by the constant when looking for the
        // users of a bundle.
        public static string textBundleURL => Of(Bundle.Text);
        public static string arenaBundleURL => Of(Bundle.Arena);
        public static string backgroundBundleURL => Of(Bundle.Background);
        public static string barBundleURL => Of(Bundle.Bar);
        public static string blacksmithBundleURL => Of(Bundle.Blacksmith);
        public static string buttonBundleURL => Of(Bundle.Button);
        public static string collectionBundleURL => Of(Bundle.Collection);
        public static string companiondimBundleURL => Of(Bundle.CompanionDim);
        public static string currencyBundleURL => Of(Bundle.Currency);
        public static string extrasBundleURL => Of(Bundle.Extras);
        public static string femaleArmorItemBundleURL => Of(Bundle.FemaleArmor);
        public static string forestBundleURL => Of(Bundle.Forest);
        public static string headerBundleURL => Of(Bundle.Header);
        public static string iconBundleURL => Of(Bundle.Icon);
        public static string innerBackgroundBundleURL => Of(Bundle.InnerBackground);
        public static string inventoryBundleURL => Of(Bundle.Inventory);
        public static string itemItemBundleURL => Of(Bundle.Item);
        public static string itemMallBundleURL => Of(Bundle.ItemMall);
        public static string loadingBundleUrl => Of(Bundle.Loading);
        public static string lobbyBundleURL => Of(Bundle.Lobby);
        public static string malearmoritemBundleURL => Of(Bundle.MaleArmor);
        public static string petIconBundleURL => Of(Bundle.PetIcon);
        public static string petSkill1BundleURL => Of(Bundle.PetSkill);
        public static string pvpBundleURL => Of(Bundle.Pvp);
        public static string skillsBundleURL => Of(Bundle.Skills);
        public static string tutorialBundleURL => Of(Bundle.Tutorial);
        public static string uiPrefabBundleURL => Of(Bundle.Ui);
        public static string weaponBundleURL => Of(Bundle.Weapon);
        public static string materialBundleURL => Of(Bundle.Material);
        public static string animationPrefabBundleURL => Of(Bundle.AnimationTemplates);
        public static string charSelSkeletonDataAssetBundleURL => Of(Bundle.CharacterSelectRigs);
        public static string lobbySkeletonDataAssetBundleURL => Of(Bundle.LobbyRigs);
        public static string forestSkeletonDataAssetBundleURL => Of(Bundle.ForestRigs);
        public static string companion1SkeletonDataAssetBundleURL => Of(Bundle.CompanionRigs);
        // The numbered monster rigs lie in separate bundles, one address for each number. The
        // ninth stands further down.
        public static string monster1SkeletonDataAssetBundleURL => Of(Bundle.Monster1Rigs);
        public static string monster2SkeletonDataAssetBundleURL => Of(Bundle.Monster2Rigs);
        public static string monster3SkeletonDataAssetBundleURL => Of(Bundle.Monster3Rigs);
        public static string monster4SkeletonDataAssetBundleURL => Of(Bundle.Monster4Rigs);
        public static string monster5SkeletonDataAssetBundleURL => Of(Bundle.Monster5Rigs);
        public static string monster6SkeletonDataAssetBundleURL => Of(Bundle.Monster6Rigs);
        public static string monster7SkeletonDataAssetBundleURL => Of(Bundle.Monster7Rigs);
        public static string monster8SkeletonDataAssetBundleURL => Of(Bundle.Monster8Rigs);
        public static string bullet1SkeletonDataAssetBundleURL => Of(Bundle.BulletRigs);
        public static string extrasSkeletonDataAssetBundleURL => Of(Bundle.ExtrasRigs);
        public static string companionHitEffect1SkeletonDataAssetBundleURL => Of(Bundle.CompanionHitEffectRigs);
        public static string companionCutScene1SkeletonDataAssetBundleURL => Of(Bundle.CompanionCutSceneRigs);
        public static string mapAnimation1To8SkeletonDataAssetBundleURL => Of(Bundle.MapAnimationRigs);
        // AssetBinder chooses between this bundle and the next for its sounds, but asks Of
        // directly, so a change to these two properties wouldn't reach it.
        public static string audioBGMBundleURL => Of(Bundle.Music);
        public static string audioSFXBundleURL => Of(Bundle.Sounds);
        public static string maleAtlasAssetBundleURL => Of(Bundle.MaleAtlas);
        public static string femaleAtlasAssetBundleURL => Of(Bundle.FemaleAtlas);
        public static string swordAtlasAssetBundleURL => Of(Bundle.SwordAtlas);
        // The loader's GetEventAsset and GetEventPrefab pair this address with
        // GameInformation.eventImageBundleVersion. They throw until a bundle is registered under
        // exactly that pair.
        public static string eventImageBundleURL => Of(Bundle.Event);
        public static string monster9SkeletonDataAssetBundleURL => Of(Bundle.Monster9Rigs);
        public static string mapBossImageBundleURL => Of(Bundle.MapBoss);
        public static string monsterBossSkeletonDataAssetBundleURL => Of(Bundle.MonsterBossRigs);
        // A second bundle beside Ui, with its own address. The loader caches UI templates by asset
        // name alone, so a name has to be unique across both: the first one loaded answers for
        // either address until the cache is cleared.
        public static string uiPrefabBundleURL2 => Of(Bundle.Ui2);
        public static string mineBundleURL => Of(Bundle.Mine);
        public static string GuildWarsBundleURL => Of(Bundle.GuildWars);
        // PackedContent takes the language file from this bundle too, once it has registered the
        // whole catalog.
        public static string JsonBundleURL => Of(Bundle.Json);
        public static string characterAssetBundleURL => Of(Bundle.Character);
        public static string bossAssetBundleURL => Of(Bundle.BossRaid);
        // A complete address from the catalog, unlike mapBundle_WorldURL, which appends the
        // bundle's name to the map root and still lacks its digit.
        public static string worldmapBundleURL => Of(Bundle.WorldMap);
        public static string SpriteSheetBundleURL => Of(Bundle.SpriteSheet);
        public static string SpriteSheetPrefabBundleURL => Of(Bundle.SpriteSheetTemplates);
        public static string ChaosGateBundleURL => Of(Bundle.ChaosGate);
        public static string FriendBundleURL => Of(Bundle.Friend);
        public static string IAPAssetBundleURL => Of(Bundle.Purchases);
        public static string StageBossURL => Of(Bundle.StageBoss);
        public static string IntroSceneURL => Of(Bundle.Intro);
        public static string StageMapURL => Of(Bundle.StageMap);
        public static string StageMonsterURL => Of(Bundle.StageMonster);
        // The story bundle that the catalog lists, whereas StoryBundle builds the address of a
        // numbered one.
        public static string StoryAssetBundleURL => Of(Bundle.Story);
        public static string ComicURL => Of(Bundle.Comic);
        public static string PetSkeleBundleURL => Of(Bundle.PetRigs);
        public static string MonsterIconBundleURL => Of(Bundle.MonsterIcon);
        public static string PetAudioSfxBundleURL => Of(Bundle.PetSounds);
        public static string dailyDungeonBundleURL => Of(Bundle.DailyDungeon);
        public static string blacksmithSubBundleURL => Of(Bundle.BlacksmithSub);
        public static string effectAtlasAssetBundleURL => Of(Bundle.EffectAtlas);
    }
}
