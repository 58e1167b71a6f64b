namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// The duel's clock: a minute counted down on the HUD, blinking and reddening in its last five seconds. It holds the
/// flag that the battle is over, which a death sets too; every fighter stops acting once it is set.
/// </summary>
public sealed class PVP_BattleTimer : SingletonParent
{
    public const float Minute = 60;

    const int Warning = 5;
    const float BlinkHalf = 0.5f;

    static PVP_BattleTimer? instance;

    static readonly Color Yellow = Color.Hex(0xffd83c);
    static readonly Color Red = Color.Hex(0xf0284c);

    [Bound]
    public Label battleTimer;

    public float timer = Minute;
    public bool isGameOver;

    /// <summary>The scene's clock; a bare one of a minute when the scene has none.</summary>
    public static PVP_BattleTimer Instance =>
        instance.Exists()
            ? instance
            : new SceneObject(nameof(PVP_BattleTimer)).Add(
                new PVP_BattleTimer { battleTimer = new SceneObject("Clock").Add<Label>() }
            );

    public float Timer
    {
        get => timer;
        set => timer = value;
    }

    public bool IsGamerOver
    {
        get => isGameOver;
        set => isGameOver = value;
    }

    protected override void OnCreated()
    {
        instance = this;
        battleTimer.Text = ClockText(timer);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnUpdate()
    {
        if (timer == 0 || isGameOver)
        {
            isGameOver = true;
            return;
        }
        timer -= Clock.Delta;
        if (timer > 0)
        {
            var left = (int)MathF.Ceiling(timer);
            if (left <= Warning)
                battleTimer.SetActive(timer - MathF.Floor(timer) > BlinkHalf);
            if (left == Warning)
                battleTimer.Color = Yellow;
            else if (left == Warning - 1)
                battleTimer.Color = Color.Lerp(Yellow, Red, 0.5f);
            else if (left < Warning - 1)
                battleTimer.Color = Red;
            battleTimer.Text = ClockText(timer);
            return;
        }
        battleTimer.SetActive(true);
        timer = 0;
        battleTimer.Text = "0:00";
    }

    /// <summary>Whole minutes, then the seconds of the time rounded up: 1:00 for 59.5, 0:01 for 0.3.</summary>
    public static string ClockText(float seconds)
    {
        var left = (int)MathF.Ceiling(seconds);
        return $"{left / 60}{(left % 60 >= 10 ? ":" : ":0")}{left % 60}";
    }

    [OnReset]
    static void Reset() => instance = null;
}
