/*
 * Plays out gathering in the cave with game clients driven by text commands, then checks what the
 * clients report of their own state. Each story starts veterans and takes them through the title
 * and the town into the mine, by GoMining or by IntoTheCave where the town's figures must be read
 * on the way. From there it taps the gather button and polls the state by dotted paths. The
 * polling helpers move time on through WaitTogether in steps of a tenth of a second, so seconds
 * spent waiting on one miner also pass for the others. Baselines such as MP are read before the
 * tap that changes them.
 */
using Kestrune.Protocol.Rules;
using Kestrune.Protocol.Tables;

namespace Kestrune.Journeys.Mining;

/// <summary>Players gathering side by side in one channel of the cave, each a client of its own.</summary>
public sealed class MineJourney : Journey
{
    const string Room = "MineChannel1";

    /// <summary>From the title into the town, and on into the cave.</summary>
    static void GoMining(Client player)
    {
        player.Do("enter");
        // The greeting is dismissed only if it is up, so the same path serves a player who is not
        // greeted.
        if (player.Look().Controls.Contains("OkayButton"))
            player.Do("tap OkayButton", "greeted");
        IntoTheCave(player);
    }

    /// <summary>From the town's HUD through the portal's window into the cave, past the tips.</summary>
    internal static void IntoTheCave(Client player) =>
        player.Do(
            "tap Gather",
            "until panel PortalPanel",
            "tap MineButton",
            "until scene Mine",
            "until text Tips",
            "tap OK"
        );

    [Fact]
    public void Miners_in_one_channel_see_each_others_work_and_a_newcomer_rebuilds_the_effects()
    {
        Client[] miners = [Start("veteran"), Start("veteran"), Start("veteran")];
        foreach (var miner in miners)
            GoMining(miner);
        WaitTogether(2);
        Assert.All(miners, miner => Assert.Equal(Room, miner.Get<string>("GameInformation.channelToConnect")));
        // The two lists count differently: with three miners, MineProduction holds the 2 others,
        // while the effect sets number 3, the client's own among them.
        Assert.All(miners, miner => Assert.Equal(2, miner.Get<int>("PhotonMine.MineProduction.Count")));
        Assert.All(
            miners,
            miner => Assert.Equal(3, miner.Get<int>("ProductionEffectAnimation.m_OtherPlayerEffectAnimation.Count"))
        );
        // Read before anyone gathers, as both MP checks below measure the drop from it. Miner 0's
        // reading also stands for miner 1, since the two start as the same kind of player.
        var fullMp = miners[0].Get<float>("GameInformation.CurMp");

        foreach (var miner in miners)
            miner.Do("tap GatherButton");
        WaitTogether(2);
        // Each sees the other two gauges filling, mirrored from their streams.
        Assert.All(
            miners,
            miner =>
            {
                for (var other = 0; other < 2; other++)
                {
                    // The index runs over the two others and not over all three miners, so 0 and 1
                    // cover the list.
                    Assert.True(miner.Get<bool>($"PhotonMine.MineProduction.{other}.m_bPhotonView"));
                    Assert.InRange(miner.Get<float>($"PhotonMine.MineProduction.{other}.fAmount"), 0.2f, 1);
                }
            }
        );
        Until(miners[0], "GameInformation.CurMp", mp => mp < fullMp, seconds: 6);
        // Asks for a drop of at least 16: from 100 MP, 84 or less passes. The time already spent
        // waiting on miner 0 has counted for this miner too, so the 8 seconds come on top of it.
        Until(miners[1], "GameInformation.CurMp", mp => mp <= fullMp - 2 * 8, seconds: 8);
        Assert.Contains("[Farming] rock effect", SeenEffects(miners[0], seconds: 6));

        var newcomer = Start("veteran");
        GoMining(newcomer);
        WaitTogether(2);
        // The newcomer's arrival must bring the veterans from 3 sets to 4, and the newcomer must
        // build all 4, including those of miners who were at work before it came.
        Assert.All(
            [.. miners, newcomer],
            miner => Assert.Equal(4, miner.Get<int>("ProductionEffectAnimation.m_OtherPlayerEffectAnimation.Count"))
        );
        newcomer.Do("tap GatherButton");
        Assert.Contains("[Farming] rock effect", SeenEffects(newcomer, seconds: 8));
        // Read afresh, because this miner has been paying for finds since the start. A further
        // drop shows that the newcomer's arrival did not halt its gathering.
        var before = miners[2].Get<float>("GameInformation.CurMp");
        Until(miners[2], "GameInformation.CurMp", mp => mp < before, seconds: 8);

        // A tap stops the gathering, and another at once is told to wait.
        miners[0].Do("tap GatherButton", "wait 0.5", "tap GatherButton");
        Assert.Contains("Please try again in 5 seconds.", miners[0].Look().Texts);
        miners[0].Do("tap OkayButton", "tap ExitButton", "until scene Lobby", "wait 2");
        Assert.Equal("Channel1", miners[0].Get<string>("GameInformation.channelToConnect"));
        // The MP spent in the mine must be full again once the miner is back in town.
        Assert.Equal(miners[0].Get<float>("GameInformation.MaxMp"), miners[0].Get<float>("GameInformation.CurMp"));
        WaitTogether(2);
        // One of four has left, so the remaining clients must drop its effect set: 4 - 1 = 3.
        Assert.Equal(3, miners[1].Get<int>("ProductionEffectAnimation.m_OtherPlayerEffectAnimation.Count"));
    }

