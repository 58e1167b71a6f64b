using System.Reflection;
using Kestrune.Game.Progress.Tutorial;

namespace Kestrune.Journeys.Tutorial;

/// <summary>
/// The whole first road in Korean, by taps alone: the hero named, every lesson, the last cards. At each step the
/// guide's line and the hand's hint must be Korean, and no English line of the tutorial may show.
/// </summary>
public sealed class KoreanTutorialJourney : Journey
{
    const string Hand = "HandTutorialPanel";
    const string Guide = "TutorialPanel";
    const string Cards = "TutorialRewardPanel";

    /// <summary>Every line and hint of the tutorial as the English game shows it.</summary>
    static readonly string[] EnglishLines =
    [
        .. typeof(GuideLines)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!),
        .. GuideLines.Forest,
    ];

    readonly HashSet<string> hints = [];

    [Fact]
    public void A_Korean_player_names_a_hero_and_is_guided_to_the_last_cards_in_Korean()
    {
        var game = Start(options: "--lang ko");
        Name(game);
        FirstBattle(game);
        SmithAndBag(game);
        CompanionLessons(game);
        SkillsAndLastCards(game);

        Assert.Contains("동료 버튼을 눌러 보세요", hints);
        Assert.True(hints.Count >= 20, string.Join("\n", hints));
    }

    /// <summary>A name too short is refused, and the field takes the rest of it at once, without a tap.</summary>
    static void Name(Client game)
    {
        game.Do("signin", "tap StartButton", "tap NameField", "type 용사", "tap CreateButton");
        game.Do("until panel DynamicErrorPanel", "tap OkayButton", "type 하나", "tap CreateButton");
        game.Do("until scene Lobby", $"until panel {Guide}", "wait 0.5");
        Assert.Equal("용사하나", game.Get<string>("GameInformation.FinalUsername"));
    }

    void FirstBattle(Client game)
    {
        Talk(game);
        game.RepeatUntil(() => game.Look().Scene != "Lobby", "key Left 0.5");
        game.Do("until scene WorldMap", "until control Stage0", "wait 0.5");
        Korean(game);
        Steps(game, "tap Stage0", "tap MpPotionSlot", "tap RowButton", "tap Close");
        game.Do("tap Start", "until scene Story", "wait 0.5", "tap Skip", "wait 0.5", "tap Yes", "until scene Forest");
        game.Do("until control AutoPlayOnButton", "wait 1");
        Korean(game);
        foreach (var control in new[] { "AutoPlayOnButton", "AttackButton", "Skill1" })
        {
            game.Do($"tap {control}", $"until 30 panel {Guide}", "wait 2");
            Talk(game);
        }
        game.Do("tap AutoPlayOnButton", "until 120 panel DropSystemPanel", "until control Lobby", "wait 0.5");
        Korean(game);
        game.Do("tap Lobby", "until scene Lobby");
        TakeCards(game, "튜토리얼 보상");
    }

    void SmithAndBag(Client game)
    {
        game.Do($"until panel {Guide}", "wait 2");
        Talk(game);
        // Touched where the chat's band of the screen leaves the press to the town.
        Steps(game, "touch Blacksmith SkeletonData", "tap Weapon / Equipment", "tap Upgrade", "tap Slot1", "tap Slot2");
        game.Do("tap StartButton", $"until 20 panel {Guide}", "wait 2");
        Talk(game);
        // The upgrade's own way back, then the smith's.
        Steps(game, "tap BackButton", "tap BackButton");
        game.Do($"until panel {Guide}", "wait 2");
        Talk(game);
        Steps(game, "tap Inventory", "tap Slot2", "tap Equip", "tap SecondTab", "tap Slot1", "tap Equip");
        game.Do("tap BackButton");
        TakeCards(game, "튜토리얼 보상");
    }

    void CompanionLessons(Client game)
    {
        Steps(game, "tap Companion", "tap PetSlot1", "tap Position0");
        game.Do("tap BackButton");
        TakeCards(game, "튜토리얼 보상");
        game.Do($"until panel {Guide}", "wait 2");
        Talk(game);
        Steps(game, "tap Menu", "tap PetSlot1", "tap StrengthenButton", "tap PetSlot2");
        game.Do("tap StartStrengthen", "until 20 text 진화할 동료를 누르세요", "wait 0.5");
        Korean(game);
        Steps(game, "tap PetSlot1", "tap EvolveButton", "tap PetSlot2");
        var hint = game.Get<string>("HandTutorialScreen.Current.Message");
        // While the evolved companion is shown, the hint that led to it is out of sight.
        game.Do("tap StartEvolve", "until 30 panel CompanionEvolveConfirmPanel", "wait 1");
        Assert.DoesNotContain(hint, game.Look().Texts);
        game.Do("until 30 text 뒤로 버튼을 눌러 마을로 돌아가세요", "wait 0.5");
        Korean(game);
    }

    void SkillsAndLastCards(Client game)
    {
        game.Do("tap BackButton", $"until panel {Guide}", "wait 2");
        Talk(game);
        Steps(game, "tap Skills");
        var skill = Assert.Single(game.Look().Controls, name => name != "SettingsButton");
        Steps(game, $"tap {skill}", "tap ConfirmButton", "tap YesButton");
        game.Do("tap EquipButton", $"until panel {Guide}", "wait 2");
        Talk(game);
        game.Do("tap BackButton", $"until panel {Guide}", "wait 3");
        Talk(game);
        TakeCards(game, "튜토리얼 완료!");
        game.Do("wait 3");
        Assert.True(game.Get<bool>("GameInformation.IsAccountTutorialDone"));
        Assert.Contains("채널 1", game.Look().Texts);
    }

    /// <summary>Reads the guide's lines to the end, each fully typed before it is passed.</summary>
    void Talk(Client game)
    {
        for (var line = 0; game.Look().Panels.Contains(Guide); line++)
        {
            Assert.True(line < 12, "The guide never stops talking.");
            game.Do("wait 2.5");
            Korean(game);
            // Promptly on, as a player who has read it: in the battle the hand's strike must land before the
            // monsters come round.
            game.Do("tap Next", "wait 0.5");
        }
        Korean(game);
    }

    /// <summary>The hand's steps, one tap each.</summary>
    void Steps(Client game, params string[] taps)
    {
        foreach (var tap in taps)
        {
            game.Do(tap, "wait 1.5");
            Korean(game);
        }
    }

    void TakeCards(Client game, string title)
    {
        game.Do($"until panel {Cards}", "wait 1.6");
        Korean(game);
        Assert.Contains(title, game.Look().Texts);
        game.Do("tap OK", $"until gone {Cards}", "wait 1");
        Korean(game);
    }

    /// <summary>What shows is Korean: no English line of the tutorial, and the guide and the hand speak Hangul.</summary>
    void Korean(Client game)
    {
        var view = game.Look();
        Assert.Empty(view.Texts.Intersect(EnglishLines));
        if (view.Panels.Contains(Guide))
            Assert.True(HasHangul(game.Get<string>("TutorialScreen.Line")), game.Get<string>("TutorialScreen.Line"));
        if (
            !view.Panels.Contains(Hand)
            || game.Get<string>("HandTutorialScreen.Current.Message") is not { Length: > 0 } hint
        )
            return;
        Assert.True(HasHangul(hint), hint);
        hints.Add(hint);
    }

    static bool HasHangul(string text) => text.Any(letter => letter is >= '가' and <= '힣');
}
