/*
 * Checks how the older requests tell a bare status answer from data that starts with the same
 * character, and what a lost post does to a load. A test queues the reply, runs the load and reads
 * the shared game state or the connection checker. Tests that need to look at a load halfway start
 * it as a coroutine and step frames themselves.
 */
namespace Kestrune.Game.Tests.Account;

/// <summary>The older kind's loads around the sign-in and the selection, which know their answers by the whole reply.</summary>
public sealed class OlderAccountLoadTests : RequestTest
{
    /// <summary>
    /// Picks both the script that replies and the load that runs, in two switches that have to
    /// agree. Outfit is the default arm of each, so a new value would run as Outfit until it is
    /// given arms of its own.
    /// </summary>
    public enum Load
    {
        List,
        Names,
        Outfit,
    }

    /// <summary>Only the whole failure answer stops reconnecting; one that begins with it is read as any other.</summary>
    [Theory]
    [InlineData(Load.List, "2", true)]
    [InlineData(Load.List, "2+1-2-3-4-5-6-7-Ann-0@3,4-5,6", false)]
    [InlineData(Load.Names, "0", true)]
    [InlineData(Load.Names, "2", true)]
    [InlineData(Load.Names, "2+x,5,a,b,c,d,Bea,7", false)]
    [InlineData(Load.Names, "0+x,5,a,b,c,d,Bea,7", false)]
    [InlineData(Load.Outfit, "2", true)]
    [InlineData(Load.Outfit, "2+1", false)]
    public void A_selection_load_fails_on_the_server_only_at_its_whole_answer(Load load, string reply, bool fails)
    {
        // Resets the shared checker, so that a stop seen below comes from this load.
        DatabaseChecker.Instance.InitializeDefaultValues();
        Server.Reply(
            load switch
            {
                Load.List => Script.Roster.LegacyCharacterList,
                Load.Names => Script.Roster.SlotInfo,
                _ => Script.Character.LegacyEquippedItems,
            },
            reply
        );

        Run(
            load switch
            {
                Load.List => CharacterList.OLD_LoadCharactersData(),
                Load.Names => SlotLoads.LoadInitialData(),
                _ => new OLDRoster().Char_Equipment(1),
            }
        );

        Assert.Equal(fails, DatabaseChecker.Instance.IsStopConnectingToServer);
        // Data behind a leading "2+" is still read: the name is the eighth dash-parted field after
        // the plus.
        if (reply.Contains("Ann", StringComparison.Ordinal))
            Assert.Equal("Ann", GameInformation.MaleName);
        // Here the fields are parted by commas, and the name and level are the last two.
        if (reply.Contains("Bea", StringComparison.Ordinal))
            Assert.Equal(("Bea", 7), (GameInformation.FemaleName, GameInformation.FemalePlayerLevel));
    }

    /// <summary>Shirt, shorts, gloves, sword and boots; where the reply names none, the basic piece's own name.</summary>
    [Theory]
    [InlineData("0", "femaleBasicShirt,femaleBasicShort,femaleBasicGloves,Training Sword,femaleBasicBoots")]
    [InlineData(",,Silk Gloves,,Silk Boots", "femaleBasicShirt,femaleBasicShort,Silk Gloves,Training Sword,Silk Boots")]
    [InlineData("2", "a,b,c,d,e")]
    [InlineData("2+s,p,g,w,b", "2+s,p,g,w,b")]
    [InlineData("0+s,p,g,w,b", "0+s,p,g,w,b")]
    public void The_female_slots_outfit_takes_the_basic_pieces_where_none_is_named(string reply, string worn)
    {
        // The reply names shirt, shorts, gloves, sword and boots in that order. "0" and any blank
        // place give the basic piece, while "2" changes nothing. Any other text is split at its
        // commas as it stands, so "2+s,p,g,w,b" gives a shirt called "2+s".
        Server.Reply(Script.Roster.SlotEquipment, reply);
        // The letters mark pieces the load never touched, which is how the "2" row shows that
        // nothing was dressed.
        var summary = CharacterSlot.Of(CharacterSlot.FemaleIndex).Summary;
        (summary.Shirt, summary.Pants, summary.Gloves, summary.Sword, summary.Boots) = ("a", "b", "c", "d", "e");

        Run(SlotLoads.Load_CharacterSelect_InitDataFemale());

        Assert.Equal(
            worn,
            string.Join(',', summary.Shirt, summary.Pants, summary.Gloves, summary.Sword, summary.Boots)
        );
    }

