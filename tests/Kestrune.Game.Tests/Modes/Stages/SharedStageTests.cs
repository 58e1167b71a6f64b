using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages;

/// <summary>The game in a stage, in a party that Bob leads.</summary>
public sealed class SharedStageTests : OnlineTest
{
    [Fact]
    public void The_menu_stops_nothing_and_only_a_yes_leaves_the_party()
    {
        var bob = JoinBob();
        Tap("PauseButton");
        Assert.Equal((1, false), (Clock.TimeScale, BattleScene.Driver.IsPause));

        Tap("Return to Town");
        Tap("No");
        Exchange(2);
        Assert.True(Party.Has("Bob"));
        Assert.DoesNotContain("ReleaseParty", bob.Calls);

        Tap("Return to Town");
        Tap("Yes");
        Until(() => bob.Reports.Contains("-Ann"));
        Assert.Contains("ReleaseParty", bob.Calls);
        Assert.Equal(("", false), (PartyID, Party.HasMembers));
    }

    /// <summary>
    /// Kept: a member's ice stands where he was frozen and follows nobody, neither him nor the hero named before, who
    /// would wear it in his place. The member's name leaves the next local effect to whoever is named for it.
    /// </summary>
    [Fact]
    public void Kept_a_members_ice_stands_where_he_was_frozen_and_not_on_whoever_froze_before()
    {
        var bob = JoinBob();
        var avatar = bob.Spawn("PlayerMaleForest");
        Exchange(2);
        var pool = ForestEffectSkeletonPool.Instance;
        pool.Freeze(BattleScene.HeroRoot);
        var member = NetworkView.Find(avatar)!.Owner;
        member.Position = BattleScene.HeroRoot.Position + new Vector3(6, 0, 0);
        bob.Call(avatar, "PlayerInstantiateFreeze", avatar);
        Exchange(3);

        var ices = World.FindAll<ForestEffectMove>().Where(ice => ice.Owner.Active).ToList();
        Assert.Equal([BattleScene.HeroRoot, null], ices.Select(ice => ice.Player));
        Assert.Equal([BattleScene.HeroRoot.Position, member.Position], ices.Select(ice => ice.Position));
        Assert.Same(BattleScene.HeroRoot, pool.GetGameObject());
    }

    /// <summary>Kept: a member's copy stands where it came until his first stream tells where he stands.</summary>
    [Fact]
    public void Kept_a_members_copy_waits_where_it_came_for_his_first_stream()
    {
        var bob = JoinBob();
        var avatar = bob.Spawn("PlayerMaleForest");
        Exchange(2);
        var copy = NetworkView.Find(avatar)!.Owner;
        var came = copy.LocalPosition = new Vector3(130, 2, 0);

        Frames(10);

        Assert.Equal(came, copy.LocalPosition);
    }

    /// <summary>
    /// A member's copy starts in the field's first stretch, on its ground layer, at depth 0, and bears no name over
    /// its head: its owner's stream names him only for the party's bars.
    /// </summary>
    [Fact]
    public void A_members_copy_starts_in_the_fields_first_stretch_and_bears_no_name()
    {
        var bob = JoinBob();
        var avatar = bob.Spawn("PlayerMaleForest");
        Exchange(2);
        var copy = NetworkView.Find(avatar)!.Owner;

        var ground = FollowLayerManager.Segments[0][(int)FollowLayerManager.EFollowLayer.GD];
        Assert.Equal((ground, 0f), (copy.Parent, copy.LocalPosition.Z));
        Assert.Empty(copy.GetAllInChildren<WorldText>(includeInactive: true));
    }

