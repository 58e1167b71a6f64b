namespace Kestrune.Journeys.Tutorial;

/// <summary>
/// The first battle's lesson from the places and moments that a new player meets at its first hint, "Tap to Strike
/// once": however the fight has moved, what the hint asks can be done, and the lesson goes on to its end.
/// </summary>
public sealed class FirstBattleJourney : Journey
{
    const string Hand = "HandTutorialPanel";
    const string Guide = "TutorialPanel";
    const string StrikeHint = "Tap to Strike once";

    /// <summary>Nothing stands in reach, and no companion fights: the lesson is shown whole before a monster falls.</summary>
    [Fact]
    public void A_strike_that_reaches_no_monster_moves_the_lesson_on_to_its_end()
    {
        var game = ToStrikeHint();
        Assert.Equal(0, game.Get<int>("ForestGenerator.petForestEquipped.Count"));
        var left = game.State<int>("MonsterNeedToKill");
        game.Do("aside 8", "wait 0.5", "tap AttackButton", $"until 10 panel {Guide}", "wait 2");
        Assert.Equal("Remember, You can use your skills to deal more damage.", Line(game));

        game.Do("tap Next", "wait 0.3", "aside 8");
        Assert.Contains("Tap to use skill", game.Look().Texts);
        game.Do("tap Skill1", $"until 10 panel {Guide}", "wait 2.5");
        Assert.Equal("Skills uses Mana. Keep an eye on your MP.", Line(game));
        game.Do("tap Next", "wait 2.5", "tap Next", "wait 2.5", "tap Next", "wait 0.5");
        Assert.Equal(left, game.State<int>("MonsterNeedToKill"));
        Assert.DoesNotContain(game.Look().Panels, panel => panel is Hand or Guide);

        game.Do("tap AutoPlayOnButton", "until 120 panel DropSystemPanel");
    }

    /// <summary>
    /// A press during the hero's hit puts the hand's pointer and hint away, as any press the lesson allows does, and
    /// strikes nothing: the lesson still waits, and the next press strikes. By taps, and by the key at once.
    /// </summary>
    [Theory]
    [InlineData("tap AttackButton")]
    [InlineData("key J")]
    public void A_press_during_a_hit_puts_the_hint_away_and_the_next_press_strikes(string press)
    {
        var game = ToStrikeHint();
        game.Do("blow");
        Assert.Equal("Hit", game.Get<string>("PlayerControlEvent.playerBehaviourEvent"));
        game.Do(press, "wait 0.1");
        Assert.Contains(Hand, game.Look().Panels);
        Assert.DoesNotContain(StrikeHint, game.Look().Texts);
        Assert.True(game.Get<bool>("HandTutorialScreen.canAttack"));

        game.Do("wait 1.5", press, $"until 10 panel {Guide}", "wait 2");
        Assert.Equal("Remember, You can use your skills to deal more damage.", Line(game));
    }

    /// <summary>From a first start, past the town's guide and along the map's hand, to the hint of the guided strike.</summary>
    Client ToStrikeHint()
    {
        var game = Start();
        game.Do("enter", "until text Guide [Maya]", "tap Skip", "wait 1");
        game.RepeatUntil(() => game.Look().Scene != "Lobby", "key Left 0.5");
        game.Do(
            "until scene WorldMap",
            "until control Stage0",
            "wait 0.5",
            "tap Stage0",
            "until panel WorldMapStartPanel"
        );
        game.Do("wait 1", "tap MpPotionSlot", "wait 1");
        // The potion window's own row button, the MP potion's, is the one control lifted.
        Assert.Equal(["RowButton"], game.Look().Controls);
        game.Do("tap RowButton", "wait 1");
        Assert.Equal(
            "Small MP Potion",
            game.Get<string>("EquipmentDataHandlerVer2.Instance.PotionSlotTwo.ItemData.itemName")
        );
        Assert.Equal(["Close"], game.Look().Controls);
        game.Do("tap Close", "wait 1");
        game.Do("tap Start", "until scene Story", "wait 0.5", "tap Skip", "wait 0.5", "tap Yes", "until scene Forest");
        // The shade lies over the battle's controls but Auto, which alone takes a tap.
        game.Do("until control AutoPlayOnButton", "wait 1");
        Assert.Equal(["AutoPlayOnButton"], game.Look().Controls);
        game.Do("tap AutoPlayOnButton", $"until 30 panel {Guide}");
        game.Do("wait 3", "tap Next", "wait 0.3");
        Assert.Contains(StrikeHint, game.Look().Texts);
        return game;
    }

    static string Line(Client game) => game.Get<string>("TutorialScreen.Line");
}
