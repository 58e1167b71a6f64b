using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Player.Appearance;

/// <summary>
/// Wherever the game dresses the player's own hero, the skin is composed from the stored costume choice, which the
/// composing tidies: a woman's "Party" dress covers both halves, and a half never set is no costume.
/// </summary>
public sealed class OwnCostumeTests : ServedScreenTest
{
    public const string Town = "town";
    public const string StageAlone = "stage alone";
    public const string Selection = "selection";
    public const string Equipment = "equipment";

    [Theory]
    [InlineData(Town, 1, "Party", "0", "Party", "Party")]
    [InlineData(Town, 0, "Campus", "", "Campus", SkinMerge.NoCostume)]
    [InlineData(StageAlone, 1, "Party", "", "Party", "Party")]
    [InlineData(Selection, 1, "Party Shirt", "0", "Party", "Party")]
    [InlineData(Selection, 0, "0", "Hanbok1 Pants", SkinMerge.NoCostume, "Hanbok1")]
    [InlineData(Equipment, 1, "Party", "0", "Party", "Party")]
    [InlineData(Equipment, 0, "0", "0", SkinMerge.NoCostume, SkinMerge.NoCostume)]
    public void The_own_hero_wears_the_stored_costume_choice_as_it_is_tidied(
        string caller,
        int gender,
        string upper,
        string lower,
        string upperAfter,
        string lowerAfter
    )
    {
        CharacterPlayer = gender;
        var hero = caller switch
        {
            Town => InTown(upper, lower),
            StageAlone => AloneInStage(upper, lower),
            Selection => InSelection(upper, lower),
            _ => OnEquipmentScreen(upper, lower),
        };

        Assert.Equal((upperAfter, lowerAfter), (SkinMerge.CostumPart1, SkinMerge.CostumPart2));
        Assert.Equal(gender == 0 ? SkeletonNames.Male_All : SkeletonNames.Female_All, hero.Data?.Name);
        Assert.DoesNotContain(hero.Skin, hero.Data!.Skins);
        // The legs show the costume chosen for them; with none, the equipment.
        if (lowerAfter != SkinMerge.NoCostume)
            Assert.StartsWith(lowerAfter, ShownIn(hero, "pelvis presley"));
    }

    /// <summary>The older spawner of a hub with no room puts the parts on the skin there is, composing none.</summary>
    [Fact]
    public void The_older_spawner_composes_no_skin_and_leaves_the_stored_choice()
    {
        (SceneName, SkinMerge.CostumPart1, SkinMerge.CostumPart2) = (Scenes.Lobby, "Party", "0");
        new SceneObject("Spawner").Add<PlayerSpawner>();
        Frames(2);
        var hero = OwnLook.Avatar!;
        Assert.Equal(("Party", "0"), (SkinMerge.CostumPart1, SkinMerge.CostumPart2));
        Assert.Contains(hero.Skin, hero.Data!.Skins);
        Assert.Equal(new Vector3(0.9f, 0.86f, 1), hero.Owner.Parent!.LocalScale);
    }

    /// <summary>
    /// The equipment screen puts the hair and face on its model alone: the hero in the town keeps the hair it wears.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_equipment_screen_gives_the_new_hair_to_its_model_and_not_to_the_hero_in_town(int gender)
    {
        CharacterPlayer = gender;
        var avatar = InTown("0", "0");
        var hero = OnEquipmentScreen("0", "0");
        var rows = gender == 0 ? BodyParts.MaleHair : BodyParts.FemaleHair;
        var worn = HairOf(avatar, rows);
        HairAtlas = HeroLook.AtlasOf(gender == 0 ? Bundle.MaleAtlas : Bundle.FemaleAtlas, HeroLook.HairName(gender, 2));

        EquipmentScreen.Current!.SetPlayerEquipmentMesh();

        Assert.Equal(worn, HairOf(avatar, rows));
        Assert.NotEmpty(HairOf(hero, rows));
        Assert.All(HairOf(hero, rows), sprite => Assert.Contains(sprite, HairAtlas!.Sprites));
        Assert.DoesNotContain(worn, sprite => HairAtlas!.Sprites.Contains(sprite));
    }

