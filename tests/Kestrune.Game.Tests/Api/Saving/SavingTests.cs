namespace Kestrune.Game.Tests.Api.Saving;

public sealed class SavingTests : RequestTest
{
    [Theory]
    [InlineData(true, "{'SavePlayerCompanionStatus':{'retCode':1}}", true, false)]
    [InlineData(true, "{'SavePlayerCompanionStatus':{'retCode':-2}}", false, true)]
    [InlineData(false, "0", true, false)]
    [InlineData(false, "3", false, true)]
    [InlineData(false, "0+1", false, false)]
    [InlineData(false, "3+1", false, false)]
    public void Only_an_accepted_team_is_announced(bool isCurrent, string reply, bool isAnnounced, bool isRefused)
    {
        PackedContent.MountAll();
        ReadOnlyValue.LocalServer = isCurrent;
        Server.Reply(isCurrent ? Script.Saving.SaveCompanionTeam : Script.Saving.LegacySaveCompanionTeam, reply);
        var announced = false;
        PetInventoryDataHandler.Instance.IsFirstEquipLoadPetInventory = true;

        Run(ServerFunction.Save.SavingCompanionStatus(() => announced = true, "501", isStart: false));

        Assert.EndsWith("data=501", Server.LastForm);
        Assert.Equal((isAnnounced, isRefused), (announced, Screens.IsOpen(DynamicErrorScreen.Panel)));
        // A refused team is left as the player arranged it: nothing is rolled back or loaded again.
        Assert.True(PetInventoryDataHandler.Instance.IsFirstEquipLoadPetInventory);
    }

    /// <summary>
    /// The legacy potion save counts the potions anew for each post: after a lost one it is started again with what is
    /// carried by then, and the first ends with it.
    /// </summary>
    [Fact]
    public void A_legacy_potion_save_after_a_lost_post_sends_the_potions_carried_by_then()
    {
        ReadOnlyValue.LocalServer = false;
        var carried = EquipmentDataHandlerVer2.Instance.PotionSlotOne;
        carried.ItemData = new() { itemID = 8, itemCount = 5 };
        var count = Script.Saving.Field.FirstPotion + Script.Saving.Field.CountSuffix;

        var save = ServerFunction.StartCoroutine(ServerFunction.Save.SavePotion());
        Frames();
        carried.ItemData.itemCount = 4;
        Server.Reply(Script.Saving.LegacySavePotions, "");
        Server.Calls[^1].Answer(HttpAnswer.Unreachable);
        Frames(3);

        Assert.Equal(["5", "4"], Server.CallsTo(Script.Saving.LegacySavePotions).Select(call => call.Form![count]));
        Assert.False(save.IsRunning);
    }

    /// <summary>Any legacy reply but "2" empties the team first: one refused leaves it empty.</summary>
    [Theory]
    [InlineData("0+", "")]
    [InlineData("2", "Fox")]
    public void A_legacy_team_reply_empties_the_team_unless_it_is_the_quiet_one(string reply, string first)
    {
        ReadOnlyValue.LocalServer = false;
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        (team[0].PetItemData, team[0].PetEquipmentSlotStatus) = (
            new() { petName = "Fox" },
            PetEquipmentSlot.SlotStatus.EQUIPPED
        );
        Server.Reply(Script.Character.LegacyCompanionTeam, reply);

        Run(CompanionTeamRequest.Load("", "", isOther: false, opensInspection: false));

        Assert.Equal(first, team[0].PetItemData.petName);
        Assert.Equal(first != "", team[0].PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED);
    }

