using Kestrune.Game.Account.Deletion;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Account.Selection;

public sealed class SelectionLayoutTests : ServedScreenTest
{
    /// <summary>
    /// The white cover hides the selection only while the title lies over it, and then fades; back from play it is gone
    /// before the scene's first frame is drawn.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_white_cover_shows_only_under_the_title(bool fromTitle, bool drawnCovered)
    {
        isFromTitleScreen = fromTitle;
        SceneLoader.Load(Scenes.CharacterSelect);
        Frames();
        var cover = Character_FadeOut.charFadeOut!;
        var covered = false;

        GameLoop.Step(() => covered = cover.Owner.ActiveInWorld);
        Assert.Equal(drawnCovered, covered);

        cover.OpenCharSelect();
        Seconds(1.1f);
        Assert.False(cover.Owner.ActiveInWorld);
    }

    /// <summary>
    /// Kept: back from play the figures wait for the list asked for again, and then show its figures; set up from what
    /// the scene's creation leaves, the character would stand with no HP, MP, attack, defence or critical rate.
    /// </summary>
    [Fact]
    public void Kept_back_from_play_the_figures_wait_for_the_list_and_show_its_figures()
    {
        (UserUniqueID, CharacterPlayer, MaleName, MalePlayerLevel) = ("u-1", 0, "Wren", 12);
        (isFromTitleScreen, setUp_CharacterSelect) = (false, true);
        Server.Reply(
            Script.Roster.CharacterList,
            "{'Equipment':{'retCode':1,'Login_Character_Style':{'Hair_Style':[0,0],'Face_Style':[0,0]},"
                + "'Login_StatsAndInfo':[{'Char_GENDER':0,'Char_NAME':'Wren','Char_STR':20,'Char_INT':10,"
                + "'Char_VIT':15,'Char_DEX':12,'Char_AGI':1.5,'Char_CRITDMG':1.5,'Char_LEVEL':30}]}}"
        );
        SceneLoader.Load(Scenes.CharacterSelect);
        Frames();
        var generator = Character_Generator.CharGen!;
        static bool Shows(string text) => World.FindAll<Label>().Any(label => label.Text == text);

        GameLoop.Step();
        Assert.Empty(generator.Swordsman.Children);
        Frames(5);

        Assert.Equal((2, false), (generator.Swordsman.Children.Count, setUp_CharacterSelect));
        Assert.Single(Server.CallsTo(Script.Roster.CharacterList));
        Assert.True(CharSelHp[0] > 0 && CharSelAtk[0] > 0);
        Assert.True(Shows("Lv 30") && Shows($"{CharSelHp[0]:N0}") && Shows($"{CharSelAtk[0]:N0}"));
        Assert.Equal(30, g_nPlayerLevel);
    }

    // The selection's music follows a music that plays, keeps its own playing on, and stays away after a stopped one.
    [Theory]
    [InlineData(AudioNames.BGM_LOBBY, AudioNames.BGM_START_CHARACTER_SCREEN, false)]
    [InlineData(AudioNames.BGM_START_CHARACTER_SCREEN, AudioNames.BGM_START_CHARACTER_SCREEN, true)]
    [InlineData(null, null, false)]
    public void The_selection_music_takes_over_only_from_a_music_that_plays(
        string? before,
        string? after,
        bool samePlayer
    )
    {
        isFromTitleScreen = false;
        if (before is not null)
            SoundManager.Instance.PlayBGM(before);
        var player = SoundManager.Instance.GetBgmObject();

        SceneLoader.Load(Scenes.CharacterSelect);
        Frames(2);

        Assert.Equal(after, SoundManager.Instance.PlayingBGM);
        Assert.Equal(samePlayer, player is not null && ReferenceEquals(player, SoundManager.Instance.GetBgmObject()));
    }

    // The driver gives the female figure a scale of 80, and a second set-up builds no second pair of figures.
    [Fact]
    public void The_female_figure_stands_at_a_scale_of_80_through_every_set_up()
    {
        (CharacterPlayer, FemaleName) = (1, "Wren");
        SceneLoader.Load(Scenes.CharacterSelect);
        Frames(2);
        var generator = Character_Generator.CharGen!;
        generator.SetUpCharacters();
        Frames(2);
        generator.SetUpCharacters();
        Frames(2);

        Assert.Equal(2, generator.Swordsman.Children.Count);
        Assert.Equal(new Vector3(80, 80, 1), generator.Swordsman[1].LocalScale);
    }