    [Fact]
    public void The_three_hundredth_find_raises_the_gathering_skill_which_outlasts_a_restart_with_the_finds()
    {
        var miner = Start("veteran");
        // Puts the finds one short of the threshold before the player enters, so that the first
        // find in the mine is the one that raises the skill.
        miner.Do($"gathered 1 {MiningRules.CountToRise(1) - 1}");
        GoMining(miner);
        // A second client in the channel, needed to show that the level's effect reaches others
        // and not just the miner.
        var watcher = Start("veteran");
        GoMining(watcher);
        WaitTogether(2);
        Assert.Equal("swordsman_Atlas_pickaxe1", miner.Get<string>("GameInformation.SwordAtlas.Name"));
        Assert.Equal("pickax_0", miner.Get<string>("ProductionManager.MiningSpriteName"));

        miner.Do("tap GatherButton");
        Until(miner, "ProductionManager.ProductionCount", count => count >= MiningRules.CountToRise(1), seconds: 60);
        // The level must follow the count almost at once, hence one second here against the sixty
        // allowed for the find itself.
        Until(miner, "ProductionManager.MiningSkill.skillLevel", level => level == 2, seconds: 1);
        // The find is asked for as the gauge starts; it is shown, with the level's effect for all, once the gauge is full.
        Assert.True(Sees(watcher, "MiningLevelup", seconds: MiningRules.SecondsPerFind + 1));
        WaitTogether(3);
        Assert.Equal("swordsman_Atlas_pickaxe2", miner.Get<string>("GameInformation.SwordAtlas.Name"));
        Assert.Equal("pickax_1", miner.Get<string>("ProductionManager.MiningSpriteName"));
        miner.Do("shot " + Path.Combine(miner.Folder, "risen.png"));
        miner.Do("tap GatherButton", "wait 6", "tap ExitButton", "until scene Lobby", "wait 2");
        // Read after gathering has stopped and the miner is in town. More finds may have come
        // since the rise, so the threshold itself would not do for the comparison after the
        // restart.
        var count = miner.Get<int>("ProductionManager.ProductionCount");
        watcher.Close();

        // The variable moves on to the client that Reentered returns, and the checks below read
        // from that one.
        miner = Reentered(miner);
        Assert.NotEqual("swordsman_Atlas_pickaxe2", miner.Get<string>("GameInformation.SwordAtlas.Name"));
        miner.Do("tap Skills", "until panel SkillsPanel", "tap Production Skills", "wait 1", "tap Mining", "wait 1");
        // The text pairs the saved count with the threshold of level 2, so a lost level or a lost
        // find would each make it differ.
        Assert.Contains(miner.Look().Texts, text => text.Contains($"{count} / {MiningRules.CountToRise(2)}"));
    }

