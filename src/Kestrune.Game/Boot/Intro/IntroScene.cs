namespace Kestrune.Game.Boot.Intro;

/// <summary>
/// The opening cinematic: before a burning land the hero meets a monster that has crossed the wall of darkness, is
/// struck down, and is healed by the guardian, who gives the last of her strength. Nothing in the game opens it.
/// </summary>
public static class IntroScene
{
    public const string Hero = "IntroCharacter";
    public const string Monster = "Monster";
    public const string Guardian = "Guardian";

    const string MonsterKind = "SpiritReaver";
    const string GuardianDress = "Hanbok1";
    const int GuardianStyle = 1;
    const int SceneryArea = 3;
    const float CameraSize = 4.5f;

    // The guardian's moves name places in the world: the monster's body at (5.5, -5.5), her own at (-7.39, -4.9), and the
    // ground where her sword lands at -8.2. The view is set around them.
    const float Ground = -8.3f;
    static readonly Vector3 View = new(-0.8f, -5, 0);
    const float MonsterScale = 1.5f;
    const int SceneryOrder = -1;
    const int WordsOrder = 5;

    static readonly Color SpiritLight = Color.Hex(0xDDF2FF);
    static readonly Vector3 SwordPlace = new(5, -4.6f, 0);

    [Scene(Scenes.Intro)]
    static SceneObject[] Build()
    {
        var camera = Camera.CreateMain(CameraSize, View);
        var skip = Kit.Button("Skip", null, Tone.Slate, Icons.Next).Named("Skip");
        var skipper = skip.Owner.Add(new Intro_Skip { skip = skip.Owner });
        skip.Clicked.Bind(skipper.OnClick);
        var words = Kit.Label(Style.Hud with { Size = 26 }).Named("Contents");
        return
        [
            camera.Owner,
            Ui.Canvas("Scenery", SceneryOrder, StoryLayerImage.Build(SceneryArea)),
            Stage(),
            Gleam(),
            Ui.Canvas(
                "Words",
                WordsOrder,
                Ui.Fill("Band", Palette.Scrim).Sized(Display.Width, 76).Pinned(Anchor.Bottom),
                words.Sized(1160, 68).Pinned(Anchor.Bottom, 0, 4),
                skip.Pinned(Anchor.TopRight, -16, -16)
            ),
            new SceneObject("IntroManager")
                .Add(new IntroSub { ContentsText = words })
                .Owner.Add(new Intro_Camera { m_camera = camera.Owner })
                .Owner.Add<Introduction>()
                .Owner.Add<introSoundScript>()
                .Owner,
            UIScreenManager.Create(),
        ];
    }

    /// <summary>Everyone who moves, under the object whose clip is the intro's own timeline.</summary>
    static SceneObject Stage()
    {
        var heroDust = Dust("HeroDust", new(1.4f, 0));
        var guardianDust = Dust("GuardianDust", new(0, 0));
        var hero = new SceneObject(Hero) { LocalPosition = new(-9, Ground, 0) }.With([Model(0), Model(1), heroDust]);
        hero.Add(new IntroCharacter { Dust = heroDust });

        var monster = new SceneObject(Monster)
        {
            LocalPosition = new(11, Ground, 0),
            LocalScale = new(MonsterScale, MonsterScale, 1),
        }.Add(
            new Rig
            {
                Data = Art.Find<RigData>(MonsterKind),
                Loop = true,
                AnimationName = "Idle",
            }
        );

        var sword = new SceneObject("Sword") { Position = SwordPlace }.Add(
            new Rig { Data = Art.Load<RigData>(Bundle.Intro, "IntroSword") }
        );
        sword.Owner.SetActive(false);
        var effect = new SceneObject("SkillEffect").Add(
            new Rig { Data = Art.Load<RigData>(Bundle.Intro, "IntroSkillEffect") }
        );
        var effectHolder = new SceneObject("SkillEffectHolder").With([effect.Owner]);
        effectHolder.SetActive(false);

        var guardianRig = new Rig
        {
            Data = Art.Load<RigData>(Bundle.Intro, "IntroGuardian"),
            Loop = true,
            AnimationName = "Idle",
            FlipX = true,
            // A spirit's pale light over her.
            Tint = SpiritLight,
        };
        var guardian = new SceneObject(Guardian) { LocalPosition = new(-10, Ground, 0) }
            .Add(guardianRig)
            .Owner.Add(
                new IntroGuardianAnimation
                {
                    Skill_anim = sword,
                    Disapper_anim = effect,
                    Dust = guardianDust,
                }
            )
            .Owner.Add(
                new IntroDress
                {
                    rig = guardianRig,
                    costume = GuardianDress,
                    style = GuardianStyle,
                }
            )
            .Owner.With([guardianDust]);

        var timeline = new SceneObject(IntroTimeline.ClipName)
            .With([hero, monster.Owner, guardian, sword.Owner, effectHolder])
            .Add(new IntroTimeline { guardian = guardian.Require<IntroGuardianAnimation>(), monster = monster });
        timeline.Owner.Add<ClipPlayer>().Add(IntroTimeline.Build());
        return timeline.Owner;
    }

    /// <summary>A flare as the picture opens; a tenth of the way through it the embers that follow begin to drift.</summary>
    static SceneObject Gleam()
    {
        var data = Art.Load<RigData>(Bundle.Intro, "IntroGleam");
        var embers = new SceneObject("Embers") { LocalPosition = new(View.X, Ground + 1, -0.2f) }.Add(
            new Rig
            {
                Data = data,
                AnimationName = "animation",
                Loop = true,
            }
        );
        var flare = new SceneObject("Flare") { LocalPosition = new(View.X, View.Y + 1, -0.2f) }.Add(
            new Rig { Data = data, AnimationName = "animation" }
        );
        flare.Owner.Add(new QZLIntro { Intro = embers });
        return new SceneObject("Gleam").With([embers.Owner, flare.Owner]);
    }

    static SceneObject Model(int gender)
    {
        var rig = new SceneObject(gender == 0 ? "Male" : "Female").Add(
            new Rig { Data = HeroLook.SkeletonOf(gender), AnimationName = "[Story] Running" }
        );
        rig.Owner.Add(new IntroDress { rig = rig });
        rig.Owner.SetActive(false);
        return rig.Owner;
    }

    static SceneObject Dust(string name, Vector2 at)
    {
        var dust = new SceneObject(name) { LocalPosition = new(at, -0.1f) };
        dust.Add<SpriteRenderer>();
        dust.Add(new IntroSprite { SpriteName = "IntroDust" });
        dust.SetActive(false);
        return dust;
    }
}

/// <summary>Dresses a figure of the intro once the bundles are read: the hero as the player is, the guardian in her own clothes.</summary>
public sealed class IntroDress : Component
{
    [Bound]
    public Rig rig;

    /// <summary>A costume over the basic clothes, or none for the player's own.</summary>
    public string costume = "";

    /// <summary>The hair and face of a woman who is not the player.</summary>
    public int style;

    protected override void OnFirstFrame() =>
        (
            costume == ""
                ? HeroLook.Own
                : HeroLook.Named(1, hair: HeroLook.HairName(1, style), face: HeroLook.FaceName(1, style)) with
                {
                    UpperCostume = costume,
                    LowerCostume = costume,
                }
        ).Dress(rig);
}
