/*
 * Loads a team from canned server replies and checks which place of the shared PetEquipSlotList
 * each companion and accessory lands in. The first two tests hand one reply to
 * TeamSections.ReadCompanions and then to ReadAccessories, and read the result back from
 * PetPVEEquipmentDataHandler.Instance. The last test queues replies on Server and runs two of
 * LobbyGenerator's loading routines instead.
 */
namespace Kestrune.Game.Tests.Boot.Login;

public sealed class TeamLoadTests : RequestTest
{
    /// <summary>
    /// Evaluated anew at each use, so it shows the records that the first two places hold at that
    /// moment.
    /// </summary>
    static IEnumerable<PetItem> Pair =>
        PetPVEEquipmentDataHandler.Instance.PetEquipSlotList.Take(2).Select(slot => slot.PetItemData);

    [Fact]
    public void Each_companion_gets_its_grade_and_the_accessories_at_its_place_in_the_team()
    {
        // The first one's id is the second one's place.
        var reply = CannedServer.Json(
            $$"""
            {
                'EquippedCompanions': [
                    {'Companion_InventoryID':1,'Star_Grade':'{{ItemString.starGrade[3]}}'},
                    {'Companion_InventoryID':40,'Star_Grade':'{{ItemString.starGrade[5]}}'}
                ],
                'EquippedCompanions_Accssorys': [
                    [{'InventoryAccessoryNum':1,'AccessoryName':'Amber','Rank':3,'Required_Accessory_Level':20}],
                    [{'InventoryAccessoryNum':1,'AccessoryName':'Jade'}]
                ]
            }
            """
        );

        // The team is made afresh before the load: no member holds an accessory record yet.
        Assert.All(Pair, pet => Assert.Null(pet.AmuletData));
        // These rows name no place, so their order decides: ids 1 and 40 go to places 0 and 1.
        TeamSections.ReadCompanions(reply);
        TeamSections.ReadAccessories(reply);

        // The grade travels as the text starGrade[3] or starGrade[5] and is read back as its
        // index, 3 or 5.
        Assert.Equal([(3, "Amber"), (5, "Jade")], Pair.Select(pet => ((int)pet.petGrade, pet.AmuletData?.ItemName)));
        // As the character's own: the row's level is the cap.
        var amber = Pair.First().AmuletData!;
        Assert.Equal((20, 0), (amber.itemMaxUpgradeLevel, amber.RequiredLevel));
    }

    [Fact]
    public void A_team_with_a_gap_loads_each_member_into_the_place_its_row_names()
    {
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        // A leftover id in the place that no row names; it must read 0 after the load.
        team[1].PetItemData.itemID = 99;
        var reply = CannedServer.Json(
            """
            {
                'EquippedCompanions': [
                    {'Companion_InventoryID':7,'PvM_Equipped_Order':0},
                    {'Companion_InventoryID':8,'PvM_Equipped_Order':2}
                ],
                'EquippedCompanions_Accssorys': [
                    [{'InventoryAccessoryNum':1,'AccessoryName':'Amber'}],
                    [{'InventoryAccessoryNum':1,'AccessoryName':'Jade'}]
                ]
            }
            """
        );

        TeamSections.ReadCompanions(reply);
        TeamSections.ReadAccessories(reply);

        // The second accessory list belongs to the second row, whose order is 2, so Jade goes to
        // place 2 and not to place 1.
        Assert.Equal(
            [(7, "Amber"), (0, null), (8, "Jade")],
            team.Take(3).Select(slot => (slot.PetItemData.itemID, slot.PetItemData.AmuletData?.ItemName))
        );
        Assert.Equal(PetEquipmentSlot.SlotStatus.EMPTY, team[1].PetEquipmentSlotStatus);
    }

    [Fact]
    public void The_town_can_reload_the_walking_speeds_and_the_bundle_versions()
    {
        Server
            .ReplyAt(ServerURL.SERVER_CDN + WireNames.BundleVersionList, "3,14")
            .Reply(
                Script.Character.EquippedItems,
                "{'Equipped_Items':{'retCode':1,'EquippedCompanions':[{'Lobby_MovementSpeed':0.5},{'Lobby_MovementSpeed':2}]}}"
            );
        var town = new LobbyGenerator();

        Run(town.LoadBundleVersion());
        Run(town.Equipped_Items());

        // The list comes as one text, cut at its comma.
        Assert.Equal(["3", "14"], town.BundleVersion);
        Assert.Equal([0.5f, 2], Pair.Select(pet => pet.PetMovementSpeedLobby));
    }
}