    [Fact]
    public void The_legacy_team_reply_is_read_by_position()
    {
        ReadOnlyValue.LocalServer = false;
        GameInformation.RequiredExp = [0, 10, 20, 30];
        var fields = Enumerable.Range(0, 107).Select(field => $"{field},{field}").ToArray();
        (fields[0], fields[1], fields[9], fields[19], fields[106]) = ("Fox,Owl", "TWOSTAR,ONESTAR", "3,1", ",2", "2,0");
        Server.Reply(Script.Character.LegacyCompanionTeam, "1+" + string.Join('@', fields));

        Run(CompanionTeamRequest.Load("", "", isOther: false, opensInspection: false));

        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        var fox = team[2].PetItemData;
        Assert.Equal(["Owl", "", "Fox", ""], team.Select(slot => slot.PetItemData.petName));
        Assert.Equal(
            (ItemGrade.TWOSTAR, 6, 30f, 0f),
            (fox.petGrade, fox.petMaxHP, fox.pveRequiredEXP, fox.petMovementSpeed)
        );
        Assert.Equal(
            (29f, 71f, 105f),
            (fox.petDistanceToPlayer, fox.PetAdditionalHitRateToPlayerDuration, fox.PetMovementSpeedTimescaleLobby)
        );
    }

    /// <summary>Companions are read one by one: one that lacks a field throws, and those read before it stay.</summary>
    [Theory]
    [InlineData(107, "Fox,Owl", "2", "Fox")]
    [InlineData(106, "Fox", "2", "")]
    [InlineData(1, "", "", "")]
    public void A_legacy_team_reply_cut_short_throws_out_of_its_reading(
        int count,
        string names,
        string places,
        string held
    )
    {
        var fields = LegacyTeamFields();
        (fields[0], fields[106]) = (names, places);

        var team = LoadLegacyTeam(fields.Take(count), typeof(IndexOutOfRangeException));

        Assert.Equal(["", "", held, ""], team.Select(slot => slot.PetItemData.petName));
        Assert.Equal(held != "", team[2].PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED);
    }

    /// <summary>A companion's record is written field by field: a field short of it, or a word where a number belongs,
    /// throws there, the fields before it written, its place not marked taken and the companions after it unread.</summary>
    [Theory]
    [InlineData(5, "9", typeof(IndexOutOfRangeException), "Fox 7 9 30|Owl 7 0 0", true)]
    [InlineData(5, "9,", typeof(FormatException), "Fox 7 9 30|Owl 7 0 0", true)]
    [InlineData(6, "x,40", typeof(FormatException), "Fox 7 9 0|", false)]
    [InlineData(4, "seven,7", typeof(FormatException), "Fox 0 0 0|", false)]
    public void A_legacy_companion_is_written_up_to_the_field_that_cannot_be_taken(
        int field,
        string entries,
        Type failure,
        string held,
        bool isFirstTaken
    )
    {
        var fields = LegacyTeamFields();
        (fields[0], fields[4], fields[5], fields[6], fields[106]) = ("Fox,Owl", "7,7", "9,9", "30,40", "2,1");
        fields[field] = entries;

        var team = LoadLegacyTeam(fields, failure);

        string Shown(PetEquipmentSlot slot) =>
            slot.PetItemData is { petName: not "" } pet
                ? $"{pet.petName} {pet.petAttackMin} {pet.petAttackMax} {pet.petMaxHP}"
                : "";
        Assert.Equal(held, $"{Shown(team[2])}|{Shown(team[1])}");
        Assert.Equal(
            (isFirstTaken, false),
            (
                team[2].PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED,
                team[1].PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED
            )
        );
    }

    /// <summary>Two companions' worth of every field of the older team reply, each entry 1.</summary>
    static string[] LegacyTeamFields() => [.. Enumerable.Repeat("1,1", 107)];

    /// <summary>Loads the team from the older reply of these fields, whose reading throws this failure once.</summary>
    IReadOnlyList<PetEquipmentSlot> LoadLegacyTeam(IEnumerable<string> fields, Type failure)
    {
        ReadOnlyValue.LocalServer = false;
        Server.Reply(Script.Character.LegacyCompanionTeam, "1+" + string.Join('@', fields));

        CoroutineHandler.RunCoroutine(CompanionTeamRequest.Load("", "", isOther: false, opensInspection: false));
        Frames(5);

        Assert.Equal(1, Escaped.RemoveAll(failure.IsInstanceOfType));
        return PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
    }
}
