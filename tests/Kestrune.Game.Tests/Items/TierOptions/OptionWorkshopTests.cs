using Table = Kestrune.Protocol.Scripts.Script.Tables;

namespace Kestrune.Game.Tests.Items.TierOptions;

public sealed class OptionWorkshopTests : ServedScreenTest
{
    const int SwordId = 2001;

    public OptionWorkshopTests()
    {
        (GameInformation.SceneName, GameInformation.PlayerLevel, GameInformation.IsInventoryTutorialDone) = (
            "Lobby",
            90,
            true
        );
        // A level-up costs a stone at the option's first level only; one at level 5 has no row.
        GameDictionary.Instance.optionMaterialList.Add(
            new(
                JsonView.Parse(
                    $$"""{"{{Table.Row.ItemId}}":900,"{{Table.Row.ItemName}}":"Option Stone","{{Table.OptionCost.Count}}":3,"{{Table.OptionCost.Process}}":{{(int)eOptionProcess.Option_LevelUp}},"{{Table.OptionCost.Level}}":1}"""
                )
            )
        );
        TierOptionDataHandler.Instance.AddOption(TierOption.Weapon, SwordId, 1, "Attack Up", 0.125f, 5, 1, 1);
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
        Frames(5);
        InventorySystemScreen.Current!.CurrentSlot = new InventorySlot
        {
            WeaponItemData = new WeaponItem
            {
                itemID = SwordId,
                itemName = "Knight Sword",
                itemLevel = 80,
                itemStatus = ItemStatus.UNEQUIPPED,
            },
        };
        Screens.Show(ItemDetailWindowScreen.Panel);
        Seconds(0.5f);
    }

    static Label[] Labels => [.. World.FindAll<Label>()];

    static void TapText(string text) => Tap(Labels.First(label => label.Text == text).Owner);

    /// <summary>The level that opens a slot is the server's to know: the slot says only that a higher level does.</summary>
    [Fact]
    public void A_slot_locked_by_level_reads_its_text_with_no_level_in_it()
    {
        var texts = Labels.Where(label => label.Owner.ActiveInWorld).Select(label => label.Text).ToArray();
        Assert.Single(texts, text => text == "Opens at a higher item level");
        Assert.DoesNotContain(texts, text => text.Contains("Opens at item level"));
    }

    [Fact]
    public void A_work_without_a_cost_for_the_level_is_still_asked_and_then_refused_for_want_of_material()
    {
        Tap("Option1");
        TapText("Option LevelUp");

        var popup = Screens.Find<CustomItemPopup>(CustomItemPopup.Panel)!;
        Assert.Contains("Are you sure levelup item option?", Labels.Select(label => label.Text));
        Assert.Equal(("", ""), (popup.m_itemSlots[0].m_itemName.Text, popup.m_itemSlots[0].m_itemCount.Text));

        TapText("Yes");
        Seconds(0.5f);

        var texts = Labels.Where(label => label.Owner.ActiveInWorld).Select(label => label.Text).ToArray();
        Assert.Contains("Not enough material item.", texts);
        Assert.Contains("No", texts);
        Assert.DoesNotContain("Yes", texts);
        Assert.DoesNotContain(Server.Calls, call => CannedServer.IsTo(call, Script.Equipment.LevelUpOption));
    }
}
