using Kestrune.Game.Tests.Core.Navigation;
using Kestrune.Game.Tests.Modes.Arena;
using Kestrune.Game.Tests.Modes.BossRaid;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Player.Battle;

/// <summary>What lies over what in a battle: controls and count-down over the field, a number over its fighter.</summary>
public sealed class ControlsOverFieldTests : ScreenTest
{
    const int MostFrames = 600;

    /// <summary>
    /// The orders that the battles' figures are drawn at: a companion in its skill, a companion's numbers and the war's
    /// own fighter, a member of a party and the war's skill effects, and the field's effects, bars and numbers.
    /// </summary>
    static readonly int[] FigureOrders =
    [
        2,
        3,
        4,
        BattleScene.EffectOrder,
        BattleScene.BarOrder,
        BattleScene.NumberOrder,
    ];

    /// <summary>
    /// Kept: a figure of the field that walks, flies or bursts over a skill button is drawn under it, so the button that
    /// a finger takes is the button that shows: at the controls' own order of 1 the figure would be drawn over it.
    /// </summary>
    [Theory]
    [InlineData(Scenes.Forest, "")]
    [InlineData(Scenes.Forest, "Bob_Party")]
    [InlineData(Scenes.ArenaField, "")]
    [InlineData(Scenes.ForestBoss, "")]
    [InlineData(Scenes.ForestBoss, "Veteran1_Party")]
    [InlineData(Scenes.GuildWar, "")]
    public void Kept_a_skill_button_is_drawn_over_every_figure_of_the_field_that_stands_on_it(
        string scene,
        string party
    )
    {
        PackedContent.MountAll();
        // A player meets these battles once the guides are behind him, whose panels would lie over the controls.
        IsLobbyFirstTutorialDone = IsLobbySecondTutorialDone = IsForestTutorialDones = true;
        IsUpgradeEquipmentTutorialDone = IsCompanionEquipTutorialDone = IsSkillTutorialDone = true;
        PartyID = party;
        Open(scene);
        var button = World.Find<GeneratorParent>()!.panelController.FindDeep("Skill1")!;
        var centre = button.ScreenRect.Center;

        var figures = FigureOrders.Distinct().Select(order => Figure(order, centre)).ToList();
        Frames(2);

        Assert.True(button.ActiveInWorld);
        Assert.All(figures, figure => Assert.True(figure.IsVisible, figure.Owner.Name));
        Assert.All(
            figures,
            figure =>
                Assert.True(
                    LayeringTests.DrawnAt(figure.Owner) < LayeringTests.DrawnAt(button),
                    $"{figure.Owner.Name} is drawn over {button.Name}"
                )
        );
    }

    /// <summary>A stage's controls and the arena's bear the panel name by which the screens opened over a battle find them.</summary>
    [Theory]
    [InlineData(Scenes.Forest)]
    [InlineData(Scenes.ArenaField)]
    public void A_battles_controls_are_found_by_their_panels_name(string scene)
    {
        PackedContent.MountAll();
        IsLobbyFirstTutorialDone = IsLobbySecondTutorialDone = IsForestTutorialDones = true;
        IsUpgradeEquipmentTutorialDone = IsCompanionEquipTutorialDone = IsSkillTutorialDone = true;
        Open(scene);

        Assert.Same(World.Find<GeneratorParent>()!.panelController, World.Find(ScreenNames.CONTROLLER_SCREEN_STRING));
    }

    /// <summary>The arena's count-down is drawn over every figure of its field, their marks and numbers among them.</summary>
    [Fact]
    public void The_arena_s_count_down_is_drawn_over_every_figure_of_its_field()
    {
        PackedContent.MountAll();
        ArenaFieldTests.Open(withOpponent: true, before: () => Screens.IsOpen(StartAnimationScreen.Panel));
        Frames(2);
        var counter = Screens.Find<StartAnimationScreen>(StartAnimationScreen.Panel)!.start.Owner;
        var figures = FigureOrders.Distinct().Select(order => Figure(order, counter.ScreenRect.Center)).ToList();
        Frames(2);

        Assert.True(counter.ActiveInWorld);
        Assert.All(
            figures,
            figure =>
                Assert.True(LayeringTests.DrawnAt(figure.Owner) < LayeringTests.DrawnAt(counter), figure.Owner.Name)
        );
    }