    // The man is set a random one of the three idles at every set-up, and another whenever one ends; the woman is set
    // none, and keeps the idle that her template loops.
    [Fact]
    public void The_man_changes_idles_as_each_ends_and_the_woman_keeps_her_templates_loop()
    {
        (CharacterPlayer, MaleName, FemaleName) = (0, "Wren", "Wren");
        SceneLoader.Load(Scenes.CharacterSelect);
        Frames(2);
        var generator = Character_Generator.CharGen!;
        generator.SetUpCharacters();
        var (man, woman) = (generator.Swordsman[0].Require<Rig>(), generator.Swordsman[1].Require<Rig>());
        HashSet<string?> played = [];
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            played.Add(man.AnimationName);
            Assert.Equal("[Character Select] Idle1", woman.AnimationName);
            Frames(1);
        }

        Assert.Subset(
            new HashSet<string?> { "[Character Select] Idle1", "[Character Select] Idle2", "[Character Select] Idle3" },
            played
        );
        Assert.True(played.Count > 1);
        Assert.True(woman.Loop);
    }

    // Each set-up rolls the man's first idle on the game's dice, from the first to the third and no other: over a few
    // seeds each of the three comes up, and a seed gives the same idle again.
    [Fact]
    public void The_mans_first_idle_is_rolled_from_one_to_three_on_the_games_dice()
    {
        const int Seeds = 40;
        (CharacterPlayer, MaleName) = (0, "Wren");
        SceneLoader.Load(Scenes.CharacterSelect);
        Frames(2);
        var generator = Character_Generator.CharGen!;
        string? FirstIdle(int seed)
        {
            Dice.Seed(seed);
            generator.SetUpCharacters();
            return generator.Swordsman[0].Require<Rig>().AnimationName;
        }

        var firsts = Enumerable.Range(0, Seeds).Select(FirstIdle).ToList();

        Assert.Equal(
            ["[Character Select] Idle1", "[Character Select] Idle2", "[Character Select] Idle3"],
            firsts.Distinct().Order()
        );
        Assert.Equal(firsts, Enumerable.Range(0, Seeds).Select(FirstIdle));
    }

    // The chest has the lower right corner, (515, -290) from the middle, and the start stands clear of it: a tap on
    // the middle of either reaches that one, in either language.
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void The_chest_stands_in_the_lower_right_corner_and_the_start_clear_of_it(string language)
    {
        if (language == "ko")
            SpeakKorean();
        (CharacterPlayer, MaleName) = (0, "Wren");
        SceneLoader.Load(Scenes.CharacterSelect);
        Frames(2);
        Character_Generator.CharGen!.SetUpCharacters();
        Frames(2);

        var (chest, start) = (World.Find("DeleteButton")!, World.Find("StartButton")!);
        Assert.Equal(new Vector2(515, -290), new Vector2(chest.LocalPosition.X, chest.LocalPosition.Y));
        Assert.Equal(new Vector2(640 + 515, 360 - 290), chest.ScreenRect.Center);
        Assert.False(chest.ScreenRect.Overlaps(start.ScreenRect));
        Assert.All(
            (SceneObject[])[chest, start],
            control => Assert.True(HitTest.Reaches(control, control.ScreenRect.Center))
        );
    }

    /// <summary>
    /// An empty slot's card shows the figures worked out for it, as a taken one does, and the appearance panel stands
    /// beside them, neither over the other; the close-up, which puts the face where they stand, hides them with the
    /// arrows.
    /// </summary>
    [Fact]
    public void An_empty_slot_shows_its_figures_beside_the_appearance_panel()
    {
        var generator = NamingInEmptySlot();
        (CharSelHp[0], CharSelMp[0], CharSelAtk[0], CharSelDef[0], CharSelCrit[0]) = (1234, 56, 7, 8, 0.1234f);
        generator.ShowChosen();
        string[] figures = ["1,234", "56", "7", "8", "12.34%"];

        var shown = World.FindAll<Label>().Where(label => label.Owner.ActiveInWorld).ToList();
        Assert.All(figures, figure => Assert.Contains(shown, label => label.Text == figure));
        var stats = shown.First(label => label.Text == "1,234").Owner.Parent!;
        while (!ReferenceEquals(stats.Parent, generator.card.Owner))
            stats = stats.Parent!;
        Assert.True(generator.appearance.Owner.ActiveInWorld);
        Assert.False(stats.ScreenRect.Overlaps(generator.appearance.Owner.ScreenRect));

        var zoom = generator.Require<CameraZoomInOut>();
        zoom.ZoomIn();
        Assert.False(stats.ActiveInWorld || zoom.arrowLeft.ActiveInWorld);
        zoom.ZoomOut();
        Assert.True(stats.ActiveInWorld && zoom.arrowLeft.ActiveInWorld);
    }

    /// <summary>
    /// Once the server has taken the name, the character exists: every button of the scene is held while its look is
    /// saved, so that no tap on the other slot or the chest can take the new name and look there.
    /// </summary>
    [Fact]
    public void Once_its_name_is_taken_the_scene_is_held_while_the_new_characters_look_is_saved()
    {
        var generator = NamingInEmptySlot();
        Server.Reply(Script.Selection.CreateCharacter, "{'maleUserName':{'retCode':1}}");

        var naming = Name(generator, "Wrenna");
        naming.CheckUserName();
        Frames(5);

        Assert.Single(Server.CallsTo(Script.Selection.StyleCharacter));
        Assert.True(generator.blockButton.ActiveInWorld);
        var chest = World.Find("DeleteButton")!;
        Assert.False(HitTest.Reaches(chest, chest.ScreenRect.Center));
    }

    /// <summary>
    /// A name refused may be sent again; one whose reply cannot be read ends the creation there, asking nothing more,
    /// and the button stays held.
    /// </summary>
    [Theory]
    [InlineData("{'maleUserName':{'retCode':0}}", 2)]
    [InlineData("{'maleUserName':{'retC", 1)]
    public void A_refused_name_may_be_sent_again_and_one_whose_reply_cannot_be_read_may_not(string reply, int sent)
    {
        var generator = NamingInEmptySlot();
        Server.Reply(Script.Selection.CreateCharacter, reply, reply);

        var naming = Name(generator, "Wrenna");
        naming.CheckUserName();
        Frames(5);
        naming.CheckUserName();
        Frames(5);

        Assert.Equal(sent, Server.CallsTo(Script.Selection.CreateCharacter).Count());
        Assert.Empty(Server.CallsTo(Script.Roster.CharacterList));
        Assert.Empty(Server.CallsTo(Script.Selection.StyleCharacter));
    }

    /// <summary>
    /// Kept: a refused choice of the character to play leaves the player's slot and intro as they were, and the start
    /// of play goes back to the selection. Read as zeros, the refusal's missing members would switch the player to the
    /// male slot's character; gone on with, the server would book what is played to the account's other character.
    /// </summary>
    [Fact]
    public void Kept_a_refused_choice_of_character_changes_nothing_and_leads_back_to_the_selection()
    {
        (CharacterPlayer, MaleName, FemaleName, Gender, DoIntro) = (1, "Bo", "Ann", 1, 1);
        SceneLoader.Load(Scenes.CharacterSelect);
        Frames(2);
        var generator = Character_Generator.CharGen!;
        generator.SetUpCharacters();
        Frames(2);
        Server
            .Reply(Script.Selection.ChooseCharacter, "{'changecharacter':{'retCode':-1}}")
            .Reply(Script.Stories.StoryPoints, "{'Check_Story':{'retCode':1,'Check_Story':[]}}")
            .Reply(Script.Tables.Dictionary, "{'getGameCompDictionary':{'retCode':1,'gameData':{}}}");

        generator.Require<Character_Button>().StartPlay();
        Seconds(4);

        Assert.Single(Server.CallsTo(Script.Selection.ChooseCharacter));
        Assert.Equal((1, 1), (Gender, DoIntro));
        Assert.True(GameDictionary.Instance.IsLoadedAll);
        Assert.Equal(Scenes.CharacterSelect, SceneLoader.ActiveName);
    }

    /// <summary>The selection with the male slot empty and the female one taken.</summary>
    Character_Generator NamingInEmptySlot()
    {
        (CharacterPlayer, MaleName, FemaleName) = (0, "", "Ann");
        SceneLoader.Load(Scenes.CharacterSelect);
        Frames(2);
        var generator = Character_Generator.CharGen!;
        generator.SetUpCharacters();
        Frames(2);
        return generator;
    }

    Character_OkButton Name(Character_Generator generator, string name)
    {
        var naming = generator.Require<Character_Button>().userNamePanel.Require<Character_OkButton>();
        naming.Owner.SetActive(true);
        Frames(2);
        naming.Owner.GetInChildren<TextField>()!.Text = name;
        return naming;
    }
}
