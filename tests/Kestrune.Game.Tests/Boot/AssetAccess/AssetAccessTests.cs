/*
 * Checks the paths from a bundle address, version and asset name to a loaded asset, against the
 * packed content. The loader looks in a cache by kind and name before it turns to a bundle of the
 * exact version, and the image binders build on it by translating their kind and names as they are
 * added to an object. Further tests cover the art behind the game tables, translated skill
 * conditions, bundles in a local folder and XML records.
 */
namespace Kestrune.Game.Tests.Boot.AssetAccess;

public sealed class AssetAccessTests : PackedTest
{
    static AssetBundleLoader Loader => AssetBundleLoader.Instance;
    static string Materials => AssetBundleLoader.materialBundleURL;
    static int Version => GameInformation.materialBundleVersion;

    [Fact]
    public void Every_bundle_but_the_effect_atlas_has_a_kind() =>
        Assert.Equal(
            [Bundle.EffectAtlas],
            BundleCatalog
                .All.Select(listing => listing.Name)
                .Where(name => AssetBundleLoader.GetBundleKinds(BundleAddresses.Of(name)) == AssetBundlesKinds.None)
        );

    [Fact]
    public void A_sprite_is_cached_by_kind_whatever_the_version_until_a_reset()
    {
        // With nothing cached yet, the version counts: no bundle is loaded under this one, so the
        // answer is null rather than an exception.
        Assert.Null(Loader.GetAssetBundleSprite(Materials, Version - 1, "Ruby Gemstone"));
        var ruby = Loader.GetAssetBundleSprite(Materials, Version, "Ruby Gemstone");
        Assert.Same(ruby, ImageBundleManager.Instance.ImageCaches["Materialbundle_Ruby Gemstone"]);
        // The same wrong version now succeeds, because the cache key holds the kind and the name
        // but no version.
        Assert.Same(ruby, Loader.GetAssetBundleSprite(Materials, Version - 1, "Ruby Gemstone"));
        // Another kind makes another cache key, so the cached ruby is not handed out for the
        // weapon bundle.
        Assert.Null(
            Loader.GetAssetBundleSprite(
                AssetBundleLoader.weaponBundleURL,
                GameInformation.weaponBundleVersion,
                "Ruby Gemstone"
            )
        );

        // Once the cache is emptied the wrong version misses again, which shows that the earlier
        // hit came from the cache and not from a bundle.
        ImageBundleManager.Instance.Reset();
        AssetLibrary.ReleaseUnused();
        Assert.Null(Loader.GetAssetBundleSprite(Materials, Version - 1, "Ruby Gemstone"));
        // The right version gives back the very same sprite object, so a reset does not lead to a
        // second copy while the first is in use.
        Assert.Same(ruby, Loader.GetAssetBundleSprite(Materials, Version, "Ruby Gemstone"));
    }

    [Fact]
    public void A_missing_template_gives_none_and_a_missing_bundle_throws()
    {
        Assert.Null(Loader.GetAssetBundlePrefab(Materials, Version, "DynamicObtainPanel"));
        // Version 0 names a bundle that is not loaded. For a template that throws, whereas a
        // bundle that is loaded but lacks the template gives null.
        Assert.Throws<MissingBundleException>(() => Loader.GetAssetBundlePrefab(Materials, 0, "DynamicObtainPanel"));
        Assert.NotNull(
            Loader.GetAssetBundlePrefab(
                AssetBundleLoader.uiPrefabBundleURL,
                GameInformation.uiPrefabBundleVersion,
                "DynamicObtainPanel"
            )
        );
        // Arrays tell the two misses apart without throwing: an unknown name in a loaded bundle
        // gives an empty array, a bundle that is not loaded gives null.
        Assert.Empty(Loader.GetAssetBundleSpriteArray(Materials, Version, "nothing")!);
        Assert.Null(Loader.GetAssetBundleSpriteArray(Materials, 0, "Ruby Gemstone"));
    }

