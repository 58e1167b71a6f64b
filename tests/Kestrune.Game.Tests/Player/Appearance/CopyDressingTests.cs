using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Player.Appearance;

/// <summary>
/// Bo's copy in each battle, as Ann sees it, dressed from the names he published: the shorts, shirt, gloves, boots,
/// hair and face, then the sword. Only the arena composes his skin of the costumes his stream names, before the sword
/// goes on; every other battle puts the parts on the skin there is. An arena copy that changes its skeleton changes its
/// armour as the fighter does.
/// </summary>
public sealed class CopyDressingTests : OnlineTest
{
    const string Room = "CopyDressingRoom";
    const string Upper = "Campus";

    [Theory]
    [InlineData(Scenes.Forest, 0, false)]
    [InlineData(Scenes.Forest, 1, false)]
    [InlineData(Scenes.ForestBoss, 0, false)]
    [InlineData(Scenes.ForestBoss, 1, false)]
    [InlineData(Scenes.ArenaField, 0, true)]
    [InlineData(Scenes.ArenaField, 1, true)]
    [InlineData(Scenes.GuildWar, 0, false)]
    [InlineData(Scenes.GuildWar, 1, false)]
    public void Each_battle_dresses_another_players_copy_by_its_own_rule(string scene, int gender, bool composes)
    {
        (SceneName, CharacterPlayer) = (scene, gender);
        PackedContent.MountAll();
        Join(Room);
        var bo = AddPeer("Bo", Room);
        var id = bo.Spawn(AvatarPlaces.TemplateFor(scene)!);
        Exchange(2);
        var copy = NetworkView.Find(id)!.Owner[0];
        var (rig, control) = (copy.Require<Rig>(), copy.Require<PhotonControl>());
        var skin = rig.Skin;
        // An arena fighter's stream names his costumes, and may come before his appearance; elsewhere the copy is
        // told of costumes it must not wear.
        if (BattleScene.IsArena)
            Stream(
                bo,
                id,
                [Vector3.Zero, Vector3.One],
                [false, 100f, Upper, SkinMerge.NoCostume, "Default", "Bo", 0f, 0, false, 0, 0, 0]
            );
        else
            control.look = new HeroLook { UpperCostume = Upper };
        Exchange(2);

        var hair = HeroLook.HairName(gender, 2);
        bo.Call(
            id,
            nameof(AvatarCalls.PlayerSetEquipment),
            "Paragon Pants",
            "Paragon Shirt",
            "Paragon Gloves",
            "Paragon Boots",
            "Paragon Sword",
            hair,
            HeroLook.FaceName(gender, 2),
            gender,
            id
        );
        Exchange(2);

        var look = control.look!;
        var female = gender == 1;
        Assert.Equal((hair, Upper), (look.Hair?.Name, look.UpperCostume));
        Assert.True(Wears(rig, female ? BodyParts.FemaleHair : BodyParts.MaleHair, look.Hair));
        Assert.True(Wears(rig, BodyParts.Sword, look.Sword));
        Assert.Equal(composes, !ReferenceEquals(skin, rig.Skin));
        var top = rig.ShownSprite(rig.Data!.FindSlot("right hand"))?.Name ?? "";
        Assert.Equal(composes, top.StartsWith(Upper, StringComparison.Ordinal));
        if (!composes)
            Assert.True(Wears(rig, female ? BodyParts.FemaleShirt : BodyParts.MaleShirt, look.Shirt));
    }

    /// <summary>
    /// An arena fighter's copy that changes its skeleton puts its armour on again for the gender the call gives: all
    /// seven parts of its look, on a skin composed again, or, with no look come yet, the player's own; for neither
    /// gender it puts nothing on and composes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, true)]
    [InlineData(0, false, true)]
    [InlineData(2, true, false)]
    public void An_arena_copy_changing_its_skeleton_changes_its_armour_for_its_gender(
        int character,
        bool appeared,
        bool dressed
    )
    {
        var gender = character == 1 ? 1 : 0;
        (SceneName, CharacterPlayer) = (Scenes.ArenaField, gender);
        PackedContent.MountAll();
        Join(Room);
        var bo = AddPeer("Bo", Room);
        var id = bo.Spawn(AvatarPlaces.TemplateFor(Scenes.ArenaField)!);
        Exchange(2);
        var copy = NetworkView.Find(id)!.Owner[0];
        var (rig, control) = (copy.Require<Rig>(), copy.Require<PhotonControl>());
        if (appeared)
            bo.Call(
                id,
                nameof(AvatarCalls.PlayerSetEquipment),
                "",
                "Paragon Shirt",
                "",
                "",
                "",
                HeroLook.HairName(gender, 2),
                "",
                gender,
                id
            );
        Exchange(2);
        var atlases = gender == 0 ? Bundle.MaleAtlas : Bundle.FemaleAtlas;
        // The player's own, which a look not yet come leaves the copy in.
        (ShirtAtlas, HairAtlas) = (
            HeroLook.AtlasOf(atlases, "Paragon Shirt"),
            HeroLook.AtlasOf(atlases, HeroLook.HairName(gender, 2))
        );

        var battle = gender == 0 ? SkeletonNames.Male_Battle : SkeletonNames.Female_Battle;
        bo.Call(id, nameof(AvatarCalls.PlayerAnim), true, AnimationNames.BATTLE_IDLE_STRING, 1f, battle, character, id);
        Exchange(2);

        var (shirt, hair) =
            gender == 0 ? (BodyParts.MaleShirt, BodyParts.MaleHair) : (BodyParts.FemaleShirt, BodyParts.FemaleHair);
        var worn = appeared ? control.look! : HeroLook.Own;
        // The new skeleton wears its own skin until a change of armour composes one.
        Assert.Equal(battle, rig.Data!.Name);
        Assert.Equal(dressed, !rig.Data.Skins.Contains(rig.Skin));
        if (dressed)
            Assert.True(Wears(rig, shirt, worn.Shirt) && Wears(rig, hair, worn.Hair));
    }

    /// <summary>The avatar's stream: its place, then the arena's own values.</summary>
    static void Stream(Peer peer, int view, params object?[][] sections)
    {
        byte[] Section(object?[] values) =>
            RoomValues.Pack(values) is var packed ? [.. BitConverter.GetBytes((ushort)packed.Length), .. packed] : [];
        peer.Client.Send(new StreamSent(view, [.. sections.SelectMany(Section)]));
    }

    /// <summary>The rig shows pictures in the part's places, all of them from the atlas.</summary>
    static bool Wears(Rig rig, PartRow[] rows, Atlas? atlas)
    {
        Sprite[] shown = [.. rows.Select(row => rig.ShownSprite(rig.Data!.FindSlot(row.Slot))).OfType<Sprite>()];
        return shown.Length > 0 && shown.All(atlas!.Sprites.Contains);
    }
}
