/*
 * Exercises the tutorial through the requests a client sends, then checks the replies and the
 * stored hero. Most tests take a pupil from Pupil, which signs in to a saved game and sets its
 * tutorial step directly. Notice then reports a lesson done and Claim asks for the cards of a
 * numbered step. Order matters, since a claim is refused until the stored step has reached the
 * lesson before it, and both a notice and a paid claim can raise that step. A repeated claim still
 * answers success, so payment is proved by reading gold, items and experience, not by the reply
 * code.
 */
using System.Text.Json.Nodes;
using static Kestrune.Protocol.Scripts.Script.Tutorial;
using Info = Kestrune.Protocol.Scripts.Script.Character.Info;

namespace Kestrune.Server.Tests.Features;

public sealed class TutorialTests : ServerTest
{
    [Fact]
    public async Task A_character_made_by_the_player_is_guided_and_a_saved_game_is_not()
    {
        var made = await SignIn();
        await made.Post(
            Script.Selection.CreateCharacter,
            Form((Script.Common.Field.Character, 0), (Script.Selection.Field.UserName, "Rowan"))
        );
        // The saved game is the control: it already stands at the last step and owns no Leather
        // Sword, so the tutorial has nothing to give it.
        var saved = await SignIn(SavedGame.Novice);

        Assert.Equal(0, await StepOf(made));
        Assert.Equal(Profile.LastTutorialStep, await StepOf(saved));
        // The smith's lesson takes a sword, and the bag's puts on the other and the shirt.
        Assert.Equal((2, 1), Read(made, hero => (Count(hero, "Leather Sword"), Count(hero, "Leather Shirt"))));
        Assert.Equal(0, Read(saved, hero => Count(hero, "Leather Sword")));
    }

    [Fact]
    public async Task Each_claim_pays_its_cards_once_after_the_lesson_before_it()
    {
        var player = await Pupil(step: 1);
        Assert.Equal(eError.ClientDataError, await Claim(player, 3));

        // Lesson 2 is the one before claim 3, so the same claim that was just refused now passes.
        await Notice(player, 2);
        Assert.Equal(eError.Success, await Claim(player, 3));
        // The repeat succeeds but adds nothing: the figures below hold one payment of 50,000 gold
        // and 25 potions on top of the 1,000 gold already held.
        Assert.Equal(eError.Success, await Claim(player, 3));
        Assert.Equal(
            (1000 + 50_000, 25, 3),
            Read(player, hero => (hero.Wallet.Gold, Count(hero, "Large HP Potion"), hero.Profile.TutorialStep))
        );

        await Notice(player, 5);
        Assert.Equal(eError.Success, await Claim(player, 6));
        // The card's +2, one strengthening short of a two-star's most: the lessons strengthen it once, then evolve it.
        Assert.Equal(
            [0, 2],
            Read(player, hero => Trolls(hero).Select(troll => troll.StrengthenLevel).Order().ToArray())
        );
        Assert.Equal(3, Read(player, hero => Trolls(hero)[0].MaxStrengthenLevel));
        // No notice is needed between 6 and 7, because the paid claim has itself moved the step
        // on, as 3 did above.
        Assert.Equal(eError.Success, await Claim(player, 7));
        Assert.Equal(
            (Progression.Advance(1, 300), true),
            Read(player, hero => ((hero.Profile.Level, hero.Profile.Experience), Trolls(hero).Any(Strongest)))
        );
    }

    /// <summary>
    /// The final cards answer to both 9 and 10. Each order is tried, as 19 - first gives the other
    /// number: 9 then 10, or 10 then 9. Both claims succeed, yet only one Broadsword and 500
    /// experience arrive.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    public async Task The_last_cards_are_paid_once_by_either_claim(int first)
    {
        var player = await Pupil(step: 9);
        Assert.Equal(eError.Success, await Claim(player, first));
        Assert.Equal(eError.Success, await Claim(player, 19 - first));

        Assert.Equal(
            (Progression.Advance(1, 500), Profile.LastTutorialStep, 1),
            Read(
                player,
                hero =>
                    (
                        (hero.Profile.Level, hero.Profile.Experience),
                        hero.Profile.TutorialStep,
                        Count(hero, "Broadsword")
                    )
            )
        );
    }

    /// <summary>
    /// The pupil stands at step 10, so the lesson before each of these numbers is already done and
    /// the refusal can only come from the number itself.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(11)]
    public async Task A_number_that_pays_no_cards_is_refused(int number) =>
        Assert.Equal(eError.ClientDataError, await Claim(await Pupil(step: 10), number));

    [Fact]
    public async Task A_claim_proves_its_level_and_points_by_the_check_value_alone()
    {
        var player = await Pupil(step: 2);
        var form = Form((Field.Step, 3), (Field.Level, 40), (Field.SkillPoints, 9));
        // The check value covers level plus skill points. The form says 40 and 9, so a value made
        // from 48 fails and one made from 49 passes.
        form[Script.Common.Field.Encoded] = CheckValues.Encode(player.LoginKey, 40 + 8);
        Assert.Equal(eError.DecryptionError, await player.CodeOf(TutorialReward, form));

        form[Script.Common.Field.Encoded] = CheckValues.Encode(player.LoginKey, 40 + 9);
        Assert.Equal(eError.Success, await player.CodeOf(TutorialReward, form));
        // The level of 40 in the form is only checked against the value, not stored: the hero
        // stays at level 1.
        Assert.Equal(1, Read(player, hero => hero.Profile.Level));
    }

