using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// What every duel combatant's controller does alike. Each is a state machine run once a frame: an action starts an
/// animation and a completion task that waits its duration over its time scale before it sets the next state.
/// </summary>
public abstract class DuelActor : Component
{
    public const float EntranceSeconds = 1.3f;
    public const float ComboSpeed = 1.5f;

    /// <summary>A combo goes on only if the next blow begins this soon after the last ended.</summary>
    public const float ComboWindow = 0.7f;

    public const string Idle = "[Battle] Idle1";
    public const string Running = "[Battle] Running";
    public const string HitBackup = "[Battle] Hit 1 BACKUP";
    public const string Dying = "[Battle] Dying";
    public const string LastCombo = "[Attack] Basic Combo 4";
    const string SkillPrefix = "[Skill] ";

    static readonly string[] Combos = ["[Attack] Basic Combo 1", "[Attack] Basic Combo 2", "[Attack] Basic Combo 3"];

    /// <summary>Where the hit sparks show.</summary>
    [Bound]
    public Rig hitEffects;

    /// <summary>Where the damage numbers rise from.</summary>
    [Bound]
    public SceneObject damageTextPosition;

    public bool isCharacterPlayer1;

    /// <summary>The basic combo's step, 1 to 4 once it runs.</summary>
    public int normalAttackValue;

    public string skillName = "";

    public PVP_Generator? pvpGenerator;

    /// <summary>The last copy of a skill's effect.</summary>
    public SceneObject? tempSkillEffect;

    public Rig Rig => Require<Rig>();

    /// <summary>The gender of the side, 0 male: the player's own, or the opponent's.</summary>
    public int Gender =>
        isCharacterPlayer1 ? GameInformation.CharacterPlayer : PVPDataHandler.Instance.OpponentPlayerGender;

    public bool IsMale => Gender == 0;

    public abstract void SetClear();

    public abstract void DyingAction(bool player1Win);

    /// <summary>
    /// Kept: the entrance is timed from the first frame, not from the making. The opponent stays hidden until it is
    /// dressed, and a task started before would end with its hiding, leaving it in its entrance for the rest of the
    /// duel (fault: a plainly wrong result).
    /// </summary>
    protected override void OnFirstFrame()
    {
        pvpGenerator = World.Find(PVP_Generator.ObjectName).IfExists()?.Get<PVP_Generator>();
        StartTask(Entrance());
    }

    IEnumerator Entrance()
    {
        yield return Wait.Seconds(EntranceSeconds);
        Entered();
    }

    /// <summary>The entrance has played: the fighter goes to the attack.</summary>
    protected abstract void Entered();

    /// <summary>Plays a skill at its own pace, its voice and then its sound, and completes it when its animation has run.</summary>
    protected void PlaySkill(string skill)
    {
        var animation = SkillAnimation(skill);
        Rig.TimeScale = 1;
        Rig.Play(animation);
        StartTask(Completion(animation, 1));
        skillSfx(IsMale);
        SoundManager.Instance.PlaySFX(skill);
    }

    /// <summary>Plays the combo's next blow, at step 1 at least and quickened, and times the window for the one after.</summary>
    protected void PlayComboBlow()
    {
        normalAttackValue = Math.Max(normalAttackValue, 1);
        var animation = ComboAnimation();
        Rig.TimeScale = ComboSpeed;
        Rig.Play(animation);
        StartTask(ComboTimer(animation));
        StartTask(Completion(animation, ComboSpeed));
    }

    /// <summary>Keeps the combo going while the next blow may follow this one.</summary>
    protected abstract IEnumerator ComboTimer(string animation);

    /// <summary>Waits out an animation over the speed it was played at, then sets the next state.</summary>
    protected abstract IEnumerator Completion(string animation, float divisor);

    /// <summary>Plays once on the first track, unless it plays already.</summary>
    protected bool PlayOnce(string animation, float timeScale = 1, bool loop = false)
    {
        if (Rig.AnimationName == animation)
            return false;
        Rig.TimeScale = timeScale;
        Rig.Play(animation, loop);
        return true;
    }

    /// <summary>Steps the basic combo: a 4 begins again at 1.</summary>
    protected void AdvanceCombo() => normalAttackValue = normalAttackValue == 4 ? 1 : normalAttackValue + 1;

    /// <summary>Steps 1 to 3 choose any of the first three blows; the fourth is always the last.</summary>
    protected string ComboAnimation() => normalAttackValue == 4 ? LastCombo : Combos[Dice.Range(0, Combos.Length)];

    /// <summary>Faces the point: a flipped skeleton faces right.</summary>
    protected void Face(float x)
    {
        if (Position.X > x)
            Rig.FlipX = false;
        else if (Position.X < x)
            Rig.FlipX = true;
    }

    protected float Duration(string animation) => Rig.Duration(animation);

    public void NormalAttackSfx(bool maleVoice) =>
        SoundManager.Instance.PlaySFX($"{(maleVoice ? "MaleS" : "FemaleS")}_Attack0{Dice.Range(0, 4) + 1}");

    public void skillSfx(bool maleVoice) =>
        SoundManager.Instance.PlaySFX($"{(maleVoice ? "MaleS" : "FemaleS")}_Battle0{Dice.Range(0, 6) + 1}");

    /// <summary>Hands the result to the driver, whose task outlives this combatant.</summary>
    protected void StartResult(bool isWin)
    {
        if (pvpGenerator.IfExists() is { } driver)
            StartTask(
                driver.UpdatePlayerReputationPoints(
                    isWin,
                    DYNAMIC_PVP_HUD_SCREEN_STRING,
                    GameInformation.PlayerReputationPoints,
                    GameInformation.PlayerClassRank,
                    isPassed: false
                )
            );
    }

    /// <summary>A skill's effect before the caster, turned with it, which goes when it has played or the caster dies.</summary>
    protected SceneObject? CastEffect(string skill, float depth)
    {
        if (TemplateRegistry.Find($"{skill} Skill") is not { } template)
            return null;
        var effect = template.Instantiate();
        effect.Get<SkillEffectsTimer>().IfExists()?.DestroyNow();
        effect.Add<PVP_SkillEffectsTimer>().player = Owner;
        effect.SetParent(Owner, keepWorldPlace: false);
        (effect.LocalPosition, effect.LocalScale) = (new Vector3(0, 0, depth), Vector3.One);
        effect.LocalAngles = Vector3.UnitY * (Rig.FlipX ? 180 : 0);
        foreach (var area in effect.Children)
            area.Get<MultiPlayerInfo>().IfExists()?.player = Owner;
        effect.SetActive(true);
        effect.Require<Rig>().Play(SkillPrefix + skill, mix: 0);
        effect.Get<ClipPlayer>().IfExists()?.Play();
        return tempSkillEffect = effect;
    }

    protected static string SkillAnimation(string skill) => SkillPrefix + skill;
}