    /// <summary>
    /// A stage played alone is spawned in its gear and its controller puts the player's hair on at its first frame; the
    /// older spawner puts the hair on itself, since in the town nothing else would and the basic hair would show.
    /// </summary>
    [Theory]
    [InlineData(StageAlone, 0)]
    [InlineData(StageAlone, 1)]
    [InlineData(Town, 0)]
    [InlineData(Town, 1)]
    public void The_hero_spawned_alone_shows_the_players_own_hair_in_play(string caller, int gender)
    {
        CharacterPlayer = gender;
        HairAtlas = HeroLook.AtlasOf(gender == 0 ? Bundle.MaleAtlas : Bundle.FemaleAtlas, HeroLook.HairName(gender, 2));
        var rows = gender == 0 ? BodyParts.MaleHair : BodyParts.FemaleHair;
        SceneName = caller == StageAlone ? Scenes.Forest : Scenes.Lobby;
        if (caller == StageAlone)
            PlayerSpawner_Photon.Create(Vector3.Zero).TruePlayerSpawner();
        else
            new SceneObject("Spawner").Add<PlayerSpawner>();
        var spawned = HairOf(OwnLook.Avatar!, rows);

        Frames(2);

        Assert.NotEmpty(HairOf(OwnLook.Avatar!, rows));
        Assert.All(HairOf(OwnLook.Avatar!, rows), sprite => Assert.Contains(sprite, HairAtlas!.Sprites));
        // The stage's spawner leaves the hair to the controller.
        Assert.Equal(caller == Town, spawned.All(HairAtlas!.Sprites.Contains));
    }

    /// <summary>A new hair on the selection's figure goes on the skin it has, with nothing composed again.</summary>
    [Fact]
    public void The_selections_hair_arrow_changes_the_hair_alone()
    {
        CharacterPlayer = 1;
        var hero = InSelection("Party", "0");
        var (skin, hair) = (hero.Skin, Hair(hero));
        // A composing would tidy this back to the dress.
        SkinMerge.CostumPart2 = "0";

        Character_Generator.CharGen!.appearance.OnHiarChange(CustomizingScreen.ArrowDirection.Right);

        Assert.Same(skin, hero.Skin);
        Assert.Equal("0", SkinMerge.CostumPart2);
        Assert.NotEqual(hair, Hair(hero));

        // What the hair's slots show, as pictures of the style's atlas.
        static Texture?[] Hair(Rig rig) =>
            [.. BodyParts.FemaleHair.Select(row => rig.ShownSprite(rig.Data!.FindSlot(row.Slot))?.Texture)];
    }

    /// <summary>The hero spawned in the town, wearing this stored costume choice.</summary>
    internal static Rig InTown(string upper, string lower)
    {
        SceneName = Scenes.Lobby;
        SceneLoader.Load(Scenes.Lobby);
        Frames(2);
        (SkinMerge.CostumPart1, SkinMerge.CostumPart2) = (upper, lower);
        Multiplayer.IsOffline = true;
        World.Find<PlayerSpawner_Photon>()!.SpawnMultiplayer();
        Frames(2);
        return OwnLook.Avatar!;
    }

    static Rig AloneInStage(string upper, string lower)
    {
        SceneName = Scenes.Forest;
        (SkinMerge.CostumPart1, SkinMerge.CostumPart2) = (upper, lower);
        PlayerSpawner_Photon.Create(Vector3.Zero).TruePlayerSpawner();
        Frames(2);
        return OwnLook.Avatar!;
    }

    static Rig InSelection(string upper, string lower)
    {
        SkinMerge.CostumCharacterSelect[CharacterPlayer * 4] = upper;
        SkinMerge.CostumCharacterSelect[CharacterPlayer * 4 + 1] = lower;
        (MaleName, FemaleName) = ("Wren", "Wren");
        SceneLoader.Load(Scenes.CharacterSelect);
        Frames(2);
        var generator = Character_Generator.CharGen!;
        generator.SetUpCharacters();
        Frames(2);
        return generator.FigureOf(CharacterSlot.Chosen);
    }

    static Rig OnEquipmentScreen(string upper, string lower)
    {
        (SceneName, PlayerLevel, IsInventoryTutorialDone) = (Scenes.Lobby, 10, true);
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadMaterial = true;
        (SkinMerge.CostumPart1, SkinMerge.CostumPart2) = (upper, lower);
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(5);
        return EquipmentScreen.Current!.Model;
    }

    /// <summary>The pictures that the hair's slots show.</summary>
    static Sprite[] HairOf(Rig rig, PartRow[] rows) =>
        [.. rows.Select(row => rig.ShownSprite(rig.Data!.FindSlot(row.Slot))).OfType<Sprite>()];

    static string ShownIn(Rig rig, string slot) => rig.ShownSprite(rig.Data!.FindSlot(slot))?.Name ?? "";
}
