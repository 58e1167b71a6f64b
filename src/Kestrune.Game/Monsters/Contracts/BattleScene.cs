namespace Kestrune.Game.Monsters.Contracts;

/// <summary>The battle that is being fought, as its monsters see it.</summary>
public static class BattleScene
{
    /// <summary>The world height of everyone's feet.</summary>
    public const float GroundY = -2.8f;

    /// <summary>
    /// Where the stage is named, in screen pixels from the top centre: under the HUD's top row,
    /// between the hero's buffs and the right edge's buttons, and over the name of the tallest boss.
    /// </summary>
    public const float HeadlineTop = 84,
        HeadlineWidth = 416,
        HeadlineHeight = 80;

    public const int EffectOrder = 3;
    public const int BarOrder = 4;

    /// <summary>
    /// Of the marks that stand over the fighters, those that a companion's cut-in banner, at 2, sweeps over: a boss's
    /// bar, and a companion's bar and badge.
    /// </summary>
    public const int UnderBannerOrder = 1;

    /// <summary>
    /// The arena's screens stand at 0, so there a companion's bar and badge stand at 0 too, where the field is drawn
    /// beneath the screens, and the cut-in banner still sweeps over them: at 1 they would lie over the match's result.
    /// </summary>
    public const int ArenaMarksOrder = 0;

    /// <summary>That of the screens, which lie over the world.</summary>
    public const int NumberOrder = 5;

    /// <summary>The battle controls' canvas, in every battle: over all that its field draws, under its screens.</summary>
    // Kept: the controls stand at 5 in a stage, the arena and the raid rather than at 1 alone: at 1 the figures that
    // those battles draw higher, a companion in its skill and its shots and numbers at 2 and 3, a party member at 4, and
    // the field's effects, bars and numbers at 3 to 5, would be drawn over the skill and attack buttons, which would go
    // on taking the taps under them (fault: a plainly wrong result). The war, which gives its controls no order, and a
    // party, whose controls stay as they stand alone, keep the same.
    public const int ControlsOrder = 5;

    /// <summary>Set by whoever keeps the scene's pools: a stage's spawner, or another mode's driver.</summary>
    public static IBattlePools? Pools { get; set; }

    public static IRaidScene? Raid => IsRaid ? Pools as IRaidScene : null;

    // The mode that is being played, each told in one place. A stage, the chaos gate and the daily dungeons are all
    // fought on the stage's scene; the last two are told by the kind of stage chosen, which holds from the choice until
    // the next one, so also on the way back to town.
    public static bool IsStage => GameInformation.SceneName == Scenes.Forest;
    public static bool IsRaid => GameInformation.SceneName == Scenes.ForestBoss;
    public static bool IsGuildWar => GameInformation.SceneName == Scenes.GuildWar;
    public static bool IsArena => GameInformation.SceneName == Scenes.ArenaField;
    public static bool IsChaosGate => GameInformation.forestType == GameInformation.ForestType.CHAOSGATE;
    public static bool IsDailyDungeon => GameInformation.forestType == GameInformation.ForestType.DAILYDUNGEON;
    public static bool IsRunning => GameInformation.CurMap == "Battle";

    /// <summary>Another client runs the monsters.</summary>
    public static bool IsFollower => Multiplayer.IsConnected && !Multiplayer.IsMaster;

    public static bool HasDriver => GeneratorParent.forestGenerator.Exists();

    public static ForestGenerator Driver =>
        GeneratorParent.forestGenerator.IfExists() ?? throw new InvalidOperationException("No stage is being played.");

    public static ControllerScreen Controls => Driver.panelController.Require<ControllerScreen>();

    public static PlayerController Hero =>
        PlayerController.playerController.IfExists() ?? throw new InvalidOperationException("The stage has no hero.");

    public static SceneObject HeroRoot => RootOf(Hero.Owner);

    public static bool IsCutSceneShowing => HasDriver && Driver.petCutSceneCanvas.Children.Count > 0;

    /// <summary>A fighter's body hangs under the root that is moved and networked.</summary>
    public static SceneObject RootOf(SceneObject body) => body.Parent.IfExists() ?? body;

    public static int ViewIdOf(SceneObject item) => item.GetInParents<NetworkView>()?.Id ?? 0;

    /// <summary>It belongs to another client, which decides what it deals and what it suffers.</summary>
    public static bool IsRemote(SceneObject item) =>
        Multiplayer.IsConnected && item.GetInParents<NetworkView>() is { IsMine: false };

    /// <summary>A companion's parts sit on its root or on its body, and it is met through either.</summary>
    public static T? PartOf<T>(SceneObject companion)
        where T : class => companion.GetInParents<T>() ?? companion.GetInChildren<T>();

    public static void PlaySound(string name, float delay = 0, float startTime = 0) =>
        MemoryPool_Sound.Instance.NewItem(name, delay: delay, startTime: startTime);

    [OnReset]
    static void Reset() => Pools = null;
}
