/*
 * Checks the rules around a player's characters: naming, creating, listing and deleting them, and
 * the reports sent about play. Most tests queue the server's reply, run the request to its end as
 * a coroutine, then read the shared game state, the screen shown or the form posted. The reply has
 * to be queued before the run. Where a request has a current and an older kind, the current one
 * answers in JSON and the older one in delimited text.
 */
namespace Kestrune.Game.Tests.Account;

public sealed class AccountRuleTests : RequestTest
{
    /// <summary>
    /// One character, in slot 1. Hair and face are listed by slot, so it has hair 2 and face 1. The
    /// pants name their character as the text "1" where the shirt has a number, and the load test
    /// expects them left out: no pants, and a defense of 7, not 12. The 2.7 bonus on a strength of
    /// 10 counts as 12, its fraction dropped.
    /// </summary>
    const string List = """
        {"Equipment":{"retCode":1,"Login_Character_Style":{"Hair_Style":[0,2],"Face_Style":[0,1]},
         "Login_StatsAndInfo":[{"Char_GENDER":1,"Char_NAME":"Wren","Char_LEVEL":9,"Char_STR":10,"Char_VIT":8}],
         "Login_EquippedItems":[{"Character":1,"EquipmentType":"SHIRT","Equipment_Name":"Iron Shirt","Defense":7},
                                {"Character":"1","EquipmentType":"PANTS","Equipment_Name":"Iron Pants","Defense":5}],
         "Login_EquippedGemstones":[{"Character_Bonus":1,"Bonus_Name":"STR","Bonus_Stat_Value":2.7}]}}
        """;

    /// <summary>Every message the check shows, in order, parted by "|": each forbidden word once, and an accented
    /// letter before what else the name breaks.</summary>
    [Theory]
    [InlineData("Rowan7", "")]
    [InlineData("Ro", "This ID can not be created.")]
    [InlineData("Rowanberry", "This ID can not be created.")]
    [InlineData("가나다라마바사아", "This ID can not be created.")]
    [InlineData("Rowan日", "This ID can not be created.")]
    [InlineData("Ro wan", "Special characters are not allowed.")]
    [InlineData("Renée", "Special characters are not allowed.")]
    [InlineData("Re né", "Special characters are not allowed.|Special characters are not allowed.")]
    [InlineData("Reé", "Special characters are not allowed.|Minimum acceptable number of letters is 5.")]
    [InlineData("Rowanā", "This ID can not be created.")]
    [InlineData("Row«an", "This ID can not be created.")]
    [InlineData("Row_n", "Special characters are not allowed.")]
    [InlineData("MySystem", "Special characters are not allowed.")]
    [InlineData("nazi7", "This ID can not be created.")]
    [InlineData("nazislut", "This ID can not be created.|This ID can not be created.")]
    [InlineData("NAZI7", "")]
    [InlineData("Notice", "")]
    [InlineData("nOTICE", "")]
    [InlineData("mysystem", "")]
    [InlineData("Wren", "Minimum acceptable number of letters is 5.")]
    [InlineData("", "Minimum acceptable number of letters is 5.")]
    public void A_name_is_told_each_rule_it_breaks_until_the_check_ends(string name, string messages) =>
        Assert.Equal(messages, string.Join('|', NameCheck.MessagesOf(name)));

    /// <summary>
    /// The language sets the minimum: 3 letters in Korean, 5 in English. Japanese has no such
    /// message for an empty name, which is told as missing instead. "Wré" is long enough in Korean,
    /// so only its accent is told.
    /// </summary>
    [Theory]
    [InlineData("Korean", "", "Minimum acceptable number of letters is 3.")]
    [InlineData("Korean", "Wren", "")]
    [InlineData("Korean", "Wré", "Special characters are not allowed.")]
    [InlineData("English", "", "Minimum acceptable number of letters is 5.")]
    [InlineData("Japanese", "", "No name entered.")]
    [InlineData("Japanese", "Wren", "")]
    public void The_shortest_name_follows_the_language_of_the_table(string language, string name, string messages)
    {
        Localization.Load("", language);
        Assert.Equal(messages, string.Join('|', NameCheck.MessagesOf(name)));
    }

