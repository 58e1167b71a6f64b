namespace Kestrune.Game.Modes.Stages.Hud;

/// <summary>A monster's marker on the mini-map.</summary>
public sealed class Forest_MiniMap : Component, IShowsArt
{
    public const string Template = "EnemyMiniMapImage";

    const string WaveMark = "GdIndicator";
    const float HalfTurn = 180;

    /// <summary>The monster's body.</summary>
    public SceneObject? enemy;

    /// <summary>How it was last turned: <see cref="TurnedLeft"/>, <see cref="TurnedRight"/>, or 0 before its first turn.</summary>
    public int Axisint;

    public const int TurnedLeft = 1;
    public const int TurnedRight = 2;

    static Sprite? BossIcon => Art.Sprite(Bundle.Forest, "boss monster icon");

    public void ListArt(Preload preload) => preload.Add(BossIcon);

    [Template(Template, Bundle.Ui)]
    static SceneObject Build() => MiniMap.Marker("monster icon").Owner.Add<Forest_MiniMap>();

    static Sprite? MonsterIcon => Art.Sprite(Bundle.Forest, "monster icon");

    bool hasBegun,
        showsBoss;

    /// <summary>Follows a monster, as a marker new to the strip does.</summary>
    public void Follow(SceneObject monster)
    {
        (enemy, Axisint) = (monster, 0);
        // One that served a monster before has had its first frame; its picture is looked up again only to change.
        if (hasBegun && showsBoss != ShowsBoss)
            ShowKind();
    }

    protected override void OnFirstFrame()
    {
        hasBegun = true;
        if (BattleScene.IsDailyDungeon)
        {
            SetActive(false);
            MiniMap.Get.SetActive(false);
        }
        else
            ShowKind();
    }

    protected override void OnUpdate()
    {
        // The master's stream moves a member's markers.
        if ((Party.HasMembers && !Multiplayer.IsMaster) || !enemy.Exists())
            return;
        Position = Position with { X = enemy.Position.X };
        var toHero = PlayerController.playerController.IfExists()?.Position.X - BattleScene.RootOf(enemy).Position.X;
        if (toHero is < 0 or > 0)
            (Owner.LocalAngles, Axisint) =
                toHero > 0 ? (Vector3.UnitY * HalfTurn, TurnedLeft) : (Vector3.Zero, TurnedRight);
        // The wave's mark stays for as long as the wave does.
        if (enemy.Name != WaveMark && enemy.Get<EnemyInfo>() is { tempEnemyHp: <= 0 })
            Owner.Destroy();
    }

    bool ShowsBoss => Multiplayer.IsMaster && enemy.IfExists()?.Name == WaveMark;

    void ShowKind()
    {
        showsBoss = ShowsBoss;
        Require<SpriteRenderer>().Sprite = showsBoss ? BossIcon : MonsterIcon;
    }
}
