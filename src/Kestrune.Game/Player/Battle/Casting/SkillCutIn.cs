using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Casting;

/// <summary>The banner of a great skill: the hero, close up, sweeps across a dimmed field.</summary>
public sealed class SkillCutIn : Component
{
    const string SlideName = "SkillSlideAnim1";
    const float Seconds = 1.016f;
    const float BandHeight = 232;
    const float HeroScale = 150;

    static readonly Clip Slide = new Clip(SlideName)
        .X([(0, -1500), (0.14f, -30), (0.84f, 20), (Seconds, 1500)], "Slide/Band")
        .X([(0, -620), (0.22f, -300), (Seconds, -230)], "Slide/Band/Hero", Ease.Out);

    [Bound]
    Rig hero;

    static string Gender => CharacterPlayer == 0 ? "Male" : "Female";

    public static SkillCutIn Build() =>
        Kit.Part<SkillCutIn>(s =>
            {
                s.hero = new SceneObject("Hero")
                {
                    LocalPosition = new Vector3(0, -410, 0),
                    LocalScale = new Vector3(HeroScale),
                }.Add(new Rig { FlipX = true });
                var band = Kit.Picture(Art.Sprite("cut-in-band"))
                    .Named("Band")
                    .Sized(1400, BandHeight)
                    .At(0, 110)
                    .Holding(s.hero);
                band.Owner.Add<Mask>();
                var dim = Ui.Fill("dimSkillCanvas", Palette.Scrim with { A = 0.4f }).Stretched();
                dim.Owner.With(Kit.Layer(band).Named("Slide")).Add<ClipPlayer>().Add(Slide);
                return dim;
            })
            .Untouchable()
            .Hidden();

    public static RigData? RigOf(SkillPlan plan) =>
        Art.Load<RigData>(Bundle.Character, $"{Gender}{plan.CutIn}CutScene");

    /// <summary>The band always sweeps from the left; the figure in it faces right when <paramref name="facesRight"/>.</summary>
    public void Show(SkillPlan plan, bool facesRight)
    {
        hero.AnimationName = "";
        // A character of neither gender keeps the banner's figure as it was; the slide still plays.
        if (CharacterPlayer is 0 or 1)
        {
            hero.Data = RigOf(plan);
            // Kept: the banner's figure is the hero's own skeleton, so undressed it would show the basic tunic, the
            // training sword and the first hair in place of what the player wears (fault: a plainly wrong result).
            HeroLook.Own.Dress(hero);
            hero.Play($"{Gender.ToLowerInvariant()}{plan.CutIn}", mix: 0);
        }
        hero.FlipX = facesRight;
        SetActive(true);
        StartTask(SkillSlideAnimation());
    }

    IEnumerator SkillSlideAnimation()
    {
        Require<ClipPlayer>().Play(SlideName);
        yield return Wait.Seconds(Seconds);
        SetActive(false);
    }
}