    [Fact]
    public void A_veteran_in_gear_sees_the_towns_maximum_hp_and_mp_in_the_mine_and_after_a_find()
    {
        // Trousers that raise MP, a necklace that raises HP, over armour with HP gems and tier options.
        var miner = Start("veteran");
        miner.Do("wear Campus Pants", "wear Iron Necklace", "enter");
        if (miner.Look().Controls.Contains("OkayButton"))
            miner.Do("tap OkayButton", "greeted");
        var town = (Hp: miner.Get<float>("GameInformation.MaxHp"), Mp: miner.Get<float>("GameInformation.MaxMp"));
        // The MP of level 80 without gear. The town's figure must exceed it, or the later match
        // between town and mine would hold even if both left the gear out.
        var plain = StatFormulas.Mp(80, Progression.AttributesAt(80).Intelligence, bonus: 0);
        Assert.True(town.Mp > plain, $"The town counts {town.Mp} MP, no more than {plain} without gear.");

        IntoTheCave(miner);
        // Waits for the mine to report its entry check as passed before the maxima are compared,
        // and fails with the client's evidence after 5 seconds.
        for (var waited = 0f; !miner.Get<bool>("ProductionStart.CheckLevel"); waited += 0.1f)
        {
            Assert.True(waited < 5, $"The way in was not let in.\n{miner.Evidence()}");
            WaitTogether(0.1f);
        }
        Assert.Equal(town, (miner.Get<float>("GameInformation.MaxHp"), miner.Get<float>("GameInformation.MaxMp")));
        // Counts labels whose whole text is one of the two maxima, so a label with other text
        // around the number does not count.
        Assert.Equal(4, miner.Look().Texts.Count(text => text == $"{town.Hp}" || text == $"{town.Mp}"));
        miner.Do("shot " + Path.Combine(miner.Folder, "mine.png"));

        miner.Do("tap GatherButton");
        // The match is exact, so it must be caught between the first find's cost and the second's;
        // an MP maximum worked out without the gear would miss it.
        Until(miner, "GameInformation.CurMp", mp => mp == town.Mp - MiningRules.MpPerFind, seconds: 2);
        Assert.Equal(town.Mp, miner.Get<float>("GameInformation.MaxMp"));
        Assert.Contains($"{town.Mp}", miner.Look().Texts);
    }

    [Fact]
    public void A_miner_whose_server_goes_away_under_a_find_is_let_go_once_it_is_back_and_can_gather_and_leave()
    {
        var miner = Start("veteran");
        GoMining(miner);
        miner.Do("tap GatherButton", "wait 2");

        // The next find is asked of a server that is away: the gathering waits behind the busy panel.
        miner.Do("down", "until panel LoadingWindowPanel", "wait 10");
        Assert.Contains("LoadingWindowPanel", miner.Look().Panels);

        // Back, the rooms are found again and the miner's avatar made anew; the wait that it ended goes with it.
        miner.Do("up");
        // The room comes first and the controls second, as the miner can gather again only when
        // both are back.
        UntilTogether(miner, _ => miner.Get<bool>("Multiplayer.InRoom"), seconds: 20, "the mine's channel");
        UntilTogether(
            miner,
            view => !view.Panels.Contains("LoadingWindowPanel") && view.Controls.Contains("GatherButton"),
            seconds: 10,
            "the mine's controls"
        );
        miner.Do("shot " + Path.Combine(miner.Folder, "back.png"));
        // A find's length after the last that the server counted, the next is the server's to give.
        miner.Do($"wait {MiningRules.SecondsPerFind}");
        // Taken after the outage and the wait, so that the drop below can come only from a find
        // made since the server's return.
        var mp = miner.Get<float>("GameInformation.CurMp");
        miner.Do("tap GatherButton");
        Until(miner, "GameInformation.CurMp", now => now < mp, seconds: MiningRules.SecondsPerFind + 2);
        miner.Do("tap GatherButton", "wait 6", "tap ExitButton", "until scene Lobby");
    }