    [Fact]
    public async Task The_stored_step_rises_to_each_notice_and_never_falls()
    {
        var player = await Pupil(step: 0);
        // Pairs of the step sent and the step then stored. Sending 2 after 4 is still answered "1"
        // but leaves 4 in place.
        foreach (var (step, expected) in new[] { (4, 4), (2, 4), (7, 7) })
        {
            Assert.Equal("1", await Notice(player, step));
            Assert.Equal(expected, await StepOf(player));
        }
        // Numbers outside the lessons, here 0 and 11, are answered "0" and leave the stored step
        // at 7.
        Assert.Equal("0", await Notice(player, 0));
        Assert.Equal("0", await Notice(player, 11));
        Assert.Equal(7, await StepOf(player));
    }

    [Fact]
    public async Task Quitting_ends_the_tutorial_for_good_with_only_the_last_cards_that_it_still_shows()
    {
        var player = await Pupil(step: 2);

        var reply = await player.Post(ClearAllTutorial);

        Assert.Equal(1, (int)reply[Script.Common.CodeKey]!);
        Assert.Equal(Profile.LastTutorialStep, await StepOf(player));
        // Claim 3 succeeds after quitting but pays nothing, which the unchanged 1,000 gold and
        // zero potions show. Claims 10 and 9 still share one payment.
        Assert.Equal(eError.Success, await Claim(player, 3));
        Assert.Equal(eError.Success, await Claim(player, 10));
        Assert.Equal(eError.Success, await Claim(player, 9));
        Assert.Equal(
            (1000, 0, 1, Progression.Advance(1, 500)),
            Read(
                player,
                hero =>
                    (
                        hero.Wallet.Gold,
                        Count(hero, "Large HP Potion"),
                        Count(hero, "Broadsword"),
                        (hero.Profile.Level, hero.Profile.Experience)
                    )
            )
        );
    }

    [Fact]
    public async Task The_players_own_reload_has_his_figures_and_leaves_gold_and_party_to_the_client()
    {
        var (player, other) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Veteran));

        var own = await Reload(player, player);
        var others = await Reload(player, other);

        // The number of fields tells the two replies apart: 31 for the player's own hero, 7 for
        // someone else's.
        Assert.Equal(31, own.AsObject().Count);
        Assert.Equal(
            ("", "", Read(player, hero => hero.Skills.Points)),
            ((string?)own[Info.Gold], (string?)own[Info.Party], (int)own[Info.SkillPoints]!)
        );
        Assert.Equal(7, others.AsObject().Count);
    }

    /// <summary>
    /// The saved game starts at the last step, so the step must be overwritten before any lesson
    /// can be tested.
    /// </summary>
    async Task<TestPlayer> Pupil(int step)
    {
        var player = await SignIn(SavedGame.Novice);
        Change(player, hero => hero.Profile.TutorialStep = step);
        return player;
    }

    /// <summary>
    /// Sends level 1 and 1 skill point, so the check value is always made from 2, whichever step is
    /// claimed.
    /// </summary>
    Task<eError> Claim(TestPlayer player, int number)
    {
        var form = Form((Field.Step, number), (Field.Level, 1), (Field.SkillPoints, 1));
        form[Script.Common.Field.Encoded] = CheckValues.Encode(player.LoginKey, 2);
        return player.CodeOf(TutorialReward, form);
    }

    static Task<string> Notice(TestPlayer player, int step) =>
        player.PostForText(TutorialDone, LegacyForm(player, ("tutid", step)));

    static async Task<int> StepOf(TestPlayer player) =>
        (int)(await player.Post(Script.Login.TutorialProgress))[Script.Login.Reply.TutorialStep]!;

    /// <summary>
    /// The check value is made with the viewer's key but from the account being viewed, so the two
    /// differ when looking at another player.
    /// </summary>
    static async Task<JsonNode> Reload(TestPlayer viewer, TestPlayer of)
    {
        var form = new Dictionary<string, object>
        {
            [Script.Common.Field.Account] = of.AccountId,
            [Script.Common.Field.Character] = 0,
            [Script.Common.Field.Encoded] = CheckValues.Encode(viewer.LoginKey, (int)of.AccountId),
        };
        return (await viewer.Post(Script.Character.InfoAndStats, form))[Info.Rows]![0]!;
    }

    /// <summary>
    /// A stack adds the number it holds and any other item adds 1, so 25 potions in one stack count
    /// as 25.
    /// </summary>
    static int Count(Character hero, string name) =>
        hero
            .Bags.Items.Where(item => GameTables.Item(item.ItemId).Name == name)
            .Sum(item => item is ItemStack stack ? stack.Count : 1);

    static bool Strongest(OwnedCompanion pet) => pet.StrengthenLevel == pet.MaxStrengthenLevel;

    static List<OwnedCompanion> Trolls(Character hero) =>
        [.. hero.Bags.Items.OfType<OwnedCompanion>().Where(pet => pet.Row.Name == "Baby Troll")];
}
