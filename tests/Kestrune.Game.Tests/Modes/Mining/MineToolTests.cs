using Kestrune.Game.Modes.Mining;
using Kestrune.Game.Player.Appearance;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Mining;

/// <summary>
/// Wherever the mine puts the gathering tool in the hero's hand, it goes on in the sword's place alone: the gear, the
/// hair and the costume stay as the spawn dressed the hero, whatever the player has put on since.
/// </summary>
public sealed class MineToolTests : GameTest
{
    public const string LevelUp = "level up";
    public const string BackFromAScreen = "back from a screen";
    public const string EquipmentClosed = "equipment closed";

    const string Tool = "swordsman_Atlas_pickaxe1";

    public MineToolTests()
    {
        PackedContent.MountAll();
        (Multiplayer.IsOffline, SceneName, CharacterPlayer) = (true, Scenes.Mine, 0);
    }

    [Theory]
    [InlineData(LevelUp)]
    [InlineData(BackFromAScreen)]
    [InlineData(EquipmentClosed)]
    public void The_tool_goes_on_in_the_swords_place_and_nothing_else_is_put_on(string way)
    {
        var hero = Spawned();
        var (skin, shirt, hair) = (hero.Skin, Shown(hero, BodyParts.MaleShirt), Shown(hero, BodyParts.MaleHair));
        ShirtAtlas = HeroLook.AtlasOf(Bundle.MaleAtlas, "Paragon Shirt");
        HairAtlas = HeroLook.AtlasOf(Bundle.MaleAtlas, HeroLook.HairName(0, 2));
        var model = new SceneObject("Model").Add(new Rig { Data = HeroLook.SkeletonOf(0) });

        switch (way)
        {
            case LevelUp:
                Run(ProductionManager.Get.SettingSword(hero));
                break;
            case BackFromAScreen:
                MiningTools.Equip();
                break;
            default:
                MiningTools.Equip(model);
                break;
        }

        var tool = HeroLook.AtlasOf(Bundle.SwordAtlas, Tool)!;
        Assert.Contains(PickOf(hero), tool.Sprites);
        Assert.Equal(shirt, Shown(hero, BodyParts.MaleShirt));
        Assert.Equal(hair, Shown(hero, BodyParts.MaleHair));
        Assert.Same(skin, hero.Skin);
        Assert.Equal(way == EquipmentClosed, tool.Sprites.Contains(PickOf(model)));
    }

    /// <summary>
    /// A level-up flashes the weapon alone, from its own colours up to a light blue-white and on to white, over a second
    /// and a half; the new tool then comes into the hand in its own colours. The rest of the hero is drawn as before.
    /// </summary>
    [Fact]
    public void A_level_ups_flash_lifts_the_weapon_to_white_and_the_new_tool_comes_in_its_own_colours()
    {
        var hero = Spawned();
        var tool = HeroLook.AtlasOf(Bundle.SwordAtlas, Tool)!;
        var task = CoroutineHandler.RunCoroutine(ProductionManager.Get.SettingSword(hero));

        Seconds(0.75f);
        var half = ProductionManager.WeaponBlack(hero);
        Assert.InRange(half.R, 0.45f, 0.55f);
        Assert.Equal((half.R, 1.3f * half.R, 1f), (half.G, half.B, half.A));
        Assert.Equal(half, hero.BlackOf(hero.Data!.FindSlot("tool")));
        Assert.Equal((Color.White, Color.Clear), (hero.Tint, hero.BlackOf(hero.Data.FindSlot("top"))));

        // White once the flash is over, as the old sword is taken out of the hand.
        Seconds(0.8f);
        Assert.Equal(Color.White, ProductionManager.WeaponBlack(hero));
        Assert.DoesNotContain(PickOf(hero), tool.Sprites);

        Seconds(0.1f);
        Assert.True(task.IsFinished);
        Assert.Equal(Color.Clear, ProductionManager.WeaponBlack(hero));
        Assert.Contains(PickOf(hero), tool.Sprites);
        Assert.Equal(Color.White, hero.Tint);
    }

    /// <summary>As the scene starts the tool is named for the other players, and the hero is left as the spawn made him.</summary>
    [Fact]
    public void The_scenes_start_names_the_tool_and_leaves_the_hero_as_he_was_spawned()
    {
        var hero = Spawned();
        var pick = PickOf(hero);

        Run(ProductionManager.Get.SettingSword(null));

        Assert.Equal(Tool, SwordAtlas?.Name);
        Assert.Same(pick, PickOf(hero));
    }

    /// <summary>A link lost while the hero flashes leaves the sword in hand; the icon still follows the skill's level.</summary>
    [Fact]
    public void A_link_lost_during_the_flash_leaves_the_sword_in_hand()
    {
        var driver = ProductionManager.Get;
        Frames(30);
        var hero = Spawned();
        var sword = SwordAtlas;
        var task = CoroutineHandler.RunCoroutine(driver.SettingSword(hero));
        Frames(3);
        Multiplayer.Disconnect();
        Assert.False(Multiplayer.IsConnected);
        Frames(200);

        Assert.False(Multiplayer.IsConnected);
        Assert.True(task.IsFinished);
        Assert.Same(sword, SwordAtlas);
        Assert.Equal(MineLook.Cave.IconOf(0), ProductionManager.MiningSpriteName);
    }

    /// <summary>The own avatar as the spawn dresses it: a sword in hand and a costume on the legs.</summary>
    static Rig Spawned()
    {
        SwordAtlas = HeroLook.AtlasOf(Bundle.SwordAtlas, "Paragon Sword");
        (SkinMerge.CostumPart1, SkinMerge.CostumPart2) = ("0", "Hanbok1");
        MyPhotonView = Multiplayer.Spawn("PlayerMaleMine", default).Require<NetworkView>();
        var hero = OwnLook.Avatar!;
        HeroLook.Own.Dress(hero, skin: SkinFrom.StoredChoice);
        Assert.StartsWith("Hanbok1", hero.ShownSprite(hero.Data!.FindSlot("pelvis presley"))?.Name);
        return hero;
    }

    /// <summary>The picture of the pickaxe in the hero's hand, whether or not the pose at this moment shows it.</summary>
    static Sprite? PickOf(Rig rig) =>
        rig.SpriteOf(LinkedMeshUtilities.FindAttachment(rig.Data!, "tool", "", BodyParts.Tool[0].Attachment)!);

    static Sprite[] Shown(Rig rig, PartRow[] rows)
    {
        Sprite[] shown = [.. rows.Select(row => rig.ShownSprite(rig.Data!.FindSlot(row.Slot))).OfType<Sprite>()];
        Assert.NotEmpty(shown);
        return shown;
    }
}