    /// <summary>
    /// Every hero starts in its idle, looping: a member's copy before its controller switches off and leaves it to his
    /// calls, and the own hero even at no health, who tells the others, and those who join later, that he lies dying.
    /// </summary>
    [Theory]
    [InlineData(120f, "[Battle] Idle1")]
    [InlineData(0f, "[Battle] Dying")]
    public void Every_hero_starts_in_its_idle_and_the_own_tells_the_others_how_he_stands(float health, string told)
    {
        var bob = JoinBob();
        var avatar = bob.Spawn("PlayerMaleForest");
        CurHp = health;
        var own = Multiplayer.Spawn("PlayerMaleForest", default)[0].Require<PlayerController>();
        Exchange(2);
        var copy = NetworkView.Find(avatar)!.Owner[0].Require<PlayerController>();

        Assert.Equal(
            ("[Battle] Idle1", true, false, "[Battle] Idle1", true),
            (copy.player!.AnimationName, copy.player.Loop, copy.Enabled, own.player!.AnimationName, own.player.Loop)
        );
        var sent = bob.Relayed.OfType<CallSent>().Last(call => call.Name == "PlayerAnim");
        Assert.True(sent.Buffered);
        Assert.Equal([true, told, 1f], RoomValues.Unpack(sent.Arguments)![..3]);
        Assert.Equal(health, own.playerHp);
    }

    /// <summary>
    /// The own hero's set-up puts him at drawing order 0, whatever he was made with; in a party his avatar then raises
    /// him to 4, over the members' copies, the first of which stands at 3.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 3)]
    [InlineData(false, 0, 0)]
    public void The_own_hero_is_drawn_at_0_and_kept_in_a_party_at_4_over_the_members_copies(
        bool inParty,
        int ownOrder,
        int copyOrder
    )
    {
        PartyID = inParty ? "Bob_Party" : "";
        var bob = inParty ? JoinBob() : JoinBobOutOfParty();
        var avatar = bob.Spawn("PlayerMaleForest");
        var own = Multiplayer.Spawn("PlayerMaleForest", default)[0].Require<PlayerController>();
        own.Rig.SortingOrder = 5;
        Exchange(2);
        var copy = NetworkView.Find(avatar)!.Owner[0].Require<PlayerController>();

        Assert.Equal((ownOrder, copyOrder), (own.Rig.SortingOrder, copy.Rig.SortingOrder));
    }

    [Fact]
    public void A_members_bar_brings_the_party_panel_up_and_fills_his_slot()
    {
        var bob = JoinBob();
        var popUp = ForestHUDScreen.Current!.partyPopUp;
        popUp.SetActive(false);
        var avatar = bob.Spawn("PlayerMaleForest");
        bob.Call(avatar, "HpFillAmount", 0.25f);
        Exchange(3);
        Assert.True(popUp.Owner.Active);
        Assert.Equal(0.25f, popUp.partySlots[0].hp_bar.Fill);
    }

    /// <summary>
    /// The fallen hero's dialog stands over a party stage's controls and its party tab: under them they would stay
    /// bright over its dim, and a dead hero's attack and the tab would take the taps meant for the dialog.
    /// </summary>
    [Fact]
    public void The_fallen_hero_s_dialog_lies_over_a_party_stage_s_controls_and_party_tab()
    {
        PartyID = "Bob_Party";
        JoinBob();
        var popUp = ForestHUDScreen.Current!.partyPopUp;
        popUp.SetActive(true);
        var controls = World.Find<ControllerScreen>()!;
        SceneObject[] beneath =
        [
            controls.Owner.FindDeep("AttackButton")!,
            controls.hpPotion.Owner,
            popUp.PartyViewButton,
        ];
        Assert.All(beneath, control => Assert.True(HitTest.Reaches(control, control.ScreenRect.Center), control.Name));

        Screens.Show(GameOverScreen.Panel);
        Frames(2);

        var revive = Screens.Find(GameOverScreen.Panel)!.Owner.FindDeep("ReviveButton")!;
        Assert.True(HitTest.Reaches(revive, revive.ScreenRect.Center));
        Assert.All(beneath, control => Assert.False(HitTest.Reaches(control, control.ScreenRect.Center), control.Name));
    }

