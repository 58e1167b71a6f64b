using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Player.Appearance;

/// <summary>
/// Each battle changes its own hero's armour by its own rule, over the hero as the spawn dressed him in the player's
/// gear, hair and costume: the stage puts all seven parts on, the raid the five of the gear, the arena all seven and
/// then composes the costumes again, and the guild war puts nothing on. Whatever the rule, the costume stays on.
/// </summary>
public sealed class ArmourChangeTests : GameTest
{
    const string Legs = "Hanbok1";

    public ArmourChangeTests() => PackedContent.MountAll();

    [Theory]
    [InlineData(Scenes.Forest, 0, 0, true, true, false)]
    [InlineData(Scenes.Forest, 1, 1, true, true, false)]
    [InlineData(Scenes.ForestBoss, 0, 0, true, false, false)]
    [InlineData(Scenes.ForestBoss, 1, 1, true, false, false)]
    [InlineData(Scenes.ArenaField, 0, 0, true, true, true)]
    [InlineData(Scenes.ArenaField, 1, 1, true, true, true)]
    [InlineData(Scenes.GuildWar, 0, 0, false, false, false)]
    [InlineData(Scenes.GuildWar, 1, 1, false, false, false)]
    // Neither a man nor a woman: nothing is put on.
    [InlineData(Scenes.Forest, 0, 2, false, false, false)]
    [InlineData(Scenes.ForestBoss, 1, 2, false, false, false)]
    [InlineData(Scenes.ArenaField, 0, 2, false, false, false)]
    public void Each_battle_changes_its_heros_armour_by_its_own_rule_and_the_costume_stays(
        string scene,
        int gender,
        int character,
        bool gear,
        bool head,
        bool composes
    )
    {
        (SceneName, CharacterPlayer) = (scene, gender);
        (SkinMerge.CostumPart1, SkinMerge.CostumPart2) = ("0", Legs);
        var avatar = TemplateRegistry.Get(AvatarPlaces.TemplateFor(scene)!).Instantiate();
        var rig = avatar[0].Require<Rig>();
        HeroLook.Own.Dress(rig, skin: SkinFrom.StoredChoice);
        var skin = rig.Skin;
        // What the player wears has changed since the spawn.
        var atlases = gender == 0 ? Bundle.MaleAtlas : Bundle.FemaleAtlas;
        ShirtAtlas = HeroLook.AtlasOf(atlases, "Paragon Shirt");
        HairAtlas = HeroLook.AtlasOf(atlases, HeroLook.HairName(gender, 2));

        avatar[0].Require<PhotonControl>().ChangeArmor(character);

        var (shirt, hair) = (gender == 0 ? BodyParts.MaleShirt : BodyParts.FemaleShirt, HairRows(gender));
        Assert.All((PartRow[][])[shirt, hair], rows => Assert.NotEmpty(Shown(rig, rows)));
        Assert.Equal(gear, Shown(rig, shirt).All(ShirtAtlas!.Sprites.Contains));
        Assert.Equal(head, Shown(rig, hair).All(HairAtlas!.Sprites.Contains));
        Assert.Equal(composes, !ReferenceEquals(skin, rig.Skin));
        Assert.DoesNotContain(rig.Skin, rig.Data!.Skins);
        Assert.StartsWith(Legs, rig.ShownSprite(rig.Data.FindSlot("pelvis presley"))?.Name);
    }

    static PartRow[] HairRows(int gender) => gender == 0 ? BodyParts.MaleHair : BodyParts.FemaleHair;

    static Sprite[] Shown(Rig rig, PartRow[] rows) =>
        [.. rows.Select(row => rig.ShownSprite(rig.Data!.FindSlot(row.Slot))).OfType<Sprite>()];
}