    /// <summary>
    /// What is told depends on the name sent and not on the code: -19 and -10 both read as taken,
    /// and an empty name reads as missing under the same -19.
    /// </summary>
    [Theory]
    [InlineData(true, "", "No name entered.")]
    [InlineData(true, "Wren", "is already taken.")]
    [InlineData(true, "Wrenna", "is already taken.", -10)]
    [InlineData(false, "", "No name entered.")]
    [InlineData(false, "Wren", "is already taken.")]
    public void A_refused_name_is_told_missing_when_empty_and_taken_otherwise(
        bool isCurrent,
        string name,
        string told,
        int code = -19
    )
    {
        // The kind decides both the script that is posted to and the shape of the refusal, so the
        // reply below has to match it.
        Roster_Instance kind = isCurrent ? new renewRoster() : new OLDRoster();
        if (isCurrent)
            Server.Reply(Script.Selection.CreateCharacter, "{\"maleUserName\":{\"retCode\":" + code + "}}");
        else
            Server.Reply(Script.Selection.LegacyCreateCharacter, "1");
        // Set only by the callback for an accepted name, so it shows that a refusal doesn't go on
        // to the next step.
        var isOurs = false;

        Run(kind.UserName(name, () => isOurs = true));

        Assert.False(isOurs);
        Assert.Equal(told, Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText);
    }

    /// <summary>
    /// The two requests read their answers in opposite ways. For the name, exactly "1" is the
    /// refusal and "1+1" is accepted; for the style, exactly "0" is the success and "0+1" is not
    /// saved. Matching on the first character alone would get the second row wrong both times.
    /// </summary>
    [Theory]
    [InlineData("1", false, "0", true)]
    [InlineData("1+1", true, "0+1", false)]
    public void The_older_name_and_style_know_their_answers_by_the_whole_text(
        string nameReply,
        bool isOurs,
        string styleReply,
        bool isSaved
    )
    {
        Server.Reply(Script.Selection.LegacyCreateCharacter, nameReply);
        Server.Reply(Script.Selection.LegacyStyleCharacter, styleReply);
        var (named, saved) = (false, false);

        Run(new OLDRoster().UserName("Wren", () => named = true));
        Run(new OLDRoster().SaveCustomizingData(CharacterSlot.Of(1), () => saved = true));

        Assert.Equal((isOurs, isSaved), (named, saved));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_kind_of_list_fills_the_slot_and_a_second_load_adds_nothing(bool isCurrent)
    {
        // The same character as in the JSON list, so that both kinds share the checks below:
        // strength 10 with a bonus of 2, level 9, a shirt of defense 7, then hair 0,2 and face 0,1
        // by slot.
        const string Legacy = "1:1+10-0-8-0-0-0-9-Wren-1+1-Iron Shirt-x-SHIRT-0-0-7-0+1-STR-2@0,2-0,1";
        // One reply for each of the two loads.
        Server.Reply(
            isCurrent ? Script.Roster.CharacterList : Script.Roster.LegacyCharacterList,
            isCurrent ? [List, List] : [Legacy, Legacy]
        );
        // A name left over in slot 0. Neither list has a character there, so the load has to clear
        // it.
        GameInformation.MaleName = "Stale";

        for (var load = 0; load < 2; load++)
            Run<IEnumerator>(
                isCurrent ? CharacterList.renew_LoadCharactersData() : CharacterList.OLD_LoadCharactersData()
            );

        var slot = CharacterSlot.Of(1);
        Assert.True(CharacterSlot.Of(0).IsEmpty);
        Assert.Equal(("Wren", 9, 2, 1), (slot.Name, slot.Level, slot.Hair, slot.Face));
        // Loads replace what the slot held: if the second added to the first, the defense would be
        // 14.
        Assert.Equal(("Iron Shirt", "", 7), (slot.Summary.Shirt, slot.Summary.Pants, slot.Summary.ArmorDefense));
        Assert.Equal(StatFormulas.Attack(12, 0), GameInformation.CharSelAtk[1]);
    }

    /// <summary>
    /// A list of up to eight replaces only the places it covers: two entries change a and b and
    /// keep c to h, and an empty list keeps them all. A missing list or one of nine sets all eight
    /// to "0".
    /// </summary>
    [Theory]
    [InlineData("", "0,0,0,0,0,0,0,0")]
    [InlineData(",\"Login_EquippedCostume\":[]", "a,b,c,d,e,f,g,h")]
    [InlineData(",\"Login_EquippedCostume\":[\"1\",\"2\"]", "1,2,c,d,e,f,g,h")]
    [InlineData(",\"Login_EquippedCostume\":[1,2,3,4,5,6,7,8,9]", "0,0,0,0,0,0,0,0")]
    public void The_selections_costumes_are_kept_unless_the_list_is_missing_or_too_long(string member, string after)
    {
        SkinMerge.CostumCharacterSelect = ["a", "b", "c", "d", "e", "f", "g", "h"];
        // "]}}" occurs only at the end of the list, so the member lands inside the outer object's
        // last brace pair.
        Server.Reply(Script.Roster.CharacterList, List.Replace("]}}", "]" + member + "}}"));
        Run<IEnumerator>(CharacterList.renew_LoadCharactersData());
        Assert.Equal(after, string.Join(',', SkinMerge.CostumCharacterSelect));
    }

    /// <summary>
    /// The slot is emptied by the answer and not by the request: code 1 clears the name, -1 leaves
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(-1, "Wren")]
    public void Only_an_accepted_deletion_empties_the_slot(int code, string nameAfter)
    {
        GameInformation.FemaleName = "Wren";
        // With three dollar signs only triple braces are filled in, so the JSON's own closing pair
        // stays as text.
        Server.Reply(Script.Deletion.DeleteCharacter, $$$"""{"deleteChar":{"retCode":{{{code}}},"PlayerLevel":1}}""");
        Run(DeleteRequests.renew_Delete_Player_Character(CharacterSlot.Chosen));
        Assert.Equal(nameAfter, GameInformation.FemaleName);
    }