    /// <summary>
    /// A war fighter's number is drawn at 3, under the names of the field, and yet it is read whole: grown to its full
    /// size it stands clear of his own figure and of the name over his head.
    /// </summary>
    [Fact]
    public void A_war_fighter_s_number_is_drawn_at_3_under_the_names_and_stands_clear_of_his_figure_and_name()
    {
        PackedContent.MountAll();
        Open(Scenes.GuildWar);
        var fighter = World.Find<GuildWarsPlayerEvent>()!;
        fighter.InstantiateDamageText(120);
        var number = World.FindAll<EnemyShowText>().Single(shown => shown.Owner.ActiveInWorld).DamageCounter;
        var centre = Camera.Main!.WorldToScreen(number.Position);
        var (under, over) = (Figure(2, centre), Figure(BattleScene.BarOrder, centre));
        var avatar = BattleScene.RootOf(fighter.Owner).Require<PhotonNetworkMovement_Guild>();
        // Offline the own name is left unwritten; a veteran's, as the rooms would write it.
        var name = avatar.playerNameTextMeshWhite;
        name.Text = "Veteran2";
        Seconds(0.25f);

        Assert.True(LayeringTests.DrawnAt(under.Owner) < LayeringTests.DrawnAt(number.Owner));
        Assert.True(LayeringTests.DrawnAt(number.Owner) < LayeringTests.DrawnAt(over.Owner));
        Assert.False(number.Bounds.Overlaps(name.Bounds), $"the number {number.Bounds} lies on the name {name.Bounds}");
        Assert.False(number.Bounds.Overlaps(avatar.anim.Bounds), $"the number {number.Bounds} lies on the figure");
    }

    /// <summary>Kept: the flash that tells a skill is ready again is drawn over its button, not hidden behind it.</summary>
    [Fact]
    public void Kept_a_skill_s_ready_flash_is_drawn_over_its_button()
    {
        PackedContent.MountAll();
        Open(Scenes.Forest);
        var button = World.Find<ControllerScreen>()!.SkillButtons[0];
        button.StartTask(button.PlaySkillCoolResetAnimation());
        Frames(2);

        var flash = button.Owner.FindDeep("Flash")!;
        Assert.True(flash.ActiveInWorld);
        Assert.True(LayeringTests.DrawnAt(flash) >= LayeringTests.DrawnAt(button.Owner));
    }

    /// <summary>
    /// Kept: a trade's window asked for in the guild war is drawn over the war's controls and takes its own taps, as
    /// the screens there stand over the field; at the screens' order of 0 it would lie beneath the controls.
    /// </summary>
    [Fact]
    public void Kept_a_trade_window_opened_in_the_guild_war_lies_over_its_controls()
    {
        PackedContent.MountAll();
        IsLobbyFirstTutorialDone = IsLobbySecondTutorialDone = IsForestTutorialDones = true;
        Open(Scenes.GuildWar);
        var control = World.Find<GeneratorParent>()!.panelController.FindDeep("Skill1")!;
        Screens.Show(OtherPlayerTradeReceiverScreen.Panel);
        Frames(2);

        var window = Screens.Find(OtherPlayerTradeReceiverScreen.Panel)!.Owner;
        var button = window.GetAllInChildren<Button>().First(found => found.Owner.ActiveInWorld).Owner;
        Assert.True(
            LayeringTests.DrawnAt(button) > LayeringTests.DrawnAt(control),
            "the window lies under the controls"
        );
        Assert.True(HitTest.Reaches(button, button.ScreenRect.Center));
    }

    /// <summary>A figure of the field drawn at that order, standing where the screen shows that point.</summary>
    internal static SpriteRenderer Figure(int order, Vector2 centre) =>
        new SceneObject($"Figure{order}") { Position = Camera.Main!.ScreenToWorld(centre) with { Z = 0 } }.Add(
            new SpriteRenderer { Sprite = Icons.Gold, SortingOrder = order }
        );

    internal static void Open(string scene)
    {
        switch (scene)
        {
            case Scenes.Forest:
                PracticeField.Open();
                break;
            case Scenes.ArenaField:
                ArenaFieldTests.Open(withOpponent: true);
                break;
            case Scenes.ForestBoss:
                RaidBattleTests.Open();
                Frames(MostFrames / 2);
                break;
            default:
                Multiplayer.IsOffline = true;
                (MaxHp, CurHp, MaxMp, CurMp, SceneName) = (1000, 1000, 100, 100, Scenes.GuildWar);
                SceneLoader.Load(Scenes.GuildWar);
                for (
                    var frame = 0;
                    frame < MostFrames && GuildGenerator.guildGenerator is not { entranceComplete: true };
                    frame++
                )
                    Frames();
                break;
        }
    }
}
