namespace Kestrune.Game.Modes.ChaosGate;

/// <summary>The castle's wall, which throws the hero back and bounds his slam.</summary>
public sealed class ChaosGateWall : Component, IContactHandler
{
    public const float ADDFORCE_VALUE = 1000;
    public const float PUSH_FORCE = 10;

    /// <summary>The hero's detectors, which touch the wall without being his body.</summary>
    static readonly string[] Detectors = ["DetectLayer1", "DetectLayer4"];

    /// <summary>The hero's body, whose root the wall throws back.</summary>
    const string Body = "Swordsman";

    const float RightBound = -3.82f;
    const float LeftBound = 11;

    /// <summary>The last thing to touch it was a hero's root, who cannot walk until he has left it.</summary>
    public static bool g_bMoveWall { get; private set; }

    /// <summary>Pushes go towards the castle.</summary>
    public int m_nDirAddForce = -1;

    public static bool isRightSkillMove
    {
        get
        {
            if (Hero is not { } hero)
                return true;
            var reach = hero.origPosX + ReachOf(hero);
            Log.Info($"The slam reaches {reach} to the right");
            return reach < RightBound;
        }
    }

    public static bool isLeftSkillMove => Hero is not { } hero || hero.origPosX - ReachOf(hero) > LeftBound;

    static PlayerController? Hero => PlayerController.playerController.IfExists();

    /// <summary>Each physics step that something stays in it, from the step after it came in.</summary>
    public void OnContactStay(Collider other)
    {
        if (!Detectors.Contains(other.Owner.Name) && other.Owner.Name == Body)
        {
            m_nDirAddForce = -1;
            BattleScene.RootOf(other.Owner).Position += Vector3.UnitX * PUSH_FORCE * m_nDirAddForce;
        }
        g_bMoveWall = other.Get<CharacterMover>().Exists();
    }

    // Kept: leaving the wall frees the hero's feet. Else one push would hold him until a monster touched it, and while
    // the field is full no monster comes by the wall, so he could never walk either way again (fault: a plainly wrong
    // result).
    public void OnContactExit(Collider other)
    {
        if (other.Get<CharacterMover>().Exists())
            g_bMoveWall = false;
    }

    protected override void OnFirstFrame() => SetActive(BattleScene.IsChaosGate);

    static float ReachOf(PlayerController hero) => (hero.chargeObject.IfExists()?.LocalPosition.X ?? 0) + 1;

    [OnReset]
    static void Reset() => g_bMoveWall = false;
}
