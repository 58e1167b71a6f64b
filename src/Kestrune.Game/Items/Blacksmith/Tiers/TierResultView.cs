namespace Kestrune.Game.Items.Blacksmith.Tiers;

/// <summary>
/// What reforging and transcendence show after a success: the piece, its stat before and after, and the bar or the
/// options, over a light that loops while a burst of light settles into the success flash. It stays until OK.
/// </summary>
public sealed class TierResultView : Component
{
    public const string LightAnimation = "Enhancement light effects";
    const string SuccessAnimation = "success";
    const string LoopAnimation = "reforge loop";
    const float PieceSide = 120;
    const float LightScale = 64;

    [Bound]
    public ItemSlot resultItemSlot;

    [Bound]
    public Label resultLabelText,
        resultBeforeText,
        resultAfterText,
        resultProgressText;

    [Bound]
    public Image resultProgressImage;

    [Bound]
    public OptionTextSet[] resultOptionTexts;

    [Bound]
    public Rig resultAnimation,
        resultSuccessAnimation;

    [Bound]
    public Button okButton;

    /// <param name="options">Option rows below the stats, else the reforging bar.</param>
    public static TierResultView Build(int options, Action onOk) =>
        Kit.Part<TierResultView>(s =>
        {
            s.resultItemSlot = ItemSlot.Build(PieceSide);
            s.resultAnimation = Effect("ResultLoop", LightScale);
            s.resultSuccessAnimation = Effect("ResultLight", LightScale);
            var rows = new SceneObject[options];
            s.resultOptionTexts = Kit.Many(options, i => OptionTextSet.Build(out rows[i], i));
            s.resultProgressText = Kit.Label(Style.HudSmall);
            s.resultProgressImage = Ui.Image("Fill", Frames.BarFill).Tinted(Palette.Experience);
            // Option rows take the bar's place; the bar then stays in the view, hidden, and nowhere else.
            var bar = ExperienceBar(360, s.resultProgressImage, s.resultProgressText);
            bar.SetActive(options == 0);
            var optionRows = Kit.Column(rows).Spaced(6).Wide(500);
            optionRows.SetActive(options > 0);
            s.okButton = Kit.MainButton("OK", onOk).Named("ResultOkButton").OnlyWayOut();
            SceneObject[] content =
            [
                s.resultItemSlot.Owner.Holding(
                    s.resultAnimation.Owner.Pinned(Anchor.Center),
                    s.resultSuccessAnimation.Owner.Pinned(Anchor.Center)
                ),
                Kit.Row(
                        s.resultLabelText = Kit.Label(Style.Muted),
                        s.resultBeforeText = Kit.Amount(""),
                        Kit.Icon(Icons.Next, 32),
                        s.resultAfterText = Kit.Label(Style.Good)
                    )
                    .Spaced(10),
                optionRows.Owner,
                bar,
                s.okButton.Owner,
            ];
            // It covers the workshop's window, outside its column.
            var cover = Ui.Fill("Result", Palette.Scrim).Stretched();
            cover.Box.IgnoresLayout = true;
            return cover.Holding(Kit.Window("Result", Kit.Column(content).Spaced(14)).Pinned(Anchor.Center));
        });

    /// <summary>Ties the effects' ends to their next steps; safe to call at each show.</summary>
    public void Init()
    {
        Owner.SetActive(false);
        resultAnimation.Owner.SetActive(false);
        resultSuccessAnimation.Owner.SetActive(false);
        resultSuccessAnimation.Completed -= CompleteResultAnimation;
        resultSuccessAnimation.Completed += CompleteResultAnimation;
        resultAnimation.Completed -= CompleteAnimation;
        resultAnimation.Completed += CompleteAnimation;
    }

    /// <summary>Opens the view with the stat's caption and its values before and after, and plays the effects.</summary>
    public void Show(EquipmentItem piece, string label, string before, string after)
    {
        Owner.SetActive(true);
        resultItemSlot.SetItem(piece);
        (resultLabelText.Text, resultBeforeText.Text, resultAfterText.Text) = (Localization.Get(label), before, after);
        Play(resultAnimation, LoopAnimation, loop: true);
        Play(resultSuccessAnimation, LightAnimation, loop: false);
        SoundManager.Instance.PlaySFX("UpgradeSuccess");
    }

    /// <summary>The reforging bar as the piece now has it.</summary>
    public void ShowProgress(int experience, int required)
    {
        var fill = required > 0 ? (float)experience / required : 1;
        resultProgressImage.Fill = fill;
        resultProgressText.Text = $"{(int)(Math.Min(fill, 1) * 100)}%";
    }

    public void OnClickResultOkButton()
    {
        ActiveScreen.PlayButtonSFX();
        Hide();
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>The burst of light gives way to the flash, which then goes.</summary>
    public void CompleteResultAnimation(string animation)
    {
        if (animation == LightAnimation)
            Play(resultSuccessAnimation, SuccessAnimation, loop: false);
        else if (animation == SuccessAnimation)
            resultSuccessAnimation.Owner.SetActive(false);
    }

    public void CompleteAnimation(string animation) => resultAnimation.Owner.SetActive(false);

    /// <summary>Writes the attack or defence that a reforge or a transcendence gave the piece, and has its bag load again.</summary>
    public static void TakeStat(EquipmentItem piece, Dictionary<string, int> figures)
    {
        if (piece is WeaponItem weapon)
        {
            (weapon.attackMinValue, weapon.attackMaxValue) = (figures["AttackMin"], figures["AttackMax"]);
            InventoryDataHandler.Instance.FirstLoadWeapon = false;
        }
        else if (piece is ArmorItem armor)
        {
            armor.defValue = figures["Defence"];
            InventoryDataHandler.Instance.FirstLoadArmor = false;
        }
    }

    /// <summary>A weapon's attack range or an armour piece's defence, as the workshops show it.</summary>
    public static string StatText(EquipmentItem piece) =>
        piece switch
        {
            WeaponItem weapon => $"{weapon.attackMinValue}~{weapon.attackMaxValue}",
            ArmorItem armor => $"{armor.defValue}",
            _ => "",
        };

    /// <summary>A track with fills over it, the last on top, and a figure across them.</summary>
    public static SceneObject ExperienceBar(float width, Image fill, Label text, Image? under = null)
    {
        var track = Ui.Image("ExpBar", Frames.BarTrack).Sized(width, 28);
        if (under.Exists())
            track.Holding(under!.Stretched(new Insets(3, 3)));
        return track.Holding(fill.Stretched(new Insets(3, 3)), text.Stretched()).Owner;
    }

    static void Play(Rig effect, string animation, bool loop)
    {
        effect.Owner.SetActive(true);
        (effect.TimeScale, effect.Loop, effect.AnimationName) = (1, loop, "");
        effect.AnimationName = animation;
    }

    static Rig Effect(string name, float scale)
    {
        var effect = Ui.Box(name).Untouchable().Add(new Rig { Data = Art.Load<RigData>("SmithLight") });
        effect.Owner.LocalScale = new Vector3(scale);
        effect.Owner.SetActive(false);
        return effect;
    }
}