    [Fact]
    public void A_miner_short_of_mp_is_told_so_by_a_notice_that_fades_and_gathers_once_it_is_back()
    {
        var miner = Start("veteran");
        GoMining(miner);
        // Kept so that the story can restore the MP after setting it to 0.
        var mp = miner.Get<float>("GameInformation.CurMp");

        miner.Do("set CurMp 0", "tap GatherButton", "wait 0.5");
        var told = miner.Look();
        Assert.Contains("Not enough MP.", told.Texts);
        Assert.DoesNotContain("LoadingWindowPanel", told.Panels);
        // Together with the absent loading panel, this shows that the refusal left no gathering
        // begun and no request pending.
        Assert.False(miner.Get<bool>("ProductionManager.m_bProducing"));
        miner.Do("shot " + Path.Combine(miner.Folder, "short.png"), "wait 3");
        Assert.DoesNotContain("Not enough MP.", miner.Look().Texts);

        miner.Do($"set CurMp {mp}", "tap GatherButton");
        Until(miner, "GameInformation.CurMp", now => now < mp, seconds: MiningRules.SecondsPerFind + 2);
        miner.Do("tap GatherButton", "wait 6", "tap ExitButton", "until scene Lobby");
    }

    /// <summary>Whether an active object of that name shows up while the clients step on together.</summary>
    bool Sees(Client player, string name, float seconds)
    {
        // Looks before it waits, and returns on the first sighting. Running out of time gives
        // false rather than a failure, so the caller must assert the result.
        for (var waited = 0f; waited < seconds; waited += 0.1f)
        {
            // Lines of the tree are indented by depth, hence the trim. The match is by prefix, so
            // an object whose longer name begins with the given one also counts.
            if (player.Do("tree")["tree"]!.AsArray().Any(line => line!.ToString().TrimStart().StartsWith(name)))
                return true;
            WaitTogether(0.1f);
        }
        return false;
    }

    /// <summary>The animations that the effect sets play while the clients step on together.</summary>
    HashSet<string> SeenEffects(Client miner, float seconds)
    {
        var seen = new HashSet<string>();
        // Runs for the full time even after a name is found, since it collects whatever plays and
        // leaves the choice to the caller.
        for (var waited = 0f; waited < seconds; waited += 0.1f)
        {
            // Read again in each round, because miners who come or go change the number of sets.
            var count = miner.Get<int>("ProductionEffectAnimation.m_OtherPlayerEffectAnimation.Count");
            // A set that plays nothing gives a null or empty name, which the pattern skips.
            for (var set = 0; set < count; set++)
                if (
                    miner
                        .Do(
                            $"get ProductionEffectAnimation.m_OtherPlayerEffectAnimation.{set}.mine_Skeleton.AnimationName"
                        )["value"]
                        ?.ToString() is
                    { Length: > 0 } name
                )
                    seen.Add(name);
            WaitTogether(0.1f);
        }
        return seen;
    }

    /// <summary>
    /// Polls a number until it meets the condition. Unlike Sees, it fails the test itself when time
    /// runs out, naming the path, its last value and the client's evidence.
    /// </summary>
    void Until(Client miner, string path, Func<float, bool> expected, float seconds)
    {
        // The condition is tested before any wait, so a value that already fits passes at once.
        for (var waited = 0f; !expected(miner.Get<float>(path)); waited += 0.1f)
        {
            if (waited > seconds)
                Assert.Fail($"{path} stayed at {miner.Get<float>(path)}\n{miner.Evidence()}");
            WaitTogether(0.1f);
        }
    }
}
