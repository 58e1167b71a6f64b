namespace Kestrune.Game.Monsters.Bullets;

/// <summary>A monster's projectile or skill effect that is drawn frame by frame, and hurts what it touches.</summary>
public sealed class SpriteSheetAnimation : Component, IContactHandler, IShowsArt
{
    /// <summary>The sheet drawn for this very attack, if there is one.</summary>
    public string SpriteName = "";

    /// <summary>
    /// The drawing that a kind's attacks share when an attack has none of its own, spread over the frames that the
    /// attack plays. The sheets are our own art: every attack a kind fires is drawn, some in the shared one; a sheet
    /// with neither plays nothing.
    /// </summary>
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

    // Every shot plays its frames, so one set of steps, made with the sheet, serves them all unless another run still
    // has it.
    [NotCopied]
    Frames? frames;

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
            Play(0, length, loops: AnimationLoop, pause: null, Ending.Still);
        else if (Explodes)
            Fly(FlightFrom, Ending.Flight);
        else
            Play(0, length, AnimationLoop, FrameSeconds > 0 ? Wait.Seconds(FrameSeconds) : null, Ending.Shot);
    }

    public void Explode()
    {
        if (CheckCol)
            return;
        (CheckCol, bullet.canMove) = (true, false);
        StopAllTasks();
        BattleScene.PlaySound(ExplosionSound);
        Fly(ExplosionFrom, Ending.Explosion);
    }

    public void OnContactEnter(Collider other)
    {
        var isHero = MonsterStrike.IsHero(other);
        if (isHero ? BattleScene.IsRemote(other.Owner) : !MonsterStrike.IsCompanion(other))
            return;
        if (isHero && Explodes)
            Explode();
        else if (!CustomEndOfFrame && !(isHero && PassesHeroes))
            bullet.DisableAnim();
        if (MonsterStrike.By(bullet.enemy) is { } strike)
            (
                strike with
                {
                    KnocksDown =
                        strike.Attacker.Get<Rig>()?.AnimationName is { } move
                        && BossMove.Find(strike.Attacker.Name, move) is { ShotsThrow: true },
                }
            ).Hit(other);
    }

    public void ListArt(Preload preload) => preload.Add(FramesOf(stockSheet) ?? []);

    protected override void OnCreated() => frames = new Frames(this);

    protected override void OnEnabled() => Require<CapsuleCollider>().Enabled = true;

    static IReadOnlyList<Sprite>? FramesOf(string sheet) =>
        Art.Find<Picture>(sheet)?.Frames ?? Art.Find<Atlas>(sheet)?.Sprites;

    bool IsFrom(string shooter) => bullet.ShooterName.Contains(shooter);

    void Fly(int from, Ending ending)
    {
        from = Math.Min(from, length - 1);
        Play(from, Math.Max(from + 1, length - Tail), loops: false, pause: null, ending);
    }

    void Play(int first, int end, bool loops, Wait? pause, Ending ending)
    {
        var steps = frames is { IsBusy: false } ? frames : new Frames(this);
        frames ??= steps;
        Launch(steps.Of(first, end, loops, pause, ending));
    }

    /// <summary>What it does once its frames have run out.</summary>
    void End(Ending ending)
    {
        switch (ending)
        {
            case Ending.Still when SpriteName.Contains(MonsterAnimations.Skill) || HidesAtEnd:
            case Ending.Explosion:
                SetActive(false);
                break;
            case Ending.Shot
                when CustomEndOfFrame || PassesHeroes || MonsterNames.NewMonsterBullet.Contains(bullet.ShooterName):
                bullet.DisableAnim();
                break;
            // Kept: a shot that explodes does so where its flight's frames run out. Left there it would hang in the
            // air on its last flight frame for the rest of the fight, touching nothing (fault: a plainly wrong result).
            case Ending.Flight:
                bullet.canMove = false;
                if (!CheckCol)
                    Explode();
                break;
        }
    }

    enum Ending
    {
        /// <summary>An effect that stands still.</summary>
        Still,

        /// <summary>A shot that flies on through its frames.</summary>
        Shot,

        /// <summary>A shot that explodes where its flight ends.</summary>
        Flight,
        Explosion,
    }

    /// <summary>
    /// Shows the frames from the first up to the end, each for the pause or a game frame, again and again if it
    /// loops. Frames are counted, so they stand still by themselves when time does.
    /// </summary>
    sealed class Frames(SpriteSheetAnimation sheet) : IReusedSteps
    {
        int first,
            end,
            next;
        bool loops,
            isBusy;
        Wait? pause;
        Ending ending;

        public bool IsBusy => isBusy;

        public object? Current => pause;

        public Frames Of(int first, int end, bool loops, Wait? pause, Ending ending)
        {
            (this.first, this.end, this.loops, this.pause, this.ending) = (first, end, loops, pause, ending);
            (next, isBusy) = (first, true);
            return this;
        }

        public bool MoveNext()
        {
            if (!isBusy)
                return false;
            if (next > first && Clock.TimeScale == 0)
                return true;
            if (next == end && loops)
                next = first;
            if (next == end)
            {
                isBusy = false;
                sheet.End(ending);
                return false;
            }
            sheet.m_renderer.Sprite = sheet.sprites[next * sheet.sprites.Count / sheet.length];
            next++;
            return true;
        }

        public void Abandon() => isBusy = false;

        public void Reset() => Abandon();
    }
}
