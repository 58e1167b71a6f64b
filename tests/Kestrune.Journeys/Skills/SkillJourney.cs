/*
 * Three tests drive a running game client by text commands, through game.Do, and judge it in two
 * ways: by what its screen shows, through Look, and by the values it holds, through Get with a
 * path. Each test starts its own client, enters the town, opens the skills panel with Open, then
 * spends points with Raise and checks the sums. The screen keeps its state between helpers, so a
 * picked skill, a chosen position or a scrolled list carries over to the next call, and the order
 * of the steps matters.
 */
namespace Kestrune.Journeys.Skills;

public sealed class SkillJourney : Journey
{
    /// <summary>
    /// The path before each read of skill data; Level, Points, Equipped and one direct read add
    /// their own ending to it.
    /// </summary>
    const string Store = "SkillsDataHandler.Instance";

    [Fact]
    public void A_novice_is_refused_what_is_locked_or_dear_and_fights_with_what_he_learns()
    {
        var game = Start("novice", "--seed 1");
        game.Do("enter", "tap Skills");
        Dismiss(game, "Only players level 2 and above can use this feature.");
        game.Do("set PlayerLevel 2");
        Open(game);
        // The first view's own caption names no cost; a picked card's does.
        Assert.Superset(new HashSet<string> { "Need Bash level 1", "180%", "Learn Skill" }, Texts(game));

        // Charge is refused even after Yes, for want of Bash. Bash gets as far as the question and
        // is answered No, so the two points must still be there afterwards.
        game.Do("tap Charge", "tap ConfirmButton", "tap YesButton");
        Dismiss(game, "Achieve Bash level 1");
        game.Do("tap Bash", "tap ConfirmButton", "until text Do you wish to learn the skill", "tap NoButton");
        Assert.Equal(2, Points(game));
        Raise(game, "Bash");
        Assert.Superset(new HashSet<string> { "Lvl. 1(Current)", "180%", "Lvl. 2(Next)", "200%" }, Texts(game));
        Assert.DoesNotContain("Need Bash level 1", Texts(game));

        // One of the two points went to Bash, and what is left does not pay for Charge; the second
        // level of Bash then takes the count to 0.
        game.Do("tap Charge", "tap ConfirmButton");
        Dismiss(game, "Not enough SP.");
        game.Do("tap Bash", "tap EquipButton");
        Raise(game, "Bash");
        Assert.Equal(0, Points(game));
        Assert.DoesNotContain("ConfirmButton", game.Look().Controls);

        // At its second level Bash doubles a blow, less the little that the first monsters' hides stop.
        game.Do("tap BackButton", "wait 1", "stage 1", "set AttackMin 1", "set AttackMax 1");
        game.RepeatUntil(() => game.Get<int>("ForestGenerator.MaxCombo") > 0, "fight 0.1");
        // The weak attack lasts until a combo shows that blows land. With 1000, a plain blow stays
        // near 1000 while Bash at 200% gives up to 2000, so the range below can tell the two
        // apart.
        game.Do("set AttackMin 1000", "set AttackMax 1000");
        // A hero who is reeling from a hit ignores the button.
        for (var tries = 0; tries < 100 && !game.Get<bool>("ControllerScreen.IsUseSkill"); tries++)
            game.Do("tap Skill1");
        // The loop above ends quietly after 100 taps, so a skill that did not start fails here,
        // when no number over 1900 appears in time.
        UntilTogether(
            game,
            view => view.Texts.Any(text => int.TryParse(text, out var dealt) && dealt is > 1900 and <= 2000),
            5
        );
    }

