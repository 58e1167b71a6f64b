using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Protocol.Scripts.Script;

namespace Kestrune.Game.Items.Blacksmith.Potions;

/// <summary>
/// Brews a potion from 20 Borage and 5 Thyme. The odds follow the two brewing skills; the server brews, and the
/// smith's requests paint the counts and play the result on this screen.
/// </summary>
public sealed class PotionManufactureScreen : ActiveScreen
{
    public const string Panel = ScreenNames.POTION_MANUFACTURE_SCREEN_STRING;
    const int Shown = 2;
    const float HerbSide = 112;
    const float LightScale = 140;

    public static readonly Color MatCountOn = Color.FromBytes(57, 210, 77);
    public static readonly Color MatCountOff = Color.FromBytes(210, 57, 57);

    public string[] material_sprite_name = Brewing.Counted;
    public int[] required_mat_countList = Brewing.Needed;

    /// <summary>The herbs and the two large potions held, as the server last counted them.</summary>
    public int[] Current_mat_countList { get; set; } = new int[Brewing.Counted.Length];

    [Bound]
    public Image[] Manufacturing_mat_images,
        Manufacturing_mat_backgorund_images;

    [Bound]
    public Label[] Manufacturing_matNum_texts;

    [Bound]
    public Label probabilitiesInfoText,
        required_gold_Text,
        Result_success_text;

    [Bound]
    public SceneObject Result_success,
        Result_fail;

    [Bound]
    public Image Result_success_mat_image;

    [Bound]
    public Rig Play_anim;

    /// <summary>A brewing is under way; the button waits.</summary>
    public bool isManufacturing;

    public static PotionManufactureScreen? Current => Screens.Find<PotionManufactureScreen>(Panel);

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.HalfPage<PotionManufactureScreen>(
            Anchor.Left,
            null,
            s =>
                [
                    Kit.Row(Kit.BackButton(s.OnBack), Kit.Heading("Potion Manufacture").FillWidth()).Spaced(8),
                    Kit.Row([.. Herbs(s)]).Spaced(48),
                    Kit.Parchment(s.probabilitiesInfoText = Kit.Paragraph().Aligned(Anchor.Center)),
                    s.required_gold_Text = Kit.Label().Hidden(),
                    Kit.Area(
                        560,
                        112,
                        s.Result_success = Kit.Glass(
                                Kit.Row(
                                        s.Result_success_mat_image = Kit.Icon(null, 72),
                                        s.Result_success_text = Kit.Label(Style.Strong)
                                    )
                                    .Spaced(12),
                                Kit.SmallButton("OK", s.CloseResult)
                            )
                            .Pinned(Anchor.Center)
                            .Hidden()
                            .Owner,
                        s.Result_fail = Kit.Glass(
                                Kit.Label("The brew has failed.", Style.Bad),
                                Kit.SmallButton("OK", s.CloseResult)
                            )
                            .Pinned(Anchor.Center)
                            .Hidden()
                            .Owner,
                        (s.Play_anim = Light()).Owner
                    ),
                    Kit.MainButton("Brew", s.OnClickManufacture, Icons.PotionHealth).Named("BrewButton"),
                ]
        );

    static IEnumerable<SceneObject> Herbs(PotionManufactureScreen s)
    {
        s.Manufacturing_mat_backgorund_images = Kit.Many(
            Shown,
            _ => Ui.Image("Herb", Frames.Slot).Sized(HerbSide, HerbSide)
        );
        s.Manufacturing_mat_images = Kit.Many(Shown, _ => Kit.Icon(null, HerbSide - 24));
        s.Manufacturing_matNum_texts = Kit.Many(Shown, _ => Kit.Label(Style.Strong));
        for (var i = 0; i < Shown; i++)
            yield return Kit.Column(
                    s.Manufacturing_mat_backgorund_images[i]
                        .Holding(s.Manufacturing_mat_images[i].Pinned(Anchor.Center)),
                    Kit.Label(s.material_sprite_name[i], Style.Muted),
                    s.Manufacturing_matNum_texts[i]
                )
                .Spaced(6);
    }

    static Rig Light()
    {
        var light = Ui.Box("Light").Pinned(Anchor.Center).Add(new Rig { Data = Art.Load<RigData>("SmithLight") });
        (light.Owner.LocalScale, light.Loop) = (new Vector3(LightScale), false);
        light.Owner.SetActive(false);
        return light;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Init();
    }

    public override void Show()
    {
        base.Show();
        StartTask(SetMatCount());
    }

    public override void OnBack()
    {
        PlayButtonSFX();
        Screens.Close(Panel);
    }

    /// <summary>The odds as the two brewing skills give them, and the herbs' pictures.</summary>
    void Init()
    {
        var skills = SkillsDataHandler.Instance;
        var odds = SmithChances.Potion(
            skills.ProductionLevel(SmithChances.PotionSkill),
            skills.ProductionLevel(SmithChances.FunctionalPotionSkill)
        );
        probabilitiesInfoText.Text =
            $"{Localization.Get("Functional Potion")} {odds.Functional}%   "
            + $"{Localization.Get("Strengthen Potion")} {odds.Strengthen}%   {Localization.Get("Fail")} {odds.Fail}%";
        for (var i = 0; i < Shown; i++)
            Manufacturing_mat_images[i].Sprite =
                Art.Sprite(Bundle.Item, material_sprite_name[i])
                ?? Art.Sprite(Bundle.Material, material_sprite_name[i]);
    }

    public void OnClickManufacture()
    {
        if (
            isManufacturing
            || Result_success.Active
            || Result_fail.Active
            || InventoryDataHandler.Instance.InventoryFullCheck(InventoryType.CONSUMABLE)
        )
            return;
        PlayButtonSFX();
        if (!CheckMatCountForManufacturing())
        {
            Dialogs.Message("Not enough material");
            return;
        }
        isManufacturing = true;
        StartTask(StartManufacturing());
    }

    public IEnumerator SetMatCount() => ServerFunction.BlackSmith.GetMaterialCount();

    public bool CheckMatCountForManufacturing()
    {
        for (var i = 0; i < required_mat_countList.Length; i++)
            if (Current_mat_countList[i] < required_mat_countList[i])
                return false;
        return true;
    }

    public IEnumerator StartManufacturing()
    {
        Log.Info("StartManufacturing()");
        yield return ServerFunction.BlackSmith.ManuFacturingPotion();
    }

    /// <summary>Writes each shown herb's count, red and faded while there are too few.</summary>
    public void PaintCounts(bool withImages)
    {
        for (var i = 0; i < Current_mat_countList.Length && i < Manufacturing_matNum_texts.Length; i++)
        {
            var enough = Current_mat_countList[i] >= required_mat_countList[i];
            Manufacturing_matNum_texts[i].Text = $"{Current_mat_countList[i]}/{required_mat_countList[i]}";
            Manufacturing_matNum_texts[i].Color = enough ? MatCountOn : MatCountOff;
            if (!withImages)
                continue;
            Manufacturing_mat_backgorund_images[i].Color = enough ? Color.White : Color.Clear;
            Manufacturing_mat_images[i].Color = enough ? Color.White : ReadOnlyValue.TRANSLUCENT;
        }
    }

    void CloseResult()
    {
        PlayButtonSFX();
        Result_success.SetActive(false);
        Result_fail.SetActive(false);
    }
}
