using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Protocol.Scripts.Script;

namespace Kestrune.Game.Items.Blacksmith.Potions;

/// <summary>
/// Brews a potion from 20 Borage and 5 Thyme. The odds follow the two brewing skills; the server brews, and the
/// smith's requests paint the counts and play the result on this screen.
/// </summary>
public sealed partial class PotionManufactureScreen : ActiveScreen
{
    public const string Panel = ScreenNames.POTION_MANUFACTURE_SCREEN_STRING;
    const int Shown = 2;
    const float OddsBottom = 13;
    const float OddsFontSize = 30;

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

    /// <summary>A tap, then the common back, which closes whatever screen is on top.</summary>
    public override void OnBack()
    {
        PlayButtonSFX();
        base.OnBack();
    }

    /// <summary>
    /// The odds' text lets its bottom edge down over the hidden gold; then the odds as the two brewing skills give them,
    /// joined with no separator, and the herbs' pictures.
    /// </summary>
    void Init()
    {
        var first = required_gold_Text.Owner.Parent!.Children[0];
        first.Box.MinOffset = first.Box.MinOffset with { Y = OddsBottom };
        first.Get<Label>().IfExists()?.FontSize = OddsFontSize;
        required_gold_Text.SetActive(false);
        var skills = SkillsDataHandler.Instance;
        var odds = SmithChances.Potion(
            skills.ProductionLevel(SmithChances.PotionSkill),
            skills.ProductionLevel(SmithChances.FunctionalPotionSkill)
        );
        probabilitiesInfoText.Text =
            $"{Localization.Get("Functional Potion")}{odds.Functional}%"
            + $"{Localization.Get("Strengthen Potion")}{odds.Strengthen}%{Localization.Get("Fail")}{odds.Fail}%";
        for (var i = 0; i < Shown; i++)
            Manufacturing_mat_images[i].Sprite =
                Art.Sprite(Bundle.Item, material_sprite_name[i])
                ?? Art.Sprite(Bundle.Material, material_sprite_name[i]);
    }

    public void OnClickManufacture()
    {
        // A full bag says so first, whatever else holds the button.
        if (
            InventoryDataHandler.Instance.InventoryFullCheck(InventoryType.CONSUMABLE)
            || isManufacturing
            || Result_success.Active
            || Result_fail.Active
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