    /// <summary>
    /// For the mine kind the name depends on ProductionManager.Jungle: "Rock" is asked for as
    /// "Jungle Rock" or "Mine Rock". Other kinds ask for the name as it stands.
    /// </summary>
    [Theory]
    [InlineData(ImageBundle.material, "Ruby Gemstone", false, "Ruby Gemstone", true)]
    [InlineData(ImageBundle.petskill1, "Ruby Gemstone", false, "Ruby Gemstone", false)]
    [InlineData(ImageBundle.mine, "Rock", true, "Jungle Rock", false)]
    [InlineData(ImageBundle.mine, "Rock", false, "Mine Rock", false)]
    public void A_binder_fetches_its_sprite(ImageBundle kind, string name, bool jungle, string asked, bool isFound)
    {
        // The flag has to be set before the binder is added, since the binder picks its name at
        // that moment.
        ProductionManager.Jungle = jungle;
        var renderer = new SceneObject().Add(new SpriteRenderer { Color = Color.Red });
        var binder = renderer.Owner.Add(
            new ImageAsset
            {
                imageBundle = kind,
                SpriteName = name,
                SkeletondataAssetName = "ignored",
            }
        );
        // The renderer began red, so white shows that the binder resets the colour, even in the
        // rows where no sprite is found.
        Assert.Equal((asked, isFound, Color.White), (binder.SpriteName, renderer.Sprite is not null, renderer.Color));
    }

    [Fact]
    public void A_binder_uses_the_current_names_of_a_rig_and_its_idle()
    {
        var binder = new SceneObject()
            .Add<Rig>()
            .Owner.Add(
                new ImageAsset
                {
                    skeletonDataAssetBundle = SkeletonDataAssetBundle.MineJungle,
                    SkeletondataAssetName = "FemaleBattleSkeleton",
                    animationName = "[Normal] Idle",
                }
            );
        // Both names are replaced by those the rig data now use, and the binder's own fields hold
        // the new names afterwards.
        Assert.Equal(("PVP_Female", "[Normal] Idle1"), (binder.SkeletondataAssetName, binder.animationName));
    }

    /// <summary>
    /// Frame 1 shows nothing because the gemstone's array ends at frame 0. The loading kind shows
    /// nothing at frame 0 either, since it swaps the material address given below for one of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(ImageBundle.petskill1, 0, "Ruby Gemstone")]
    [InlineData(ImageBundle.petskill1, 1, null)]
    [InlineData(ImageBundle.IAP, 0, "Ruby Gemstone")]
    [InlineData(ImageBundle.loading, 0, null)]
    // The game server's folder of image bundles holds the material bundle too.
    [InlineData(ImageBundle.material, 0, "Ruby Gemstone")]
    public void An_array_binder_takes_a_frame_that_exists_where_its_kind_sends_it(
        ImageBundle kind,
        int frame,
        string? shown
    )
    {
        // A kind that the binder knows no bundle of keeps the address it was set up with.
        var renderer = new SceneObject().Add<SpriteRenderer>();
        renderer.Owner.Add(
            new ImageAssetArray
            {
                imageBundle = kind,
                assetURL = BundleAddresses.Of(Bundle.Material),
                assetVersion = BundleKinds.VersionOf(Bundle.Material),
                SpriteName = "Ruby Gemstone",
                ArrayNumber = frame,
            }
        );
        Assert.Equal(shown, renderer.Sprite?.Name);
    }

    [Fact]
    public void An_array_binder_of_the_arena_kind_looks_in_the_image_folder_not_in_the_arena_bundles_own_place()
    {
        // No address is given here, so the one checked below is worked out from the kind alone.
        var binder = new SceneObject()
            .Add<SpriteRenderer>()
            .Owner.Add(new ImageAssetArray { imageBundle = ImageBundle.arena, SpriteName = "Ruby Gemstone" });
        Assert.Equal(ServerURL.SERVER_URL + "AssetBundles/NewVer3/arenabundle", binder.assetURL);
        Assert.NotEqual(AssetBundleLoader.arenaBundleURL, binder.assetURL);
    }

    [Fact]
    public void Every_item_buff_and_companion_skill_has_a_picture_of_its_own()
    {
        var pictures = GameTables
            .Items.OfType<ShapedItemRow>()
            .Select(row => Art.Sprite(row is MaterialRow ? Bundle.Material : Bundle.Item, row.Name))
            .ToList();
        var skills = GameTables.Companions.Select(kind => Art.Sprite(Bundle.PetSkill, kind.Skill)).ToList();
        // Missing pictures are ruled out first, because Pixels dereferences each sprite without a
        // null check.
        Assert.DoesNotContain(null, pictures);
        Assert.DoesNotContain(null, skills);
        // The comparison is by pixels and not by name, so two entries that share one image under
        // different names fail.
        Assert.Distinct(pictures.Select(Pixels));
        Assert.Distinct(skills.Select(Pixels));
        Assert.All(GameTables.Buffs, buff => Assert.NotNull(Art.Sprite(Bundle.Icon, buff.Icon)));

        // A string compares by its content, whereas two byte arrays with equal content would still
        // count as distinct.
        static string Pixels(Sprite? sprite) =>
            Convert.ToBase64String(sprite!.Texture.Image.PeekPixels().GetPixelSpan());
    }

