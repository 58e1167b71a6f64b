/*
 * Follows gemstones through sockets, upgrades, removal and crafting, and through the stages that a
 * shortage of material leads to. Each journey begins in OpenBag, which can hand out holdings
 * before the player enters. The first journey works on a spare sword and then on the worn one,
 * comparing attack, gold and gems with figures read at the start. The second replays a stage until
 * the missing fragment drops, calling Onward to clear a popup in the way.
 */
namespace Kestrune.Journeys.Items;

public sealed class GemJourney : Journey
{
    const string Sword = "EquipmentDataHandlerVer2.Instance.WeaponSlot.Piece";

    [Fact]
    public void Sockets_are_unlocked_filled_upgraded_and_emptied_and_only_worn_gems_count()
    {
        var game = OpenBag();
        var (gold, gems, attack) = (
            game.State<int>("PlayerGold"),
            game.State<int>("PlayerGem"),
            game.State<int>("AttackMax")
        );

        // A spare sword.
        game.Tap(
            "Slot9",
            "Socket1/Strip/Row/Unlock",
            "Yes",
            "Add Gemstone",
            "Ruby Gemstone/Add",
            "Yes",
            "Upgrade",
            "Yes"
        );
        game.Do("until 1 text +3.00%", "until 1 text [180 / 14]", "until 1 text 197/4", "audit");
        // The spare sword now has an upgraded ruby, but attack must not move, since the sword is
        // not worn; the 1000 gold is all that this part may cost.
        Assert.Equal((gold - 1000, attack), (game.State<int>("PlayerGold"), game.State<int>("AttackMax")));

        // The worn one, opened from its slot; its ruby is upgraded from the list.
        game.Tap("CloseButton", "WEAPONSlot", "Fragment2", "Add Gemstone", "Ruby Gemstone/Upgrade", "Yes");
        Assert.True(game.State<int>("AttackMax") > attack);
        game.Tap("Fragment1", "RemoveGemstone", "Yes");
        game.Do("until 1 text Gemstone removed successfully", "audit");
        game.Tap("OkayButton");
        Assert.Contains("Empty slot", game.Look().Texts);
        // Falls below the first reading, not just the upgraded one, because that reading already
        // counted the ruby now removed.
        Assert.True(game.State<int>("AttackMax") < attack);
        Assert.Equal(gems - 20, game.State<int>("PlayerGem"));

        game.Tap("Create Gemstone", "Garnet Fragment/Craft", "Select Sand", "Illustrious Sand", "Create");
        game.Do("until 1 text Gemstone created successfully", "audit");
        // The gem made with the finest sand stays in the bag: the list promises, and the socket gets, a new one.
        game.Tap("OkayButton", "Add Gemstone");
        game.Do("until 1 text Critical Rate + 1.00%", "until 1 text 100 / 10");
        game.Tap("Garnet Gemstone/Add", "Yes", "Fragment2", "Add Gemstone", "Ruby Gemstone/Add", "Yes");
        // The 1.00% that the list promised, held as a fraction.
        Assert.Equal(0.01f, game.Get<float>($"{Sword}.critRate"));
        // Read afresh, as the refilled sockets give a new attack value for the re-entered game to
        // match.
        attack = game.State<int>("AttackMax");

        game = Reentered(game);
        Assert.Equal((attack, 0.01f), (game.State<int>("AttackMax"), game.Get<float>($"{Sword}.critRate")));
        // The gems are at the figure checked before the crafting, so neither making the garnet nor
        // filling the sockets may cost any.
        Assert.Equal((gold - 1000, gems - 20), (game.State<int>("PlayerGold"), game.State<int>("PlayerGem")));
    }

    [Fact]
    public void Missing_sand_and_fragments_lead_to_stages_that_drop_them()
    {
        // Nine of each are too few for what is asked below, so both windows offer a way to a stage
        // instead.
        var game = OpenBag(["hold 9 Greater Sand", "hold 9 Ruby Fragment"]);
        game.Tap("WEAPONSlot", "Fragment2", "Add Gemstone", "Ruby Gemstone/Upgrade", "Way1/Go");
        game.Do("until text Mountain Path (2 - 3)", "wait 1", "tap Start", "until scene Forest", "wait 3", "autoplay");
        // The first run is already played, so the limit allows 30 replays after it: the check
        // fails when tries reaches 30 with no fragment on the screen.
        for (var tries = 0; !game.Look().Texts.Contains("Ruby Fragment"); tries++)
        {
            Assert.True(tries < 30, "No ruby fragment dropped.");
            Onward(game);
            // The loading screen must be seen first: the scene is still Forest when Replay is
            // tapped, so waiting for Forest alone would be met at once by the finished run.
            game.Do("tap Replay", "until scene LoadingScreen", "until scene Forest", "wait 3", "autoplay");
        }

        // The bag opens from the chest too.
        game.Tap("Inventory", "WEAPONSlot", "Fragment1", "Upgrade", "Yes");
        game.Do("until 1 text +3.00%", "audit");
        game.Tap("Create Gemstone", "Garnet Fragment/Craft", "Select Sand", "Greater Sand", "Way1/Go");
        game.Do(
            "until text Enchanted Forest (6 - 1)",
            "wait 1",
            "tap Start",
            "until scene Story",
            "tap Skip",
            "wait 1",
            "tap Yes"
        );
        game.Do("until scene Forest", "wait 3", "autoplay");
        Onward(game);
        game.Do("tap World Map", "until control Town", "tap Town");
        game.Do("until scene Lobby", "until control Inventory", "audit");
    }

    /// <summary>The Korean list of fragments names each in Korean, as the bag names it.</summary>
    [Fact]
    public void A_Korean_player_s_list_of_fragments_names_them_in_Korean()
    {
        var game = OpenBag(options: "--lang ko");
        game.Tap("Slot9", "Create Gemstone");
        game.Do("until panel GemStoneCreateSelectPanel", "wait 0.5");
        Assert.Contains("석류석 조각", game.Look().Texts);
        Assert.DoesNotContain(game.Look().Texts, text => text.EndsWith(" Fragment", StringComparison.Ordinal));
    }

    // The veteran's armour bag fills as the stages drop armour; what a full bag says is not what these journeys are about.
    static void Onward(Client game)
    {
        // Looks once and does nothing when the popup is absent, so it can be called after any run.
        if (game.Look().Panels.Contains("DynamicErrorPanel"))
            game.Do("tap OK", "until gone DynamicErrorPanel");
    }

    /// <summary>
    /// The holdings go before "enter", so the player comes in with them already in the bag; null
    /// means none. The caller's name is passed to Start as the test's.
    /// </summary>
    Client OpenBag(
        string[]? holdings = null,
        string options = "",
        [System.Runtime.CompilerServices.CallerMemberName] string test = ""
    )
    {
        var game = Start("veteran", $"--seed 1 {options}", test);
        game.Do([.. holdings ?? [], "enter", "wait 1", "tap OkayButton", "greeted"]);
        game.Tap("Inventory");
        return game;
    }
}