    /// <summary>The waves move on by the master's word alone: a member who is not the master moves nothing.</summary>
    [Theory]
    [InlineData("Bob", 1)]
    [InlineData("Cy", 0)]
    public void Only_the_masters_word_moves_the_waves_on(string sender, int moved)
    {
        var bob = JoinBob();
        var peer = sender == "Bob" ? bob : AddPeer(sender, "Party");
        var avatar = peer.Spawn("PlayerMaleForest");
        Exchange(2);
        var driver = World.Find<GeneratorParent>()!;
        var before = driver.m_wavePositionCount;

        peer.Call(avatar, "UpdatewavePositionCount");
        Exchange(3);

        Assert.Equal(before + moved, driver.m_wavePositionCount);
    }

    [Fact]
    public void A_stage_that_is_out_of_range_still_ends_with_its_panel()
    {
        var bob = JoinBob();
        (_, RequiredExp, TargetTime, ClearTime) = (new CannedServer(), [100, 200], [60], new int[165]);
        bob.Call(bob.Spawn("PlayerMaleForest"), "PartyStageClear", 165, 42);
        Exchange(2);
        Assert.True(Screens.IsOpen(StageClearScreen.Panel));
    }

    /// <summary>Bob, whose chat alone was lost, has been let go of, yet still fights in Ann's room.</summary>
    [Theory]
    [InlineData("Ann_Party")]
    [InlineData("")]
    public void A_masters_clear_reaches_the_others_in_his_room_in_a_party_or_not(string party)
    {
        Join("Party");
        var bob = AddPeer("Bob", "Party");
        (FinalUsername, PartyID) = ("Ann", party);
        PackedContent.MountAll();
        PracticeField.Open();
        MyPhotonView = Multiplayer.Spawn("PlayerMaleForest", default).Require<NetworkView>();
        (_, RequiredExp, TargetTime, ClearTime) = (new CannedServer(), [100, 200], [60], new int[165]);
        (StageAvailable, MaxCombo, ExperienceAdditional, StageStarCtr) = (0, [0], [0], [""]);
        bob.Relayed.Clear();

        MonsterNeedToKill = 0;
        Exchange(4);

        Assert.Equal((true, true), (Multiplayer.IsMaster, Screens.IsOpen(StageClearScreen.Panel)));
        Assert.Single(bob.Calls, call => call == "PartyStageClear");
    }

    /// <summary>
    /// Kept: the master's ways on, shown again after a replay that he could not pay for, start no second countdown,
    /// which the party would read between the first one's seconds.
    /// </summary>
    [Fact]
    public void Kept_the_masters_ways_on_shown_again_count_the_party_down_once()
    {
        var bob = JoinBob();
        ePartyMaster = E_PARTYMASTER.E_MASTER;
        MyPhotonView = Multiplayer.Spawn("PlayerMaleForest", default).Require<NetworkView>();
        var screen = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        bob.Relayed.Clear();

        screen.ShowButton();
        Seconds(3);
        screen.ShowButton();
        Seconds(3);
        Exchange(2);

        int[] told =
        [
            .. bob
                .Relayed.OfType<CallSent>()
                .Where(call => call.Name == nameof(ResultCalls.PartyCountDownTextRPC))
                .Select(call => Convert.ToInt32(RoomValues.Unpack(call.Arguments)![0])),
        ];
        Assert.Equal([10, 9, 8, 7, 6, 5, 4], told[..Math.Min(7, told.Length)]);
        Assert.Equal(told.OrderDescending().Distinct(), told);
    }

    Peer JoinBobOutOfParty()
    {
        var bob = AddPeer("Bob", "Party");
        Join("Party");
        PackedContent.MountAll();
        PracticeField.Open();
        Exchange(2);
        return bob;
    }

    Peer JoinBob()
    {
        var bob = AddPeer("Bob", "Party");
        Join("Party");
        FinalUsername = "Ann";
        Party.Adopt([PartyEntry.Own with { Name = "Bob" }, PartyEntry.Own]);
        PackedContent.MountAll();
        PracticeField.Open();
        Exchange(2);
        return bob;
    }
}
