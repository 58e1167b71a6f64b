/*
 * Runs the quick match coroutine of PlayerVersusPlayer against canned server replies and reads
 * what it leaves behind. Each test queues its replies first, starts the coroutine on a new host
 * object, and lets 0.3 seconds pass so that the replies are read. The results land in two shared
 * stores, PVPDataHandler for the opponent and PVPPetDataHandler for the companions, while
 * DuelStart shows whether the match went on to the duel.
 */
using Kestrune.Game.Modes.Arena.Duels;

namespace Kestrune.Game.Tests.Modes.Arena.Duels;

/// <summary>The brawl's quick match, which nothing in the game starts: one opponent, straight into the duel.</summary>
public sealed class QuickMatchTests : ServedScreenTest
{
    [Fact]
    public void A_lost_reply_is_counted_and_asked_again_at_once_and_the_opponents_team_goes_into_the_duel()
    {
        ScreenNames.DYNAMIC_PVP_HUD_SCREEN_STRING = "";
        // The null is the lost reply and the text after it answers the second asking, so one run
        // counts a single loss and still fills both stores.
        Server.Reply(
            Script.Duels.QuickMatch,
            null,
            "Rival,77,1,30,450*Slugoom,Treant+x,x+3,2+10,20+12,25+300,400+4,6+5.5,6+9,12+Fighter,Tanker+0,0+0,0+8,14"
        );
        var host = new SceneObject("Host").Add<PlayerVersusPlayer>();
        CoroutineHandler.RunCoroutine(host.CompanionVsCompanion_Quickmatch(host));
        Seconds(0.3f);
        Assert.Equal(1, GameInformation.DC_Counter);
        var store = PVPDataHandler.Instance;
        Assert.Equal(
            ("Rival", "77", 1, 30, "450"),
            (
                store.OpponentPlayerName,
                store.OpponentPlayerId,
                store.OpponentPlayerGender,
                store.OpponentPlayerLevel,
                store.OpponentPlayerReputationPoints
            )
        );
        var pets = PVPPetDataHandler.Instance;
        Assert.Equal(["Slugoom", "Treant"], pets.PetName);
        Assert.Equal([8f, 14f], pets.PetSkillTime);
        Assert.Equal([300, 400], pets.PetHp);
        Assert.Empty(pets.PetSkillDamageMultiplier);
        Assert.True(DuelStart.IsMarked);
    }

    /// <summary>Each value is written as it is read: a reply that breaks off keeps what came before it, says nothing
    /// and goes nowhere.</summary>
    [Fact]
    public void A_reply_that_breaks_off_keeps_what_it_wrote_and_stays()
    {
        // A name left from before shows that the reply replaces the list: "Kept" is gone from the
        // names checked below.
        PVPPetDataHandler.Instance.PetName = ["Kept"];
        Server.Reply(
            Script.Duels.QuickMatch,
            "Rival,77,1,30,450*Slugoom,Treant+x,x+3,two+10,20+12,25+300,400+4,6+5.5,6+9,12+Fighter,Tanker+0,0+0,0+8,14"
        );
        var host = new SceneObject("Host").Add<PlayerVersusPlayer>();
        CoroutineHandler.RunCoroutine(host.CompanionVsCompanion_Quickmatch(host));
        Seconds(0.3f);
        Assert.Equal("450", PVPDataHandler.Instance.OpponentPlayerReputationPoints);
        // The second companion's grade is not a number: its name is in, the first companion whole.
        var pets = PVPPetDataHandler.Instance;
        Assert.Equal(["Slugoom", "Treant"], pets.PetName);
        Assert.Equal([3], pets.PetGrade);
        // The last value of the first companion, 8, is in although the grade of the second failed,
        // so the reply is read companion by companion and not list by list.
        Assert.Equal([8f], pets.PetSkillTime);
        Assert.False(DuelStart.IsMarked);
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
    }

    [Fact]
    public void An_err_reply_says_so_and_writes_nothing()
    {
        Server.Reply(Script.Duels.QuickMatch, "err");
        var host = new SceneObject("Host").Add<PlayerVersusPlayer>();
        CoroutineHandler.RunCoroutine(host.CompanionVsCompanion_Quickmatch(host));
        Seconds(0.3f);
        Assert.Equal("Error Data Sync", Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText);
        Assert.Empty(PVPPetDataHandler.Instance.PetName);
    }
}
