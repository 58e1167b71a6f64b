/*
 * Plays the character selection through the running client, from styling and naming a hero to
 * deleting one. Start opens a client on a prepared account, Do runs text commands in order, Get
 * reads game state by its path and Look tells what is on screen. Restart gives a new client on the
 * same account, which shows what was really saved and not merely displayed. CardIsTowns serves the
 * attack and defence test, which needs the same comparison twice.
 */
using Kestrune.Protocol.Scripts;

namespace Kestrune.Journeys.Account;

public sealed class CharacterJourney : Journey
{
    [Fact]
    public void A_hero_is_styled_named_and_sets_out()
    {
        var player = Start("novice");
        player.Do("signin", "until text Novice1", "tap RightArrow", "until text A new hero");
        player.Do("tap NextHair", "tap PreviousFace", "until text Basic Hair 2", "until text Basic Face 3");
        // Passing Novice1 and coming back to the new hero must not lose the look: the hair and
        // face chosen before are checked after the restart.
        player.Do("tap LeftArrow", "until text Novice1", "tap LeftArrow", "tap StartButton");

        (string Name, string Message)[] refusals =
        [
            ("Abcd", "Minimum acceptable number of letters is 5."),
            ("Abcdefghij", "This ID can not be created."),
            ("Myadmin", "This ID can not be created."),
            ("Novice1", "is already taken."),
        ];
        foreach (var (name, message) in refusals)
        {
            player.Do($"type {name}", "tap CreateButton", $"until 2 text {message}");
            player.Do("tap OK", "until gone DynamicErrorPanel", "tap NameField");
            // The field still holds the refused name, so it takes one Backspace for each letter: 4
            // for Abcd, 10 for Abcdefghij.
            player.Do([.. name.Select(_ => "key Backspace")]);
        }
        // Five letters, exactly the minimum named in the first refusal.
        player.Do("type Robin", "tap CreateButton", "until text Lv 1");
        Assert.Equal("Robin", player.Get<string>("GameInformation.FinalUsername"));
        // The name, the look and the choice of the character, then the start of play's story check, choice and report.
        Script[] sent =
        [
            Script.Selection.CreateCharacter,
            Script.Selection.StyleCharacter,
            Script.Selection.ChooseCharacter,
            Script.Stories.StoryPoints,
            Script.Selection.ChooseCharacter,
            Script.Selection.ReportOnline,
        ];
        // Turns the client's log into the scripts called, in order. Only lines that mark the
        // beginning of a call count, and those that match none of the expected paths become null
        // and are dropped by OfType.
        var begun = Enumerable
            .Range(0, player.Get<int>("GameInformation.phpLogString.Count"))
            .Select(line => player.Get<string>($"GameInformation.phpLogString.{line}"))
            .Where(line => line.EndsWith(" :: Begin", StringComparison.Ordinal))
            .Select(line => Array.Find(sent, script => line.Contains(script.Path, StringComparison.Ordinal)))
            .OfType<Script>()
            .ToList();
        // Compared from the last creation on, since signing in and the refused names may have
        // logged calls before it.
        Assert.Equal(sent, begun[begun.LastIndexOf(Script.Selection.CreateCharacter)..]);

        player = Restart(player);
        player.Do("signin", "until 1 text Robin");
        // Stored counting from 0 while the screen counts from 1: hair 2 is kept as 1 and face 3 as
        // 2.
        Assert.Equal(1, player.Get<int>("GameInformation.FemaleHair"));
        Assert.Equal(2, player.Get<int>("GameInformation.FemaleFace"));
    }

