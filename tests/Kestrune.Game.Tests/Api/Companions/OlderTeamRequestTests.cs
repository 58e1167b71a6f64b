/*
 * Pins down the older companion requests: the form fields they send, how they read plain-text
 * replies, and whether a lost reply is asked for again. Tests queue replies on Server, where null
 * stands for a lost one, run the coroutine and then look at the last form, the number of calls and
 * the PetItem passed in. ReadNextStats and ReadFigures are also called directly, because they
 * differ in what a broken reply leaves behind.
 */
using Kestrune.Game.Api.Companions;

namespace Kestrune.Game.Tests.Api.Companions;

public sealed class OlderTeamRequestTests : RequestTest
{
    [Fact]
    public void The_older_summon_counts_places_from_one_and_keeps_the_fields_in_order()
    {
        Server.Reply(Script.Companions.LegacyTeamSummon, "2");

        // The four places 0, 3, 4 and 8 go out as 1, 4, 5 and 9: callers pass indexes from zero
        // and the request adds one.
        Run(OlderTeamRequests.CompanionLobbySummonUnsummon("summon", 0, 3, 4, 8, "Varmint", "EQUIPPED", "UNEQUIPPED"));

        Assert.Contains(
            "eqslot=1&uneqslot=4&inventoryslotequip=5&inventoryslotUNEQUIP=9&petname=Varmint&equipstatus=EQUIPPED"
                + "&unequipstatus=UNEQUIPPED&function=summon",
            Server.LastForm
        );
    }

    [Fact]
    public void Lost_replies_are_asked_again_at_once_until_the_allowance_is_spent_then_the_server_counts_as_out_of_reach()
    {
        (GameInformation.NetworkErrorDuration, GameInformation.DC_Counter) = (5, 2);
        // With a counter of 2, the first call and two repeats use up the three lost replies. The
        // good fourth reply stays unread, which is why the next health figure is still 0.
        Server.Reply(Script.Companions.LegacyNextStats, null, null, null, "12,15,7,300");
        var pet = new PetItem();

        // Started directly and stepped for ten frames, so that IsFinished proves the repeats come
        // without a long wait between them.
        var load = CoroutineHandler.RunCoroutine(OlderTeamRequests.Companion_Strengthen_NextStat(pet, 2));
        Frames(10);

        Assert.True(load.IsFinished);
        // The counter ends at 5, not 0: when the allowance is spent it is refilled from
        // NetworkErrorDuration, and the server is marked as not connected.
        Assert.Equal((3, 5, 0), (Server.Calls.Count, GameInformation.DC_Counter, pet.petNextMaxHP));
        Assert.False(DatabaseChecker.Instance.IsConnectedToServer);
    }

    [Fact]
    public void The_older_unsummon_names_each_member_that_stays_with_its_place()
    {
        Server.Reply(Script.Companions.LegacyTeamUnsummon, "1");

        // The numbers in the field names count the members in list order, while the values are
        // their places plus one: Snapper is second in the list and at place 2, hence petname2 and
        // petslot2=3.
        Run(OlderTeamRequests.UnsummonCompanionAdjust(1, [("Varmint", 0), ("Snapper", 2)], "UNEQUIPPED"));

        Assert.Contains(
            "uneqslot=2&petname1=Varmint&petslot1=1&petname2=Snapper&petslot2=3&unequipstatus=UNEQUIPPED",
            Server.LastForm
        );
    }

    [Theory]
    [InlineData("12,15,7,300", null)]
    [InlineData("12,15,x,300", typeof(FormatException))]
    [InlineData("12,15", typeof(IndexOutOfRangeException))]
    public void The_next_figures_are_four_numbers_and_any_other_reply_throws_with_nothing_changed(
        string reply,
        Type? failure
    )
    {
        // Starting at 1 makes a partial write visible: in "12,15,x,300" the first two figures are
        // valid, yet the 1 has to survive, so the four are parsed before any is stored.
        var pet = new PetItem { petNextAttackMin = 1 };
        var thrown = Record.Exception(() => OlderTeamRequests.ReadNextStats(pet, reply));
        Assert.Equal(failure, thrown?.GetType());
        Assert.Equal(
            failure is null ? (12, 15, 7, 300) : (1, 0, 0, 0),
            (pet.petNextAttackMin, pet.petNextAttackMax, pet.petNextDefense, pet.petNextMaxHP)
        );
    }

    [Fact]
    public void The_next_figures_are_asked_for_from_the_current_ones_alone()
    {
        Server.Reply(Script.Companions.LegacyNextStats, "12,15,7,300");
        var pet = new PetItem
        {
            petDefense = 5,
            petAttackMin = 10,
            petAttackMax = 13,
            petMaxHP = 250,
        };

        Run(OlderTeamRequests.Companion_Strengthen_NextStat(pet, 2));

        // Comparing the whole form shows that the second argument, 2, is not sent.
        Assert.Equal("curdef=5&curatkmin=10&curatkmax=13&curhp=250", Server.LastForm);
        Assert.Equal(300, pet.petNextMaxHP);
    }

