using Kestrune.Game.Tests.Player.Appearance;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Items.Blacksmith;

/// <summary>A worn piece that the smith's fusion made is put on the hero in the town at once.</summary>
public sealed class WornPiecesTests : ServedScreenTest
{
    /// <summary>
    /// The product's own part alone changes on the avatar, to the product's pictures: every other part, the sword's
    /// glow included, shows what it showed, a costume on the other half stays on, and the skin is the same one,
    /// composed no further.
    /// </summary>
    [Theory]
    [InlineData(0, "Knight Sword", null, "0")]
    [InlineData(0, "Knight Shirt", ArmorItem.ItemType.SHIRT, "0")]
    [InlineData(0, "Knight Pants", ArmorItem.ItemType.PANTS, "0")]
    [InlineData(0, "Knight Gloves", ArmorItem.ItemType.GAUNTLET, "0")]
    [InlineData(0, "Knight Boots", ArmorItem.ItemType.SHOES, "0")]
    [InlineData(0, "Knight Pants", ArmorItem.ItemType.PANTS, "Campus")]
    [InlineData(1, "Knight Sword", null, "0")]
    [InlineData(1, "Knight Shirt", ArmorItem.ItemType.SHIRT, "0")]
    [InlineData(1, "Knight Pants", ArmorItem.ItemType.PANTS, "0")]
    [InlineData(1, "Knight Gloves", ArmorItem.ItemType.GAUNTLET, "0")]
    [InlineData(1, "Knight Boots", ArmorItem.ItemType.SHOES, "0")]
    [InlineData(1, "Knight Boots", ArmorItem.ItemType.SHOES, "Campus")]
    public void A_worn_product_changes_its_own_part_alone_and_leaves_the_costume_as_composed(
        int gender,
        string name,
        ArmorItem.ItemType? kind,
        string upperCostume
    )
    {
        CharacterPlayer = gender;
        var avatar = OwnCostumeTests.InTown(upperCostume, "0");
        var skin = avatar.Skin;
        var before = Shown(avatar);
        EquipmentItem piece = kind is { } type
            ? new ArmorItem { itemName = name, itemType = type }
            : new WeaponItem { itemName = name };

        WornPieces.Dress(piece);

        var (atlas, rows) = HeroLook.Own.PartOf(piece.Place, gender == 1);
        Assert.Equal(name, atlas?.Name);
        Assert.Same(skin, avatar.Skin);
        var after = Shown(avatar);
        var ownSlots = rows.Select(row => avatar.Data!.FindSlot(row.Slot)).ToHashSet();
        var changed = Enumerable.Range(0, after.Length).Where(slot => after[slot] != before[slot]).ToArray();
        Assert.NotEmpty(changed);
        Assert.All(changed, slot => Assert.Contains(slot, ownSlots));
        Assert.All(changed, slot => Assert.Contains(after[slot]!, atlas!.Sprites));
    }

    /// <summary>The picture that each slot shows.</summary>
    static Sprite?[] Shown(Rig rig) => [.. Enumerable.Range(0, rig.Data!.Slots.Count).Select(rig.ShownSprite)];
}