    /// <summary>The older kind empties the slot from seven figures; a reply it cannot read asks again.</summary>
    [Theory]
    [InlineData(new[] { "12+10+11+9+1.5+1.25+1" }, 1, "")]
    [InlineData(new[] { "12+10+11+x+1.5+1.25+1", "12+10+11+9+1.5+1.25+1" }, 2, "")]
    [InlineData(new[] { "12+10+11", "12+10+11+9+1.5+1.25+1" }, 2, "")]
    [InlineData(new[] { "2" }, 1, "Wren")]
    [InlineData(new[] { "0xData" }, 1, "Wren")]
    public void The_older_deletion_reads_seven_figures_and_asks_again_for_a_reply_it_cannot_read(
        string[] replies,
        int posts,
        string nameAfter
    )
    {
        GameInformation.FemaleName = "Wren";
        Server.Reply(Script.Deletion.LegacyDeleteCharacter, replies);

        Run(DeleteRequests.OLD_Delete_Player_Character(CharacterSlot.Chosen));

        // A reply with a figure that isn't a number, or with too few figures, costs one more post.
        // "2" and "0xData" are final answers: one post, and the name stays.
        Assert.Equal(posts, Server.CallsTo(Script.Deletion.LegacyDeleteCharacter).Count());
        Assert.Equal(nameAfter, GameInformation.FemaleName);
        // The base figures are read by position: strength is the first, dexterity the fourth and
        // critical damage the sixth. They are checked only where the deletion went through.
        if (nameAfter == "")
            Assert.Equal(
                (12, 9, 1.25f),
                (GameInformation.BaseStrength, GameInformation.BaseDexterity, GameInformation.BaseCriticalDamage)
            );
    }

    /// <summary>
    /// The time is posted as given and the running total then goes back to 0; otherwise the next
    /// report would count the same 90 again.
    /// </summary>
    [Fact]
    public void Reported_play_time_is_not_reported_again()
    {
        GameInformation.Player_PlayTime = 90;
        Server.Reply(Script.Reports.ReportPlayTime, "{}");
        Run(Character_Generator.Update_Plyer_Playtime(1, 90));
        Assert.Contains("addtime=90", Server.LastForm);
        Assert.Equal(0, GameInformation.Player_PlayTime);
    }

    /// <summary>
    /// Only the last character of the channel's name counts, so "Channel12" reports 2, and a 0 is
    /// reported as 1. The empty reply lists no rooms, which is why the player count is 1.
    /// </summary>
    [Theory]
    [InlineData("Channel1", 1)]
    [InlineData("Channel0", 1)]
    [InlineData("Channel7", 7)]
    [InlineData("Channel12", 2)]
    public void The_start_of_play_reports_the_channels_last_digit_and_one_player_for_a_room_not_listed(
        string channel,
        int number
    )
    {
        GameInformation.channelToConnect = channel;
        Server.Reply(Script.Channels.ReportChannelCounts, "");
        Run(Character_Button.ReportChannel());
        Assert.Equal($"channel_No={number}&channel_playercount=1", Server.LastForm);
    }
}
