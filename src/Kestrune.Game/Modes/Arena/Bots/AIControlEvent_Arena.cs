using static Kestrune.Game.Core.Names.AnimationNames;

namespace Kestrune.Game.Modes.Arena.Bots;

/// <summary>What an arena bot does, on every copy of it, and on the room's master what it decides.</summary>
public enum Status
{
    Idle,
    Run,
    RunAway,
    Chase,
    Attack,
    Skill,
    Threat,
    Die,
    Hit,
}

/// <summary>
/// An arena bot. Every client dresses and places it and shows its bar; the room's master alone decides what it does,
/// takes its hits and tells the others. Its own blows are reckoned by whoever they land on.
/// </summary>
public sealed partial class AIControlEvent_Arena : Component, IArenaBot, IContactHandler
{
    /// <summary>How near across the floor a bot strikes from.</summary>
    public const float AttackDistance = 3.0f;

    /// <summary>How near in depth a target must be to be struck.</summary>
    const float StrikeDepth = 0.5f;

    public const float minX = ArenaBounds.MinX,
        maxX = ArenaBounds.MaxX,
        minY = ArenaBounds.MinY,
        maxY = ArenaBounds.MaxY;
    public const float lengthX = maxX - minX,
        lengthY = maxY - minY;

    [Bound]
    public SceneObject HpBar;

    [Bound]
    public SceneObject playerTextPosition;

    /// <summary>The splash that a blow raises on the bot.</summary>
    [Bound]
    public Rig HitEffect;

    public AIPlayerData? aiPlayerData;
    public ArenaPlayerData aiArenaData = new();
    public OtherGameStatsInfo AIStatInfo = new();
    public PhotonView_Arena? arenaView;

    public readonly List<PhotonView_Arena> myTeam = [],
        enemyTeam = [];

    public Status m_status;
    public SceneObject? m_target;
    public bool waitForPlayer;
    public bool loadDone;
    public Vector3 destination;
    public bool secondPattern;
    public bool isRangeSkill;
    public int runAwayRate = 2;
    public SkillsSlot? curSkill;

    /// <summary>A skill is ready when its value is within a tenth of its cooldown; it is 0 while it cools.</summary>
    public Dictionary<string, float> skillCoolTime = [];

    /// <summary>The equipped place of each usable skill, first place first.</summary>
    Dictionary<string, SkillsSlot> skillSlots = [];
    public readonly List<string> skillsNames = [];
    public List<SceneObject> SkillEffectAnimPool = [];
    public SceneObject? skillEffectsSpawned,
        swordCannon;

    public float animTimeScale = 1;

    /// <summary>The wait after each of the four combo hits, as a share of its animation.</summary>
    public float num1 = 0.5f,
        num2 = 1,
        num3 = 0.5f,
        num4 = 0.5f;

    public int Fps;
    public float CurFps,
        time;

    /// <summary>A woman's "Sword Impact" cries one of these.</summary>
    public readonly string[] strFemaleSkillName = ["Bash", "Raging Force"];

    [NotCopied]
    Rig? aiSkel;

    [NotCopied]
    SceneObject? aiRoot;

    public Rig AiSkel => aiSkel.IfExists() ?? (aiSkel = Require<Rig>());

    public SceneObject AiRoot => aiRoot.IfExists() ?? (aiRoot = BattleScene.RootOf(Owner));

    static bool IsMaster => Multiplayer.IsMaster;

    bool IsFlipped => AiSkel.FlipX;

    int GenderDigit => AIStatInfo.CharacterPlayer == 0 ? 0 : 1;

    /// <summary>The locked enemy; a lost or dead one is let go, and another is tried at random.</summary>
    public SceneObject? Target
    {
        get
        {
            if (!m_target.Exists() || PhotonView_Arena.Get(m_target) is not { State: not eState.Die })
            {
                // Kept: a fallen bot stays fallen; made idle at a read of its lost target, it took blows again, and a
                // return that came after played its fall a second time (fault: a plainly wrong result).
                (m_status, waitForPlayer, m_target) = (m_status == Status.Die ? Status.Die : Status.Idle, true, null);
                if (enemyTeam.Count > 0)
                {
                    var drawn = enemyTeam[Well512.Next(0, enemyTeam.Count)];
                    if (drawn.Exists() && drawn.State == eState.Alive)
                        m_target = drawn.Owner;
                }
            }
            if (m_target.Exists())
                waitForPlayer = false;
            return m_target;
        }
    }

    /// <summary>Every fighter, bot and companion of the field, by whether it is on this bot's side.</summary>
    public void InitTeamList()
    {
        myTeam.Clear();
        enemyTeam.Clear();
        var own = arenaView.IfExists()?.Team ?? eTeam.none;
        foreach (var tag in World.FindAll<PhotonView_Arena>())
            (tag.Team == own ? myTeam : enemyTeam).Add(tag);
    }

    public void PlayAnim(string name, bool loop)
    {
        if (AiSkel.AnimationName == name)
            return;
        AiSkel.Loop = loop;
        AiSkel.Play(name, loop);
    }

    public void CancelAnim() => AiSkel.Play(BATTLE_IDLE_STRING);

    public float GetAnimLength() => AiSkel.Duration(AiSkel.AnimationName ?? "");

    /// <summary>A bot has no MP bar.</summary>
    public void MpSliderChange() => Log.Info("MPSliderChange");

    protected override void OnCreated()
    {
        ArenaGenerator.Instance.IfExists()?.enemyAiList.Add(this);
        AiSkel.Hidden = true;
    }

    protected override void OnDestroy() => ArenaGenerator.Instance.IfExists()?.enemyAiList.Remove(this);

    protected override void OnUpdate()
    {
        Fps++;
        time += Clock.Delta;
        if (time > 1)
            (CurFps, Fps, time) = (Fps, 0, 0);
        CountDownAbsorb();
        if (IsMaster)
            _ = Target;
    }

    /// <summary>Off the floor, the bot is put back on its edge, at the depth of none.</summary>
    protected override void OnPhysicsStep()
    {
        if (!IsMaster)
            return;
        var at = AiRoot.Position;
        if (at.X < minX || at.X > maxX || at.Y < minY || at.Y > maxY)
            AiRoot.Position = new Vector3(Math.Clamp(at.X, minX, maxX), Math.Clamp(at.Y, minY, maxY), 0);
    }
}
