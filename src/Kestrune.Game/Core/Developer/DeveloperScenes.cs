/*
 * Each method marked with Scene assembles one test scene and returns its top-level objects, with a
 * main camera first. Figures come from TestFigure, the tester components are added to them or to
 * objects of their own, and the fields those testers need are filled in here, before the scene
 * runs. The small helpers at the end build what the scenes have in common: a backdrop, a hint
 * line, a unit driven by a behaviour tree, and a list of hairs.
 */
namespace Kestrune.Game.Core.Developer;

/// <summary>The scenes in which the developers try parts of the game on their own. No road of the game leads to them.</summary>
static class DeveloperScenes
{
    const float CameraSize = 4.5f;
    /// <summary>
    /// Backdrops take -1 and controls 1, which keeps the two canvases on either side of order 0.
    /// </summary>
    const int BehindOrder = -1;
    const int ControlsOrder = 1;
    const float Ground = -3.2f;

    /// <summary>The built-in pages on a stack of their own, the first page shown at the start.</summary>
    [Scene(Scenes.TestScreens)]
    static SceneObject[] BuildScreens() =>
        [
            Camera.CreateMain(CameraSize, Vector3.Zero),
            UIScreenManager_StartScreen.Create(TestScreen.Panel1).Owner.Add(new TestManager()).Owner,
        ];

    /// <summary>Every animation by number, both heroes by list, the woman's hair by the arrows and a new skin by A.</summary>
    [Scene(Scenes.TestCharacters)]
    static SceneObject[] BuildCharacters()
    {
        var family = new SceneObject("TestingAnim") { Position = new Vector3(-4.5f, Ground, 0) };
        // Members are built at zero because they become children of the family, whose own position
        // places all of them at once.
        Rig Member(string name, string animation) => TestFigure.Build(name, 0, Vector2.Zero, animation);
        var testing = family.Add(
            new TestingAnim
            {
                Lobby = Member("Lobby", AnimationNames.NORMAL_IDLE_STRING),
                Battle = Member("Battle", AnimationNames.ATTACK_BASIC_COMBO1_STRING),
                Attack = Member("Attack", AnimationNames.ATTACK_BASIC_COMBO1_STRING),
                Skill = Member("Skill", testCombo.Idle),
                Mine = Member("Mine", "[Cave] Idle"),
                ChcaracterSelect = Member("ChcaracterSelect", "[Character Select] Idle"),
            }
        );
        // The rigs have to be assigned to the component first, since its All supplies the children
        // attached here.
        family.With([.. testing.All]);
        var male = TestFigure.Build("Male_Anim", 0, new(-0.5f, Ground), AnimationNames.NORMAL_IDLE_STRING);
        var female = TestFigure.Build("Female_Anim_1", 1, new(2, Ground), AnimationNames.NORMAL_IDLE_STRING);
        var skinned = TestFigure.Build("testskin", 1, new(5, Ground), AnimationNames.NORMAL_IDLE_STRING);
        // Both lists get no handler because testChar reads their selected index every frame. Their
        // entries must therefore keep the order of its Animations and Skins arrays: index 1 of
        // animdrop is walking, index 2 of skindrop is Armor3.
        var viewer = new testChar
        {
            Male_Anim = male,
            Female_Anim_1 = female,
            animdrop = Kit.DropDown(null, "[Normal] Idle1", "[Normal] Walking").Named("animdrop"),
            skindrop = Kit.DropDown(null, "Armor1", "Armor2", "Armor3").Named("skindrop"),
        };
        // This list, unlike the other two, reports a choice through a callback, so the TestingAnim
        // must exist before it. Captions are made from 0 up to Types - 1, which makes an entry's
        // position its animation type.
        var types = Kit.DropDown(
                testing.OnAnimationPlay,
                [.. Enumerable.Range(0, TestingAnim.Types).Select(TestingAnim.Caption)]
            )
            .Named("Types");
        // Animation and skin names are shown as they are called.
        foreach (var list in (DropDown[])[types, viewer.animdrop, viewer.skindrop])
            list.Caption.Translated = false;
        // Add returns the component, so each chain ends in Owner to hand back the scene object
        // that the array needs.
        return
        [
            Camera.CreateMain(CameraSize, Vector3.Zero),
            Backdrop("Characters"),
            family,
            male,
            female,
            skinned.Owner.Add(new testskin { anim = skinned }).Owner,
            female.Owner.Add(new TestHair { anim = female, m_Hair = Hairs(female: true) }).Owner,
            Ui.Canvas(
                "Controls",
                ControlsOrder,
                Kit.Column(types, viewer.animdrop, viewer.skindrop).Spaced(8).Pinned(Anchor.TopLeft, 24, -96),
                Hint("A: new skin on the right    Left and right: her hair")
            ),
            new SceneObject(nameof(testChar)).Add(viewer).Owner.Add(new TestManager()).Owner,
        ];
    }

