/*
 * Checks the result window of a single dismantling by opening it directly with an amount, so no
 * server reply is needed. The grid's current cell tells it which kind of fragment to show, and the
 * labels and pictures it draws are then searched.
 */
namespace Kestrune.Game.Tests.Items.Selling;

public sealed class SingleDismantlingTests : ServedScreenTest
{
    /// <summary>
    /// The fragment is named by the translation of the dismantling's own words, not by the catalogue's name of the
    /// material, and pictured as that material.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Weapon fragment", "Weapon Fragment")]
    [InlineData(false, false, "Armor fragment", "Armor Fragment")]
    [InlineData(true, true, "무기 조각", "Weapon Fragment")]
    [InlineData(true, false, "방어구 조각", "Armor Fragment")]
    public void The_result_names_the_fragment_as_the_dismantling_words_it_in_either_language(
        bool isKorean,
        bool isWeapon,
        string name,
        string material
    )
    {
        // The language is set before any screen opens, so that the labels are written in it from
        // the start.
        if (isKorean)
            SpeakKorean();
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID, GameInformation.SceneName) = (true, "id1", "Lobby");
        GameInformation.IsInventoryTutorialDone = true;
        Screens.Show(InventorySystemScreen.Panel);
        Seconds(0.5f);
        // Only the kind of item matters here: weapon data leads to the weapon fragment, armour
        // data to the armour fragment.
        InventorySystemScreen.Current!.CurrentSlot = isWeapon
            ? new InventorySlot
            {
                WeaponItemData = new WeaponItem { itemID = 31, itemName = "Knight Sword" },
            }
            : new InventorySlot
            {
                ArmorItemData = new ArmorItem { itemID = 51, itemName = "Knight Shirt" },
            };

        DismantleObtainScreen.Open(amount: 3);
        Frames(2);

        var result = Screens.Find<DismantleObtainScreen>()!.Owner;
        // Labels that are hidden are left out, so text on a part not shown cannot satisfy the
        // checks.
        string[] texts = [.. result.GetAllInChildren<Label>().Where(l => l.Owner.ActiveInWorld).Select(l => l.Text)];
        Assert.Contains(name, texts);
        Assert.Contains("x3", texts);
        // The picture is looked up by the material's English name in both languages; only the
        // label is translated.
        var picture = RewardKindRow.ForAchievement((int)RewardType.MATERIAL)!.Picture(material);
        // Without this, a missing picture would be null and could match an image that has no
        // sprite.
        Assert.NotNull(picture);
        Assert.Contains(picture, result.GetAllInChildren<Image>().Select(image => image.Sprite));
    }
}
