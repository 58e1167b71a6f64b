namespace Kestrune.Game.Monsters.Bullets;

/// <summary>A monster's projectile or skill effect that is drawn frame by frame, and hurts what it touches.</summary>
public sealed class SpriteSheetAnimation : Component, IContactHandler, IShowsArt
{
    /// <summary>The sheet drawn for this very attack, if there is one.</summary>
    public string SpriteName = "";

    /// <summary>The shared sheet that stands in otherwise, spread over <see cref="stockLength"/> frames.</summary>
    public string stockSheet = "";
    public int stockLength;

    public bool AnimationLoop;

    /// <summary>The bullet ends when the frames run out, and not on contact.</summary>
    public bool CustomEndOfFrame;

    /// <summary>A fire that burns through the heroes and ends when its frames run out.</summary>
    public bool PassesHeroes;

    /// <summary>Each frame's time; 0 for one a game frame.</summary>
    public float FrameSeconds;

    /// <summary>It explodes on the hero or where its flight ends: the frames at which the flight and the explosion start,
    /// and how many at the sheet's end belong to neither.</summary>
    public bool Explodes;
    public int FlightFrom;
    public int ExplosionFrom;
    public int Tail;
    public string ExplosionSound = "";

    /// <summary>It goes once its frames have run out.</summary>
    public bool HidesAtEnd;

    public Vector3 LocalScale = Vector3.One;

    [Bound]
    public EnemyBullet bullet;

    /// <summary>On a child, which is kept on the collider.</summary>
    [Bound]
    public SpriteRenderer m_renderer;

    IReadOnlyList<Sprite> sprites = [];
    int length;

    /// <summary>It is exploding, and must not start to again.</summary>
    public bool CheckCol { get; private set; }

    public void Init()
    {
        SetActive(true);
        StopAllTasks();
        (Owner.LocalAngles, CheckCol) = (default, false);
        if (SpriteName == "")
            return;
        var own = FramesOf(SpriteName);
        sprites = own ?? FramesOf(stockSheet) ?? [];
        length = own?.Count ?? Math.Max(stockLength, sprites.Count);
        Owner.LocalScale = LocalScale;
        m_renderer.Owner.LocalPosition = Require<CapsuleCollider>().Center;
    }

    public void SetFlipX(bool flipped) => m_renderer.FlipX = flipped;

    /// <param name="speed">0 for an effect that stands still.</param>
    public void StartAnim(float speed)
    {
        if (sprites.Count < 2)
            return;
        if (speed <= 0)
            Launch(SpriteAnim());
        else if (Explodes)
            Launch(Fly(FlightFrom));
        else
            Launch(SpriteAnimationToFrame());
    }

    public void Explode()
    {
        if (CheckCol)
            return;
        (CheckCol, bullet.canMove) = (true, false);
        StopAllTasks();
        BattleScene.PlaySound(ExplosionSound);
        StartTask(Explosion());
    }

    public void OnContactEnter(Collider other)
    {
        var isHero = MonsterStrike.IsHero(other);
        if (isHero ? BattleScene.IsRemote(other.Owner) : !MonsterStrike.IsCompanion(other))
            return;
        if (isHero && Explodes)
            Explode();
        else if (!CustomEndOfFrame && !(isHero && PassesHeroes))
            EndOnContact();
        if (MonsterStrike.By(bullet.enemy) is { } strike)
            (
                strike with
                {
                    KnocksDown =
                        strike.Attacker.Get<Rig>()?.AnimationName is { } move
                        && BossMove.Find(strike.Attacker.Name, move) is { Throws: 0 },
                }
            ).Hit(other);
    }

    public void ListArt(Preload preload) => preload.Add(FramesOf(stockSheet) ?? []);

    protected override void OnEnabled() => Require<CapsuleCollider>().Enabled = true;

    static IReadOnlyList<Sprite>? FramesOf(string sheet) =>
        Art.Find<Picture>(sheet)?.Frames ?? Art.Find<Atlas>(sheet)?.Sprites;

    bool IsFrom(string shooter) => bullet.ShooterName.Contains(shooter);

    /// <summary>What breaks out under its victim would never be seen if it vanished on contact, so it only stops hurting.</summary>
    void EndOnContact()
    {
        if (!AnimationLoop && bullet.IsDirect)
            Require<CapsuleCollider>().Enabled = false;
        else
            bullet.DisableAnim();
    }

    IEnumerator Show(int first, int end, Wait? pause = null)
    {
        for (var frame = first; frame < end; frame++)
        {
            m_renderer.Sprite = sprites[frame * sprites.Count / length];
            // Frames are counted, so they must stand still by themselves when time does.
            do yield return pause;
            while (Clock.TimeScale == 0);
        }
    }

    IEnumerator ShowAll(Wait? pause = null)
    {
        do yield return Show(0, length, pause);
        while (AnimationLoop);
    }

    IEnumerator SpriteAnim()
    {
        yield return ShowAll();
        if (SpriteName.Contains(MonsterAnimations.Skill) || HidesAtEnd)
            SetActive(false);
    }

    IEnumerator SpriteAnimationToFrame()
    {
        yield return ShowAll(FrameSeconds > 0 ? Wait.Seconds(FrameSeconds) : null);
        if (CustomEndOfFrame || PassesHeroes || MonsterNames.NewMonsterBullet.Contains(bullet.ShooterName))
            bullet.DisableAnim();
    }

    IEnumerator Fly(int index)
    {
        index = Math.Min(index, length - 1);
        yield return Show(index, Math.Max(index + 1, length - Tail));
        bullet.canMove = false;
        if (!CheckCol)
            Explode();
    }

    IEnumerator Explosion()
    {
        yield return Fly(ExplosionFrom);
        SetActive(false);
    }
}
