namespace Kestrune.Game.Player.Battle.Controls;

/// <summary>A skill's round button with its cool-down. The name of its icon is the skill that it offers.</summary>
public sealed class SkillButton : Component, IShowsArt
{
    public const float Size = 88;

    const float TurnSeconds = 0.1f;
    const float FlashSeconds = 0.4f;
    const float FlashScale = 80;

    static readonly Clip TurnAway = new Clip("Skill1").Scale([(0, 1), (TurnSeconds, 0.6f)], ease: Ease.In);
    static readonly Clip TurnBack = new Clip("Skill2").Scale([(0, 0.6f), (TurnSeconds, 1)], ease: Ease.Out);

    [Bound]
    Image icon,
        skillCooldown;

    [Bound]
    Label skillCooldownText;

    [Bound]
    Rig SkillCoolReset;

    /// <summary>A wait just run past its end, shown for that frame as the figure's format writes it.</summary>
    const string PastItsEnd = "-0.0";

    string? textShown;

    public string SkillName => icon.Sprite?.Name ?? "";

    public static SkillButton Build(Action onPress) =>
        Kit.Part<SkillButton>(s =>
        {
            s.icon = ControllerScreen.RoundButton(Size, onPress);
            s.icon.Owner.Add<ClipPlayer>().Add(TurnAway).Add(TurnBack);
            s.SkillCoolReset = new SceneObject("Flash") { LocalScale = new Vector3(FlashScale) }
                .Add<Rig>()
                .Hidden();
            return s.icon.Holding(
                s.skillCooldown = ControllerScreen.CoolDownShade(Size).Hidden(),
                s.skillCooldownText = Kit.Label(Style.Hud with { Size = 26 }).Sized(Size, 36).Hidden(),
                s.SkillCoolReset
            );
        });

    static RigData? Flash => Art.Load<RigData>(Bundle.ForestRigs, "SkillCoolResetBlue");

    public void ListArt(Preload preload) => preload.Add(Flash);

    public void Offer(string skillName) => icon.Sprite = skillName == "" ? null : Art.Sprite(Bundle.Skills, skillName);

    /// <summary>The empty socket is the layout's placeholder: a button that offers no skill shows no icon.</summary>
    public bool ShowsPlaceholder => icon.Sprite is null;

    public bool ShowsCoolDown => skillCooldownText.Owner.Active;

    public string CoolDownShown => skillCooldownText.Text;

    /// <summary>Shows the wait, even one that has just run out: it hides only when told to, a frame later.</summary>
    public void ShowCoolDown(float left, float whole)
    {
        skillCooldown.SetActive(true);
        skillCooldownText.SetActive(true);
        skillCooldown.Fill = Math.Max(0, left / whole);
        var text = CoolDownText(left);
        if (!ReferenceEquals(text, textShown))
            (textShown, skillCooldownText.Text) = (text, text);
    }

    /// <summary>
    /// The seconds left to one place, as the figure "{0:0.0}" writes them: a half rounded up, as "2.35" reads "2.4",
    /// and a wait a little past its end "-0.0".
    /// </summary>
    public static string CoolDownText(float left) =>
        TenthsOf(left) is var tenths && tenths == 0 && float.IsNegative(left) ? PastItsEnd : Counts.Tenths(tenths);

    public void HideCoolDown()
    {
        skillCooldown.SetActive(false);
        skillCooldownText.SetActive(false);
    }

    /// <summary>The seconds left in tenths, from the seven figures that a float's text has.</summary>
    static int TenthsOf(float left) => (int)Math.Round((decimal)left * 10, MidpointRounding.AwayFromZero);

    /// <summary>Turns over to another skill, and cannot be pressed meanwhile.</summary>
    public IEnumerator ChangeSkillImage(string skillName)
    {
        var (button, clips) = (Require<Button>(), Require<ClipPlayer>());
        button.Enabled = false;
        clips.Play(TurnAway.Name);
        yield return Wait.Seconds(TurnSeconds);
        Offer(skillName);
        clips.Play(TurnBack.Name);
        yield return Wait.Seconds(TurnSeconds);
        (button.Enabled, Owner.LocalScale) = (true, Vector3.One);
    }

    // Kept: the flash is drawn with its button, at the controls' order, rather than at 1 of its own: the controls stand
    // higher, and under them it would be hidden behind the very button whose skill it tells is ready again (fault: a
    // plainly wrong result).
    public IEnumerator PlaySkillCoolResetAnimation()
    {
        SkillCoolReset.Data = Flash;
        SkillCoolReset.Play(AnimationNames.ANIMATION_STRING, mix: 0);
        SkillCoolReset.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        SkillCoolReset.SetActive(false);
    }
}