    [Fact]
    public void Skill_conditions_are_translated()
    {
        // The two lookups are separate: 107 has a full condition, while 14 has no short one and
        // gives an empty text rather than null.
        Assert.Equal(
            ("Achieve character level 10", ""),
            (SkillNames.GetCondition(107), SkillNames.Get_Short_Condition(14))
        );
        Device.Language = DeviceLanguage.Korean;
        // The texts are taken in the language set at the time of mounting, so they stay Korean
        // after the switch back to English on the next line.
        PackedContent.MountAll();
        Device.Language = DeviceLanguage.English;
        // A single small Latin letter betrays a condition left in English. An id without any text
        // passes, as the empty string holds none.
        Assert.All(
            Enumerable.Range(0, 110),
            id => Assert.DoesNotMatch("[a-z]", SkillNames.GetCondition(id) + SkillNames.Get_Short_Condition(id))
        );
    }

    /// <summary>
    /// The bundle's own file is loaded once the folder lists a file whose full name holds the bundle's name and
    /// neither "meta" nor "manifest"; a name that holds one of those two words is never loaded.
    /// </summary>
    [Theory]
    [InlineData("tryout", "tryout", true)]
    [InlineData("tryout", "tryout tryout.manifest tryout.meta", true)]
    [InlineData("tryout", "tryout.manifest", false)]
    [InlineData("tryout", "other", false)]
    [InlineData("tryout", "", false)]
    [InlineData("metaset", "metaset", false)]
    [InlineData("manifestset", "manifestset", false)]
    public void A_local_bundle_is_registered_under_version_0_as_its_folder_lists_it(
        string name,
        string files,
        bool isRegistered
    )
    {
        var folder = Directory.CreateTempSubdirectory("kestrune-");
        DataFolder.Open(folder.FullName);
        // Every listed file gets the same valid bundle, so the file names alone decide whether it
        // is registered.
        var bundle = BundleFile.Write([new BundleEntry("note", "text", "hello"u8.ToArray())]);
        foreach (var file in files.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            DataFolder.WriteBytes($"/TestBundle/{file}", bundle);

        var load = Loader.LocalAssetBunldeLoad(name);
        // The load is a coroutine, stepped by hand to its end because no game loop runs it here.
        while (load.MoveNext()) { }

        // The key is the name followed directly by the version, for example "tryout0".
        Assert.Equal(isRegistered, Loader.dictAssetBundleRef.ContainsKey(name + 0));
        DataFolder.Close();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_written_xml_record_is_read_back()
    {
        var folder = Directory.CreateTempSubdirectory("kestrune-");
        DataFolder.Open(folder.FullName);
        var xml = XmlManager.Instance;
        // Only the two named fields, Name and Type, are written; the record's "c", "d" and "e" are
        // not among what is read back.
        xml.CreateXml(
            "Info",
            "Companion",
            2,
            new XmlCompanionInfoIllustrated("Nerissa", "<Support>", "c", "d", "e"),
            new("Name", "Type")
        );
        // Three values are asked for but two are stored, so the third reads as an empty string.
        // The angle brackets in "<Support>" must survive as text and not turn into markup.
        Assert.Equal(["Nerissa", "<Support>", ""], xml.GetXmlData<XmlMineTip>("Info.xml", "Nerissa", 3)!.m_arrContents);
        // Asking for one value cuts each record down to its first field.
        Assert.Equal(["Nerissa"], Assert.Single(xml.GetXmlDataAll<XmlMineTip>("Info.xml", 1)).m_arrContents);
        // The lookup by name is case-sensitive, and a miss gives null.
        Assert.Null(xml.GetXmlData<XmlMineTip>("Info.xml", "nerissa", 3));
        DataFolder.Close();
        folder.Delete(recursive: true);
    }
}