    /// <summary>Ten figures, each written as it is read: a short reply writes what it has and ends there.</summary>
    [Fact]
    public void The_older_strengthening_reads_ten_figures_and_saves_the_spent_places_from_one()
    {
        // Eight figures are given, so reading the ninth throws. The level, health and next attack
        // before it are kept, and the next health, which is tenth, stays 0.
        var pet = new PetItem { petGrade = ItemGrade.TWOSTAR, petStrengthenLevel = 2 };
        Assert.Throws<IndexOutOfRangeException>(() =>
            OlderStrengthenRequests.ReadFigures(pet, "3,10,12,5,40,200,11,13")
        );
        Assert.Equal((3, 200, 13, 0), (pet.petStrengthenLevel, pet.petMaxHP, pet.petNextAttackMax, pet.petNextMaxHP));
        OlderStrengthenRequests.ReadFigures(pet, "4,10,12,5,40,200,11,13,6,220");
        Assert.Equal((4, 12, 200, 220), (pet.petStrengthenLevel, pet.petAttackMax, pet.petMaxHP, pet.petNextMaxHP));

        Server.Reply(Script.Companions.LegacySaveStrengthening, "2");
        Run(OlderStrengthenRequests.Confirm_Companion_Strengthen_Database(4, pet, "success", [3, 7]));

        Assert.Contains("upsequipmentslot=5&", Server.LastForm);
        // Places 3 and 7 are sent as 4 and 8, and the unused ones of the five break slots are
        // filled with -1.
        Assert.EndsWith("breakslot1=4&breakslot2=8&breakslot3=-1&breakslot4=-1&breakslot5=-1", Server.LastForm);
    }

    /// <summary>The figures and the save by experience are sent once: figures that break off keep what they wrote,
    /// and a lost reply leaves the record as it was and ends the request.</summary>
    [Fact]
    public void The_older_strengthenings_figures_and_save_are_sent_once()
    {
        var pet = new PetItem { petStrengthenLevel = 2, petAttackMin = 9 };
        Server.Reply(Script.Companions.LegacyStrengthenFigures, "5,x");
        Run(OlderStrengthenRequests.Calculate_Strengthen_Companion(pet));
        // "5,x" stores the level before the second figure fails, so the minimum attack keeps its
        // 9.
        Assert.Equal((5, 9), (pet.petStrengthenLevel, pet.petAttackMin));

        Server.Reply(Script.Companions.LegacyStrengthenFigures, null, "3,10,12,5,40,200,11,13,6,220");
        Server.Reply(Script.Companions.LegacySaveStrengthening, null, "2");
        Run(OlderStrengthenRequests.Calculate_Strengthen_Companion(pet));
        Run(OlderStrengthenRequests.Confirm_Companion_Strengthen_Database(0, pet, "success", []));

        // One broken reply, one lost reply and one lost save make three calls. A repeat would have
        // raised the count and taken the good replies queued behind the lost ones.
        Assert.Equal(3, Server.Calls.Count);
        Assert.Equal((5, 9), (pet.petStrengthenLevel, pet.petAttackMin));
    }

    /// <summary>The two saves tell their answers only when the reply is that text as a whole.</summary>
    [Theory]
    [InlineData(true, "1", "Code not valid")]
    [InlineData(true, "1+1", null)]
    [InlineData(false, "2", "Code Error")]
    [InlineData(false, "2+1", null)]
    [InlineData(false, "error db+1", null)]
    [InlineData(false, "0err+1", null)]
    [InlineData(false, "0err", null, true)]
    public void The_older_strengthening_saves_know_their_answers_by_the_whole_text(
        bool byExperience,
        string reply,
        string? told,
        bool isSaved = false
    )
    {
        var saved = false;
        if (byExperience)
        {
            Server.Reply(Script.Companions.LegacySaveStrengthening, reply);
            Run(OlderStrengthenRequests.Confirm_Companion_Strengthen_Database(0, new PetItem(), "success", []));
        }
        else
        {
            Server.Reply(Script.Companions.LegacyConfirmStrengthening, reply);
            Run(OlderStrengthenRequests.Confirm_Upgrade_Companion(1, "5-6", "3-1:2:3:4:5", 1, () => saved = true));
        }

        // A null message means that no error screen is open, so replies such as "1+1" must pass
        // without any notice. The callback is tied to the whole text "0err" in the same way.
        Assert.Equal(told, Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText);
        Assert.Equal(isSaved, saved);
    }
}