    /// <summary>
    /// On the logo, with the boot's own loads still to come, the outfit's answer counts one load finished, and on the
    /// next frame the boot begins its final scene load; a lost post counts none.
    /// </summary>
    [Fact]
    public void An_outfit_answer_counts_a_finished_load_of_the_boot_and_a_lost_post_none()
    {
        SettingsStore.Set("PatchVersion", 1);
        SceneLoader.Load(Scenes.TitleScreenVersion2);
        Frames(3);
        // There is an instance to take only once the title scene has loaded and run.
        var boot = AssetManager.Instance!;
        // The brackets make this one lost post; a bare null could be taken for the whole list of
        // replies.
        Server.Reply(Script.Roster.SlotEquipment, [null]);

        CoroutineHandler.RunCoroutine(SlotLoads.Load_CharacterSelect_InitDataFemale());
        Frames(3);
        var again = Server.CallsTo(Script.Roster.SlotEquipment).ToList();
        // The lost post was sent again, and nothing is queued for the second, so it stays open
        // with no load counted.
        Assert.Equal((2, 0, false), (again.Count, boot.numload, AssetManager.isLoading));

        // Even "2", which dresses nothing, counts as a finished load: what matters to the boot is
        // that an answer came.
        again[1].Answer(HttpAnswer.Of("2"));
        Frames(3);
        Assert.Equal((1, true), (boot.numload, AssetManager.isLoading));
    }

    /// <summary>
    /// The retry is a load of its own: the first coroutine ends when its post is lost, and the
    /// second post, answered "0", puts on the basic pieces.
    /// </summary>
    [Fact]
    public void A_lost_outfit_load_ends_and_its_new_attempt_dresses_the_slot()
    {
        Server.Reply(Script.Roster.SlotEquipment, null, "0");

        var first = CoroutineHandler.RunCoroutine(SlotLoads.Load_CharacterSelect_InitDataFemale());
        Frames(3);

        Assert.True(first.IsFinished);
        Assert.Equal(2, Server.CallsTo(Script.Roster.SlotEquipment).Count());
        Assert.Equal("femaleBasicShirt", CharacterSlot.Of(CharacterSlot.FemaleIndex).Summary.Shirt);
    }

    /// <summary>
    /// "-1" must be the whole reply: "-1+1" only begins with it and doesn't mark a second sign-in.
    /// </summary>
    [Theory]
    [InlineData("-1", true)]
    [InlineData("-1+1", false)]
    [InlineData("-2", false)]
    public void An_older_second_sign_in_is_known_only_by_the_whole_answer(string reply, bool isDual)
    {
        GameInformation.emailID = "mail1";
        Server.Reply(Script.Login.LegacyCheckDualLogin, reply);

        Run(DualLoginCheck.OLD_CheckDualLogin());

        Assert.Equal(isDual, GameInformation.isDualLogin);
    }

    /// <summary>
    /// Only a bare "0" accepts the number. It is then kept both in memory and in the saved record,
    /// and a second request follows; with "0+1" nothing is kept and the first call is the only one.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("0+1", false)]
    public void A_test_account_number_is_taken_only_at_the_whole_answer(string reply, bool isTaken)
    {
        // A folder of its own keeps the saved record away from real data and from other tests.
        var folder = Directory.CreateTempSubdirectory("kestrune-id");
        DataFolder.Open(folder.FullName);
        try
        {
            var registration = RandIdGenStat.GetId;
            registration.randID = 4321;
            Server.Reply(Script.Login.NewDeviceId, reply);

            Run(registration.InsertData());

            Assert.Equal(isTaken, GameInformation.UserIDRandNumber == 4321);
            // Without a record the left side is null, which is not equal to 4321, so the refused
            // row passes too.
            Assert.Equal(isTaken, DataFolder.ReadRecord<UserInfo>("UserID.sv")?.UserRandId == 4321);
            // The taken number goes on to load its characters.
            Assert.Equal(isTaken ? 2 : 1, Server.Calls.Count);
        }
        finally
        {
            // Closed before its folder is deleted, and in the finally block so that a failed check
            // still leaves no open data folder to later tests.
            DataFolder.Close();
            folder.Delete(recursive: true);
        }
    }
}