    [Fact]
    public void The_selection_card_shows_the_hp_and_mp_that_the_town_counts()
    {
        // Trousers that raise MP and a necklace that raises HP, over armour with HP gems, tier options and the
        // vitality skill learned.
        var player = Start("veteran");
        // The gear is put on before signing in, so that the card is filled with it already worn.
        player.Do("wear Campus Pants", "wear Iron Necklace", "signin", "until text Veteran1");
        var card = (
            Hp: player.Get<int>("GameInformation.CharSelHp.0"),
            Mp: player.Get<int>("GameInformation.CharSelMp.0")
        );
        // The numbers must also be on screen, with separators between thousands, and not only in
        // the state.
        Assert.Superset(new HashSet<string> { $"{card.Hp:N0}", $"{card.Mp:N0}" }, player.Look().Texts.ToHashSet());
        player.Do("shot " + Path.Combine(player.Folder, "card.png"), "tap StartButton", "until scene Lobby", "wait 1");
        // The town holds these as fractions; the cast cuts them to the whole numbers that the card
        // shows.
        Assert.Equal(
            ((int)player.Get<float>("GameInformation.MaxHp"), (int)player.Get<float>("GameInformation.MaxMp")),
            card
        );
    }

    [Fact]
    public void The_selection_card_shows_the_attack_and_defence_that_the_town_counts()
    {
        // A ring and a shirt's costume that raise the attack, and the attack and defence buffs held, over gear with gems
        // and tier options, the training skill and the defence skill learned.
        var player = Start("veteran", AllModes);
        player.Do("wear Orihalcon Ring", "wear Campus Shirt", "buffed 3", "buffed 4", "trained 17 3");
        // Leaves the player in the town, where the guild steps below carry on.
        CardIsTowns(player);

        // A guild that a donation raises to its defence and attack bonuses, which count from the next load on.
        player.Do("tap OkayButton", "greeted", "tap Guild", "until panel NoGuildPanel", "wait 1");
        player.Do("tap FoundGuildButton", "wait 0.5", "tap GuildNameField", "type Qerra", "tap CreateGuildButton");
        player.Do("until panel GuildPanel", "wait 1.5", "tap OkayButton", "tap GuildActionButton");
        player.Do("until panel GuildFundDonate", "wait 1", "tap DonationField", "type 1500000");
        player.Do("tap DonateButton", "until text Donation succeeded.");
        // The option applies to a single start, so it is given again here. The old client is
        // replaced by the new one, which is back before the sign-in, as CardIsTowns requires.
        CardIsTowns(player = Restart(player, AllModes));
    }

    const string AllModes = "--all-modes";

    /// <summary>
    /// Expects a client that has not signed in and leaves it in the lobby. The card's values are
    /// read before StartButton is tapped, so they are compared with figures that the town works out
    /// afterwards.
    /// </summary>
    static void CardIsTowns(Client player)
    {
        player.Do("signin", "until text Veteran1");
        var card = (
            Attack: player.Get<int>("GameInformation.CharSelAtk.0"),
            Defense: player.Get<int>("GameInformation.CharSelDef.0")
        );
        Assert.Superset(
            new HashSet<string> { $"{card.Attack:N0}", $"{card.Defense:N0}" },
            player.Look().Texts.ToHashSet()
        );
        player.Do("shot " + Path.Combine(player.Folder, "card.png"), "tap StartButton", "until scene Lobby", "wait 1");
        Assert.Equal((player.Get<int>("GameInformation.AttackMax"), player.Get<int>("GameInformation.Defense")), card);
    }

    [Fact]
    public void Deleting_takes_the_exact_name_and_two_confirmations()
    {
        var player = Start("veteran");
        // Differs from the real name only in its first letter, which shows that case counts.
        player.Do("signin", "tap DeleteButton", "type veteran1", "tap OK", "until 1 text not the character's name");
        player.Do("tap OK", "type Veteran1", "tap OK", "tap Cancel");
        // The exact name alone deletes nothing: the second question was cancelled and the hero is
        // still there.
        Assert.Equal("Veteran1", player.Get<string>("GameInformation.MaleName"));

        // After the cancel the name has to be typed again before the deletion can be confirmed.
        player.Do("type Veteran1", "tap OK", "tap ConfirmDelete", "until text A new hero");
        // A fresh sign-in shows that the deletion was saved and not only shown by the running
        // client.
        Restart(player).Do("signin", "until 1 text A new hero");
    }
}
