namespace Kestrune.Game.Player.Battle.Controls;

/// <summary>The attack button in the lower right corner, the skills in an arc around it, and the potions beside them.</summary>
partial class ControllerScreen
{
    const float AttackSize = 148;
    const float ArcRadius = 148;
    const float FirstAngle = 196;
    const float AngleStep = -38;
    const float RimShare = 0.1f;

    /// <summary>From the screen's lower right corner.</summary>
    static readonly Vector2 AttackPlace = new(-106, 98);
    static readonly Vector2 HpPlace = new(-420, 48);
    static readonly Vector2 MpPlace = new(-342, 48);

    // For the hand that is not on the arrows, and for the one that is not on W, A, S and D.
    static readonly Key[][] SkillKeys =
    [
        [Key.D1, Key.U],
        [Key.D2, Key.I],
        [Key.D3, Key.O],
        [Key.D4, Key.P],
    ];

    /// <summary>
    /// Fills its parent, under the panel name by which the screens over a battle find it. Child 0 is the layer of
    /// buttons, which the scene hides and shows.
    /// </summary>
    public static ControllerScreen Build()
    {
        var controls = Kit.Part<ControllerScreen>(s => Kit.Layer(Buttons(s), s.SkillSlideAnim = SkillCutIn.Build()));
        controls.Owner.Name = ScreenNames.CONTROLLER_SCREEN_STRING;
        return controls;
    }

    /// <param name="spaceAttacks">Space presses the attack as J does; a field that gives Space a use of its own has J alone.</param>
    public static SceneObject Buttons(ControllerScreen s, bool spaceAttacks = true)
    {
        Action[] presses = [s.OnSkillSlot1Click, s.OnSkillSlot2Click, s.OnSkillSlot3Click, s.OnSkillSlot4Click];
        s.SkillButtons = Kit.Many(
            SkillBar.ButtonCount,
            i => Place(SkillButton.Build(presses[i]), $"Skill{i + 1}", OnArc(i), $"{i + 1}", SkillKeys[i])
        );
        s.hpPotion = Place(PotionButton.Build(s.OnPotionSlot1Click), "HpPotion", HpPlace, "Q", Key.Q);
        s.mpPotion = Place(PotionButton.Build(s.OnPotionSlot2Click), "MpPotion", MpPlace, "E", Key.E);

        var attack = Ui.Image("Attack", Icons.Sword).Sized(AttackSize, AttackSize);
        (attack.Backdrop, attack.Padding) = (Art.Sprite("attack-face"), AttackSize * 0.2f);
        Pressable(attack, s.OnAttackClick);
        Place(attack, "AttackButton", AttackPlace, "J", spaceAttacks ? [Key.J, Key.Space] : [Key.J]);
        return Kit.Layer([attack, .. s.SkillButtons, s.hpPotion, s.mpPotion]).Named("Buttons");
    }

    /// <summary>A dark socket in a brass ring. Its image's sprite fills the socket.</summary>
    public static Image RoundButton(float size, Action onPress)
    {
        var face = Ui.Image("Button").Sized(size, size);
        (face.Backdrop, face.Frame, face.Padding) = (
            Art.Sprite("control-socket"),
            Art.Sprite("control-ring"),
            size * RimShare * 0.8f
        );
        Pressable(face, onPress);
        return face;
    }

    public static Image CoolDownShade(float buttonSize)
    {
        var shade = Kit.Picture(Frames.Disc).Named("Cooldown").Tinted(Palette.Scrim with { A = 0.75f });
        (shade.Fill, shade.FillFrom) = (0, FillFrom.Anticlockwise);
        return shade.Stretched(buttonSize * RimShare);
    }

    static void Pressable(Image face, Action onPress)
    {
        var button = Ui.Button(face, onPress);
        (button.ActsOnPress, button.PressedScale) = (true, 0.92f);
    }

    static Vector2 OnArc(int index)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(FirstAngle + index * AngleStep));
        return AttackPlace + new Vector2(cos, sin) * ArcRadius;
    }

    static T Place<T>(T button, string name, Vector2 center, string keyName, params Key[] keys)
        where T : Component
    {
        button.Pinned(Anchor.BottomRight).Box.Pivot = Anchor.Center.Fraction;
        return button.Named(name).At(center.X, center.Y).OnKeys(keys).Holding(KeyCap(keyName, button.Box.Width));
    }

    /// <summary>On the rim, at the upper left.</summary>
    static Image KeyCap(string keyName, float buttonSize)
    {
        var letter = Kit.Label(keyName, Style.Small with { Bold = true }).Named("Letter").Sized(24, 24);
        letter.Translated = false;
        var reach = buttonSize * 0.35f;
        return Kit.Icon(Art.Sprite("key-cap"), 26).At(-reach, reach).Holding(letter.At(0, 2));
    }
}
