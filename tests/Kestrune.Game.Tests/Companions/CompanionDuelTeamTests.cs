using static Kestrune.Game.Tests.Companions.OwnedCompanions;

namespace Kestrune.Game.Tests.Companions;

public sealed class CompanionDuelTeamTests : ScreenTest
{
    readonly CannedServer server;

    public CompanionDuelTeamTests()
    {
        server = new CannedServer();
        GameInformation.IsCompanionEquipTutorialDone = GameInformation.IsCompanionStrengthenTutorialDone = true;
        GameInformation.isCompanionEvolveTutorialDone = true;
        GameInformation.Companion_UnlockInventory_Count = 9;
        Own(Pet(11, "Varmint"), Pet(12, "Snapper"), Pet(13, "Gremlin"), Pet(14, "Gremlin"), Pet(15, "Slugoom"));
        Screens.Show(CompanionPVPEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
    }

    static CompanionPVPEquipScreen Screen => Screens.Find<CompanionPVPEquipScreen>()!;

    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    static int[] Members =>
        [
            .. PetPVPEquipmentDataHandler.Instance.PetEquipSlotList.Select(place =>
                place.IsTaken() ? place.PetItemData.itemID : 0
            ),
        ];

    static PetItem Pet(int id, string name) =>
        new()
        {
            itemID = id,
            petName = name,
            petGrade = PetItem.PetGrade.ONESTAR,
            petAttackSpeed = 1.5f,
            petCritRate = 8,
            petMaxStrengthenLevel = 5,
        };

    static void Pick(string cell)
    {
        Tap(cell);
        Seconds(0.6f);
    }

    [Fact]
    public void Members_join_in_order_a_second_of_a_kind_is_refused_and_a_tap_takes_out_the_tapped_one()
    {
        foreach (var cell in (string[])["PetSlot1", "PetSlot2", "PetSlot3"])
            Pick(cell);
        Pick("PetSlot4");
        Assert.Equal("Cannot summon duplicate Companions.", Message);
        Tap("OkayButton");
        Assert.Equal([11, 12, 13, 0], Members);
        Assert.Equal(("150%", "8%"), (Text("DuelAttackSpeed"), Text("DuelCritRate")));

        // The grid's selection is another companion; the tap still takes out the member tapped.
        Screens.Find<CompanionInventoryScreen>()!.CurrentSlot = Screens
            .Find<CompanionInventoryScreen>()!
            .PetInventorySlotList[2];
        Tap("DuelMember1");
        Seconds(0.2f);
        Assert.Equal([11, 13, 0, 0], Members);
        Assert.Equal(
            PetItem.PetEquipStatusPVP.UNEQUIPPED,
            PetInventoryDataHandler.Instance.PetInventorySlotList[1].PetItemData.petEquipStatusPVP
        );
    }

    [Fact]
    public void Only_four_different_companions_are_sent_and_a_refusal_is_told()
    {
        Pick("PetSlot1");
        Pick("PetSlot2");
        Pick("PetSlot3");
        Screen.OnSaveButtonClick();
        Assert.Equal("Player needs to equip 4 Companions.", Message);
        Tap("OkayButton");

        server.Reply(Script.Saving.LegacySavePvpTeam, "2");
        Pick("PetSlot5");
        Screen.OnSaveButtonClick();
        Seconds(0.5f);
        Assert.EndsWith("data=11,12,13,15", server.LastForm);
        Assert.Equal("Invalid", Message);
        Assert.Contains(CompanionPVPEquipScreen.Panel, Panels);
    }

    static string Text(string name) => World.Find(name)!.Get<Label>()!.ShownText;
}
