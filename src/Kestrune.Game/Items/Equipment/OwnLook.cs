using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Items.Equipment;

/// <summary>Keeps the player's look in step with what is worn.</summary>
public static class OwnLook
{
    /// <summary>The player's own hero in the scene, if it has one.</summary>
    public static Rig? Avatar =>
        World
            .FindAllTagged(TagNames.PLAYER_STRING)
            .LastOrDefault(hero => !Multiplayer.IsConnected || hero.GetInParents<NetworkView>() is { IsMine: true })
            .IfExists()
            ?.Get<Rig>();

    /// <summary>Chooses the atlases of the worn gear, and dresses the hero in the scene.</summary>
    /// <param name="order">The order the parts go on the hero in.</param>
    /// <param name="head">False leaves the hero's hair and face as they are.</param>
    public static void Refresh(PartOrder order = PartOrder.ShirtFirst, bool head = true)
    {
        var worn = EquipmentDataHandlerVer2.Instance.Worn;
        var look = HeroLook.Named(
            CharacterPlayer,
            NameOf(worn.Shirt),
            NameOf(worn.Pants),
            NameOf(worn.Gauntlet),
            NameOf(worn.Shoes),
            NameOf(worn.Weapon)
        );
        (SwordAtlas, ShirtAtlas, ShortAtlas, GlovestAtlas, BootsAtlas) = (
            look.Sword,
            look.Shirt,
            look.Pants,
            look.Gloves,
            look.Boots
        );
        HeroLook.Own.Dress(Avatar, skin: SkinFrom.StoredChoice, order: order, head: head);
    }

    /// <summary>Chooses the skins of the worn costume.</summary>
    public static void ChooseCostume()
    {
        var costume = EquipmentDataHandlerVer2.Instance.Costume;
        var upper = SkinMerge.SkinOf(NameOf(costume.Shirt));
        var coversLegs = CharacterPlayer == (int)SkinMerge.Type.Female && SkinMerge.IsDress(upper);
        (SkinMerge.CostumPart1, SkinMerge.CostumPart2) = (
            upper,
            coversLegs ? upper : SkinMerge.SkinOf(NameOf(costume.Pants))
        );
    }

    /// <summary>Shows the other players.</summary>
    public static void Publish()
    {
        if (!Multiplayer.IsConnected)
            return;
        Multiplayer.Nickname = FinalUsername;
        GameInfoProperties.SetProperties();
    }

    static string NameOf(EquipmentSlot slot) => slot.IsEquipped ? slot.Piece.itemName : "";
}