    [Fact]
    public void A_veteran_fills_his_slots_keeps_them_and_then_resets_everything()
    {
        var game = Start("veteran");
        game.Do("enter", "tap OkayButton", "greeted");
        // These are read before a point is spent, since later checks are sums on them, such as hp
        // + 160 and gems - 50.
        var (hp, attack, gems) = (Stat(game, "MaxHp"), Stat(game, "AttackMax"), Stat(game, "PlayerGem"));
        Open(game);
        var points = Points(game);

        // The fifth skill goes to the first free position, on the second page, while the first page stays in view.
        game.Do("tap Raging Force", "tap EquipButton");
        Assert.Contains("1/2", Texts(game));
        // Position8 is index 7 of the equipped list. It is picked now, so Madness lands there, and
        // Blade Rain and Unlimited Blades then take the free indexes 5 and 6.
        game.Do("tap RightArrow", "tap Position8");
        Scroll(game, down: true);
        Raise(game, "Vitality Boost", times: 2);
        Assert.Equal(hp + 160, Stat(game, "MaxHp"));
        Raise(game, "Madness", times: 3);
        game.Do("tap EquipButton", "tap Blade Rain", "tap EquipButton");
        Raise(game, "Blade Rain", times: 2);
        Assert.DoesNotContain("ConfirmButton", game.Look().Controls);
        Raise(game, "Unlimited Blades");
        game.Do("tap EquipButton");
        Scroll(game, down: false);
        Raise(game, "Tornado Slash");
        game.Do("tap EquipButton");
        Dismiss(game, "Skill slots are full.");
        // Tapping the filled Position2 empties it, which is why index 1 is blank in the list
        // below.
        game.Do("tap Equipped Skills", "tap LeftArrow", "tap Position2");
        Raise(game, "Bash");
        game.Do("tap Production Skills");
        Raise(game, "Gold Finder");
        Assert.Superset(new HashSet<string> { "8%", "16%" }, Texts(game));

        string[] chosen =
        [
            "Bash",
            "",
            "Charge",
            "Sword Cannon",
            "Raging Force",
            "Blade Rain",
            "Unlimited Blades",
            "Madness",
        ];
        Assert.Equal(chosen, Equipped(game));
        // Bash was raised while it sat in its slot, so this reads the slot's own entry to see that
        // the new level reached it.
        Assert.Equal(
            1.4f,
            game.Get<float>($"{Store}.EquippedSkillsSlotList.0.SkillItemData.currentSkillDamageMultiplier"),
            0.001f
        );
        var left = Points(game);
        Assert.True(left < points);
        game.Do("tap BackButton", "wait 1");

        game = Restart(game);
        game.Do("enter");
        Assert.Equal(chosen, Equipped(game));
        Assert.Equal((left, hp + 160), (Points(game), Stat(game, "MaxHp")));
        Open(game);
        game.Do("tap ResetButton", "tap YesButton", "until gone SkillsDiscardPanel", "until text Learn Skill(SP 1)");
        // The reset costs 50 gems and takes back the 160 health of Vitality Boost.
        Assert.Equal((160, gems - 50, hp), (Points(game), Stat(game, "PlayerGem"), Stat(game, "MaxHp")));
        Assert.Equal(0, Stat(game, "SkillAdditionalHPRegen"));
        Assert.True(Stat(game, "AttackMax") < attack);
        // Equipped yields eight names whatever they hold, so this check cannot pass for lack of
        // items.
        Assert.All(Equipped(game), Assert.Empty);
        game.Do("audit");
    }

    [Fact]
    public void A_veteran_learns_sprint_and_berserk_which_no_condition_holds_back()
    {
        var game = Start("veteran");
        game.Do("enter", "tap OkayButton", "greeted");
        Open(game);
        var points = Points(game);

        Raise(game, "Sprint");
        Scroll(game, down: true);
        Raise(game, "Berserk", times: 2);

        Assert.Equal((1, 2), (Level(game, 2), Level(game, 11)));
        // Sprint takes 1 point and the two levels of Berserk 3 each, 7 in all.
        Assert.Equal(points - 1 - 3 - 3, Points(game));
        Assert.Contains("2/5", Texts(game));
        Assert.DoesNotContain("DynamicErrorPanel", game.Look().Panels);
    }

    static int Level(Client game, int slot) =>
        game.Get<int>($"{Store}.AllSkillsSlotList.{slot}.SkillItemData.skillLevel");

    static void Open(Client game) => game.Do("tap Skills", "until panel SkillsPanel", "wait 0.2");

    /// <summary>
    /// The drag starts on a named skill, so that skill must be in view: Sword Cannon before going
    /// down, Blade Rain before coming back up.
    /// </summary>
    static void Scroll(Client game, bool down) =>
        game.Do(down ? "drag Sword Cannon 0 400" : "drag Blade Rain 0 -400", "wait 2");

    /// <summary>
    /// The skill is picked once and then raised again and again on the same card. Each round waits
    /// for ConfirmButton, so the caller must see to it that points and conditions allow every level
    /// asked for.
    /// </summary>
    static void Raise(Client game, string skill, int times = 1)
    {
        game.Do("wait 1", $"tap {skill}");
        for (var level = 0; level < times; level++)
            game.Do(
                "until control ConfirmButton",
                "tap ConfirmButton",
                "tap YesButton",
                "until gone SkillNoticePanel",
                "wait 0.2"
            );
    }

    /// <summary>
    /// Waiting for the message first ensures that the tap on OkayButton answers this notice.
    /// </summary>
    static void Dismiss(Client game, string message) => game.Do($"until text {message}", "tap OkayButton");

    /// <summary>
    /// A set drops repeated texts, so it can tell whether a text is shown but not how often.
    /// </summary>
    static HashSet<string> Texts(Client game) => [.. game.Look().Texts];

    static int Points(Client game) => game.Get<int>($"{Store}.PlayerAvailableSP");

    static float Stat(Client game, string name) => game.Get<float>($"GameInformation.{name}");

    /// <summary>
    /// The query is lazy: each time the result is walked, the eight names are read from the client
    /// anew, in order of position.
    /// </summary>
    static IEnumerable<string> Equipped(Client game) =>
        Enumerable
            .Range(0, 8)
            .Select(position => game.Get<string>($"{Store}.EquippedSkillsSlotList.{position}.SkillItemData.skillName"));
}
