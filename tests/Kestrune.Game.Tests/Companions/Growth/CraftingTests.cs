namespace Kestrune.Game.Tests.Companions.Growth;

public sealed class CraftingTests : ServedScreenTest
{
    public CraftingTests()
    {
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID) = (true, "id1");
        Server.Reply(Script.Companions.LifeFragments, "{'data2':{'retCode':0,'CurrentFrag':10,'EvoStone_Data':[]}}");
        Screens.Show(CraftingScreen.Panel);
        Seconds(0.5f);
    }

    static CraftingScreen Screen => Screens.Find<CraftingScreen>(CraftingScreen.Panel)!;

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_refused_fragment_load_is_asked_again_with_nothing_told_until_the_last(int refusals, bool isLoaded)
    {
        const string refused = "{'data2':{'retCode':-2}}";
        Server.Reply(
            Script.Companions.LifeFragments,
            [.. Enumerable.Repeat(refused, refusals), "{'data2':{'retCode':0,'CurrentFrag':30,'EvoStone_Data':[]}}"]
        );
        var (screen, asked) = (Screen, Server.CallsTo(Script.Companions.LifeFragments).Count());

        screen.StartTask(screen.Life_Data());
        Seconds(refusals + 1);

        Assert.Equal(Math.Min(refusals + 1, 5), Server.CallsTo(Script.Companions.LifeFragments).Count() - asked);
        Assert.Equal(isLoaded ? "30" : "10", screen.Total_Current_LifeFrag);
        Assert.Equal(isLoaded, Panels.Contains(CraftingScreen.Panel));
        Assert.Equal(!isLoaded, Panels.Contains(DynamicErrorScreen.Panel));
        Assert.Equal(isLoaded ? 0 : 1, Server.Reports.Count);
    }

    /// <summary>A refusal, or a post that got no answer, is asked again at once, not after the road's second.</summary>
    [Theory]
    [InlineData("{'data2':{'retCode':-2}}")]
    [InlineData(null)]
    public void A_refused_or_unanswered_fragment_load_is_asked_again_at_once(string? first)
    {
        Server.Reply(
            Script.Companions.LifeFragments,
            first,
            "{'data2':{'retCode':0,'CurrentFrag':30,'EvoStone_Data':[]}}"
        );
        var (screen, asked) = (Screen, Server.CallsTo(Script.Companions.LifeFragments).Count());

        screen.StartTask(screen.Life_Data());
        Seconds(0.3f);

        Assert.Equal(
            (2, "30"),
            (Server.CallsTo(Script.Companions.LifeFragments).Count() - asked, screen.Total_Current_LifeFrag)
        );
    }

    [Fact]
    public void The_older_load_reads_its_figures_from_the_fifth_on_and_its_stones_after_the_plus()
    {
        Screen.ReadLegacy(
            "a@b@c@d@3@500@250@200@1@2@3@4@5@6@7@8@9@10@11@12+Fighter Evolution Stone,Mage Evolution Stone#10,20"
        );

        Assert.Equal(
            ("3", "250", "200"),
            (Screen.StonePurification_Level, Screen.Total_Current_LifeFrag, Screen.Fragment_Required)
        );
        // Fighter, Archer, Mage, Tank, Support, Assassin, from the older order Fighter, Mage, Tank, Support, Assassin, Archer.
        Assert.Equal(["1", "6", "2", "3", "4", "5"], Screen.MasteryLevels);
        Assert.Equal(["7", "12", "8", "9", "10", "11"], Screen.EvoCounts);
        Assert.Equal(["Fighter Evolution Stone", "Mage Evolution Stone"], Screen.Stone);
        Assert.Equal(["10", "20"], Screen.Required);

        Screen.ReadLegacy("0xData");
        Assert.Equal("250", Screen.Total_Current_LifeFrag);
    }

    /// <summary>A reply cut off before its last figure, or before its stones' counts, throws out of its reading.</summary>
    [Theory]
    [InlineData("a@b@c@d@3@500@250@200@1@2@3@4@5@6@7@8@9@10@11")]
    [InlineData("a@b@c@d@3@500@250@200@1@2@3@4@5@6@7@8@9@10@11@12+Fighter Evolution Stone")]
    public void An_older_load_cut_off_throws_out_of_its_reading(string reply) =>
        Assert.Throws<IndexOutOfRangeException>(() => Screen.ReadLegacy(reply));

    [Theory]
    [InlineData("b", "You have obtained Assassin Evolution Stone")]
    [InlineData("1", null)]
    public void The_older_craft_tells_a_stone_obtained_and_only_logs_its_codes(string reply, string? notice)
    {
        Server.Reply(Script.Companions.LegacyCraftStone, reply);
        Server.Reply(
            Script.Inventory.Bags,
            "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1,'MaterialInventoryData':[]}}"
        );
        Screen.purCode = "b";
        Screen.StartTask(Screen.Craft1());
        var calls = notice is null ? 2 : 3;
        for (var frame = 0; frame < 600 && Server.Calls.Count < calls; frame++)
            Frames();
        Seconds(0.5f);

        Assert.Contains("purCode=b&codec=", Server.CallsTo(Script.Companions.LegacyCraftStone).Last().Form!.ToString());
        Assert.Equal(
            notice,
            Screen.Owner.FindDeep("ObtainedStone")!.Get<Label>()!.Text is { Length: > 0 } shown ? shown : null
        );
        Assert.DoesNotContain(LoadingWindowScreen.Panel2, Panels);
    }

    /// <summary>Crafts a Fighter stone and plays on until its light has begun.</summary>
    void CraftUntilTheLight()
    {
        Server.Reply(Script.Companions.CraftStone, "{'craft2':{'retCode':1,'Result':'a'}}");
        Server.Reply(
            Script.Inventory.Bags,
            "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1,'MaterialInventoryData':[]}}"
        );
        Screen.purCode = "a";
        Screen.StartTask(Screen.Craft());
        for (var frame = 0; frame < 600 && Playing("CraftLight") != "Enhancement light effects"; frame++)
            Frames();
    }

    static string Playing(string rig) => Screen.Owner.FindDeep(rig)!.Require<Rig>().AnimationName ?? "";

    /// <summary>A craft plays the light, names the stone obtained, then blooms: the glow with its own animation and
    /// the effect with its success.</summary>
    [Fact]
    public void A_craft_plays_the_light_names_the_stone_and_blooms_with_the_glows_own_animation()
    {
        CraftUntilTheLight();
        Assert.Equal(
            "You have obtained Fighter Evolution Stone",
            Screen.Owner.FindDeep("ObtainedStone")!.Get<Label>()!.Text
        );

        Screen.OnAnimationBackgroundButtonClick();
        Frames(2);
        Assert.Equal(("success glow", "success"), (Playing("CraftGlow"), Playing("CraftLight")));
    }

    /// <summary>
    /// An ending that a tap started during the light plays out whole: the light's own end puts nothing away, and the
    /// ending puts the effect and the notice away once it has played.
    /// </summary>
    [Fact]
    public void An_ending_tapped_in_the_light_plays_out_past_the_lights_end()
    {
        Server.Reply(Script.Companions.LifeFragments, "{'data2':{'retCode':0,'CurrentFrag':10,'EvoStone_Data':[]}}");
        CraftUntilTheLight();
        var light = Screen.Owner.FindDeep("CraftLight")!.Require<Rig>().Duration("Enhancement light effects");
        var overlay = Screen.Owner.FindDeep("CraftEffect")!;

        Seconds(light * 0.75f);
        Screen.OnAnimationBackgroundButtonClick();
        Seconds(light * 0.5f);
        Assert.True(overlay.Active, "The light's end put the ending away.");
        Assert.True(Screen.Owner.FindDeep("ObtainedStone")!.ActiveInWorld);

        Seconds(3);
        Assert.False(overlay.Active);
    }

    /// <summary>A failed craft's ending turns the effect to twice its pace, and plays the failure a frame later.</summary>
    [Fact]
    public void A_failed_crafts_ending_plays_the_failure_at_twice_the_pace_a_frame_after_it_quickens()
    {
        Server.Reply(Script.Companions.LegacyCraftStone, "2");
        var light = Screen.Owner.FindDeep("CraftLight")!.Require<Rig>();
        Screen.StartTask(Screen.Craft1());
        for (var frame = 0; frame < 600 && light.TimeScale != 2; frame++)
            Frames();

        Assert.Equal((2f, false), (light.TimeScale, light.AnimationName == "failed"));
        Frames();
        Assert.Equal("failed", light.AnimationName);
    }

    /// <summary>The success glow hides itself when its own animation completes, while the effect plays on.</summary>
    [Fact]
    public void The_success_glow_hides_itself_when_its_animation_completes()
    {
        CraftUntilTheLight();
        var glow = Screen.Owner.FindDeep("CraftGlow")!.Require<Rig>();
        Screen.OnAnimationBackgroundButtonClick();
        Frames(2);
        Assert.True(glow.Owner.Active);

        Seconds(glow.Duration("success glow") + 0.2f);
        Assert.False(glow.Owner.Active);
    }

    /// <summary>
    /// Each stone's fragment count reads the fragments held over what it costs, 80 for the random stone and 200 for a
    /// class stone, in pure red while short of it and white once held.
    /// </summary>
    [Theory]
    [InlineData("79", "red", "red")]
    [InlineData("80", "white", "red")]
    [InlineData("200", "white", "white")]
    public void A_stones_fragment_count_is_red_while_short_of_its_cost_and_white_once_held(
        string held,
        string random,
        string classStone
    )
    {
        Screen.Total_Current_LifeFrag = held;
        Screen.SetDataToSlotUI();

        string[] Hues(string text) =>
            [
                .. Screen
                    .Owner.GetAllInChildren<Label>()
                    .Where(label => label.Text == text)
                    .Select(label => Hue(label.Color)),
            ];
        Assert.Equal([random], Hues($"{held} / 80"));
        Assert.Equal(Enumerable.Repeat(classStone, CompanionGrowth.Stones.Length), Hues($"{held} / 200"));
    }
}