    /// <summary>A hero in the stance, for A's timing through the basic combo.</summary>
    [Scene(Scenes.TestCombo)]
    static SceneObject[] BuildCombo()
    {
        var hero = TestFigure.Build("testCombo", 0, new(0, Ground), testCombo.Idle);
        return
        [
            Camera.CreateMain(CameraSize, Vector3.Zero),
            Backdrop("Combo"),
            hero.Owner.Add(new testCombo { anim = hero }).Owner,
            Ui.Canvas("Controls", ControlsOrder, Hint("A: the next step of the combo, in its time")),
        ];
    }

    /// <summary>A unit that walks up to the hero. The test tree stays out: it fails at its first, unfinished leaf.</summary>
    [Scene(Scenes.TestUnits)]
    static SceneObject[] BuildUnits()
    {
        var hero = TestFigure.Build("Hero", 1, new(5, Ground), AnimationNames.NORMAL_IDLE_STRING);
        // UnitController.SearchTarget finds its target by this tag; without it the chaser has no
        // goal and stays where it is, though its tree keeps succeeding.
        hero.Owner.Tag = TagNames.PLAYER_STRING;
        // Hero and chaser start 10 apart. With steps of 0.7 and a reach of 5, the seventh step
        // leaves 5.1, which is still too far, and the eighth leaves 4.4, where the chaser halts.
        // The tree goes on running each frame, as both of its leaves always succeed.
        return
        [
            Camera.CreateMain(CameraSize, Vector3.Zero),
            Backdrop("Units"),
            hero,
            Unit<BT_Normal>("Chaser", new(-5, Ground), AnimationNames.NORMAL_WALKING_STRING),
            new SceneObject(nameof(BehaviorTreeTest)).Add<BehaviorTreeTest>().Owner,
        ];
    }

    /// <summary>
    /// Puts a controller, a tree of type T and a BlackBoard on one figure. The BlackBoard
    /// initialises and starts the tree on its first frame, and the tree's Init requires the
    /// controller, so the controller must be there by then.
    /// </summary>
    static SceneObject Unit<T>(string name, Vector2 feet, string animation)
        where T : BT_base, new()
    {
        var unit = TestFigure.Build(name, 0, feet, animation).Owner;
        unit.Add<UnitController>();
        unit.Add(new BlackBoard { btList = [unit.Add<T>()] });
        return unit;
    }

    /// <summary>
    /// Looks up styles 0 to 2 for one sex. OfType drops the styles with no atlas, so the result can
    /// hold fewer than three, and an index in it need not equal the style number. TestHair clamps
    /// to the array's length and ignores an empty one.
    /// </summary>
    static Atlas[] Hairs(bool female) =>
        [
            .. Enumerable
                .Range(0, 3)
                .Select(style =>
                    HeroLook.AtlasOf(
                        female ? Bundle.FemaleAtlas : Bundle.MaleAtlas,
                        HeroLook.HairName(female ? 1 : 0, style)
                    )
                )
                .OfType<Atlas>(),
        ];

    static SceneObject Backdrop(string title) => Ui.Canvas("Backdrop", BehindOrder, Kit.Backdrop(title));

    static SceneObject Hint(string text) => Kit.Toast(Kit.Label(text, Style.Hud)).Pinned(Anchor.Bottom, 0, 24);
}
