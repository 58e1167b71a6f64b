/*
 * Lets the player choose one piece, previews its next star and sends the request that grants it. A
 * picker tap reaches `Choose`, which checks the piece, fills the workshop and calls `Preview`; the
 * start button runs `Upgrade`, whose reply goes through `Apply` to the result view. The chosen
 * piece lives in `weaponItem` or `armorItem` and is read through `Piece`, while the inherited
 * `isRunning` blocks taps and a second start until the bags are loaded again. `Clear` returns the
 * workshop to its empty state after a run, a deselection or a new showing.
 */
namespace Kestrune.Game.Items.Blacksmith.Transcendence;

/// <summary>
/// Gives a fully reforged tier piece its next red star for breakthrough stones and gold. It shows the stars and the
/// stat now and after, and the options with what the next star does to them: stars 3 and 6 give a young tier piece
/// a new option and raise an older one's; the server sends the exact figures.
/// </summary>
public sealed partial class BlacksmithTranscendenceScreen : TierWorkshopScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_TRANSCENDENCE_SCREEN_STRING;

    /// <summary>
    /// Up to and including this level every third star adds an option; above it, the same stars
    /// raise the options already there.
    /// </summary>
    const int LastNewOptionLevel = 79;
    const int StarsPerOptionStep = 3;
    const int StepsPerBand = 10;
    const int LevelsPerBand = 5;
    const string MaterialSilhouette = "Breakthrough stone silhouette";

    /// <summary>No star, a star still to gain, a star gained.</summary>
    public static Sprite[] starSprites => [Icons.StarEmpty, Icons.Star, Icons.StarRed];

    /// <summary>
    /// `Choose` and `Clear` write both fields together, so at most one of them is set.
    /// </summary>
    public WeaponItem? weaponItem;
    public ArmorItem? armorItem;

    /// <summary>1 for a weapon, 2 for armour; 1 while nothing is chosen.</summary>
    public int inventoryType = BlackSmith_Instance.WeaponKind;

    public static BlacksmithTranscendenceScreen? Current => Screens.Find<BlacksmithTranscendenceScreen>(Panel);

    EquipmentItem? Piece => weaponItem is not null ? weaponItem : armorItem;

    protected override SceneObject HintBubble => hintMessage;
    protected override Label HintLabel => hintText;

    /// <summary>
    /// The reset runs before the base class shows the screen, so a reopened workshop starts without
    /// the last piece or result.
    /// </summary>
    public override void Show()
    {
        Init();
        base.Show();
    }

    void Init()
    {
        resultView.Init();
        HookPicker();
        mainSlot.SetClickEvent(OnClickMainSlot);
        Clear();
        ShowHint();
    }

    protected override void Choose(EquipmentItem piece)
    {
        if (isRunning)
            return;
        // The type is compared as well as the id, so a weapon and an armour piece with the same id
        // count as different pieces.
        if (Piece is { } held && held.itemID == piece.itemID && held.GetType() == piece.GetType())
        {
            Clear();
            return;
        }
        // A refused piece changes nothing: the one chosen before stays in place with its figures.
        if (Refusal(piece) is { } refusal)
        {
            Dialogs.Message(refusal);
            return;
        }
        inventoryType = piece is WeaponItem ? BlackSmith_Instance.WeaponKind : BlackSmith_Instance.ArmorKind;
        (weaponItem, armorItem) = (piece as WeaponItem, piece as ArmorItem);
        mainSlot.SetItem(piece);
        ShowMaterial(piece);
        statLabelText.Text = Localization.Get(piece is WeaponItem ? "ATK" : "DEF");
        statArrow.SetActive(true);
        ShowStars(piece.itemUpgradeLevel, piece.itemMaxUpgradeLevel);
        currentStatText.Text = TierResultView.StatText(piece);
        SetUpgradeGold(SmithPrices.Transcendence(piece.itemLevel, piece.itemUpgradeLevel));
        Preview();
    }

    /// <summary>
    /// The first failed check gives the message, and null means the piece is accepted. `Apply` sets
    /// the experience back to 0, so a piece whose new requirement is above 0 is refused here until
    /// it is reforged again.
    /// </summary>
    static string? Refusal(EquipmentItem piece) =>
        piece.itemLevel < TierLevel ? "This equipment cannot be Transcendence."
        : piece.itemUpgradeLevel >= piece.itemMaxUpgradeLevel ? "This is equipment that can not more Transcendence."
        : piece.currentExp < piece.requiredExp ? "This equipment has not been Reforge."
        : null;

    void ShowMaterial(EquipmentItem piece)
    {
        // The division drops the remainder, so five levels share a band of ten steps: a piece 12
        // levels above the tier's start with 4 stars gives 12 / 5 * 10 + 4 = 24.
        var step = (piece.itemLevel - SmithPrices.TierLevel) / LevelsPerBand * StepsPerBand + piece.itemUpgradeLevel;
        var found = GameDictionary.Instance.GetEquipmentSmeltingMaterial(
            0,
            (int)SmeltingProcess.Transcendence,
            step,
            0
        );
        if (found.Count == 0)
            return;
        var material = found[0];
        materialSlot.SetItemImage(ItemSlot.MaterialKind, material.equipmentName, 0);
        // The same material may lie in several stacks, so all are added up: stacks of 30 and 15
        // against a need of 50 show "45/50" in red.
        var owned = InventoryDataHandler.Instance.MaterialInventorySlot.Sum(cell =>
            cell.MaterialItemData is { } stack && stack.material_EquipmentID == material.equipmentID
                ? stack.materialCount
                : 0
        );
        var isShort = owned < material.count;
        (materialCountText.Text, materialCountText.Color) = (
            $"{owned}/{material.count}",
            isShort ? Color.Red : Color.White
        );
        // Only a weapon's stone fades when short; armour's stays in full colour.
        materialSlot.ItemImage.Color = isShort && piece is WeaponItem ? ReadOnlyValue.TRANSLUCENT : Color.White;
    }

    // Both rows show the stars gained in red and the rest to gain; the next row adds the one this step gains.
    void ShowStars(int stars, int most)
    {
        // With 2 stars of 5, both rows get two red stars, three still to gain and two hidden
        // images; the line after the loop then turns the next row's third star red.
        for (var i = 0; i < currentStarGrade.Length; i++)
        {
            var sprite = starSprites[i < stars ? 2 : 1];
            foreach (var row in (Image[][])[currentStarGrade, previewStarGrade])
            {
                row[i].Sprite = sprite;
                row[i].SetActive(i < most);
            }
        }
        if (stars < previewStarGrade.Length)
            previewStarGrade[stars].Sprite = starSprites[2];
    }

    /// <summary>No price shows, not even its coin, until there is one.</summary>
    public void SetUpgradeGold(int gold)
    {
        upgradeButtonText.Text = gold < 1 ? "" : gold.ToString("n0");
        priceRow.SetActive(gold >= 1);
    }

    /// <summary>
    /// Shows locally calculated figures at once; the server is asked only when the next star
    /// changes options, and its reply replaces just the option texts.
    /// </summary>
    public void Preview()
    {
        if (Piece is not { } piece)
            return;
        var stars = piece.itemUpgradeLevel;
        previewStatText.Text = piece switch
        {
            WeaponItem weapon =>
                $"{UpgradeFormulas.Transcended(weapon.attackMinValue, stars):f0}~{UpgradeFormulas.Transcended(weapon.attackMaxValue, stars):f0}",
            ArmorItem armor => $"{UpgradeFormulas.Transcended(armor.defValue, stars):f0}",
            _ => "",
        };
        var options = Options(piece);
        OptionClear(true);
        foreach (var (i, option) in options.Index())
            if (i < optionTexts.Length)
                optionTexts[i].Show(option);
        // The test looks at the star to be gained: 2 or 5 stars go on, as 3 and 6 come next, while
        // 3 stars stop here.
        if ((stars + 1) % StarsPerOptionStep != 0)
            return;
        if (piece.itemLevel <= LastNewOptionLevel)
        {
            if (options.Count < optionTexts.Length)
            {
                // The first free row stands for the coming option and shows "?" until the reply
                // fills it; with no free row nothing is marked.
                var row = optionTexts[options.Count];
                SetOptionTextColorNSprite(options.Count, OptionTextSet.State.New, true);
                row.nameText.Text = row.levelText.Text = row.valueText.Text = "?";
            }
        }
        else
            for (var i = 0; i < options.Count && i < optionTexts.Length; i++)
                SetOptionTextColorNSprite(i, OptionTextSet.State.Rises, true);
        StartTask(GetPreviewData());
    }

    IEnumerator GetPreviewData()
    {
        if (Piece is not { } piece)
            yield break;
        yield return ServerFunction.BlackSmith.PreviewTranscendence(
            inventoryType,
            piece.itemID,
            rows =>
            {
                // The player may choose another piece or clear the slot before the reply comes;
                // figures for the earlier piece are then dropped.
                if (Piece != piece)
                    return;
                for (var i = 0; i < rows.GetLength(0) && i < optionTexts.Length; i++)
                {
                    optionTexts[i].levelText.Text = $"{(int)rows[i, 1]}";
                    optionTexts[i].valueText.Text = OptionTextSet.Percent(rows[i, 2]);
                }
            }
        );
    }

    public void OptionClear(bool isMain)
    {
        foreach (var row in isMain ? optionTexts : resultView.resultOptionTexts)
            row.Empty();
    }

    /// <summary>
    /// An index outside the rows is ignored, which lets `SetResult` loop over all options without a
    /// bound of its own.
    /// </summary>
    public void SetOptionTextColorNSprite(int index, OptionTextSet.State state, bool isMain)
    {
        var rows = isMain ? optionTexts : resultView.resultOptionTexts;
        if (index >= 0 && index < rows.Length)
            rows[index].Paint(state);
    }

    public void OnClickMainSlot()
    {
        if (Piece is null || isRunning)
            return;
        PlayButtonSFX();
        Clear();
        ShowHint();
    }

    public void OnClickUpgradeButton()
    {
        PlayButtonSFX();
        if (Piece is null || isRunning)
            return;
        StartTask(Upgrade());
    }

    /// <summary>
    /// `isRunning` is held through the reload too, so the way back stays shut until the bags are
    /// current. `Clear` then empties only the workshop's own rows; the result view keeps its
    /// figures until OK.
    /// </summary>
    IEnumerator Upgrade()
    {
        var piece = Piece!;
        isRunning = true;
        yield return ServerFunction.BlackSmith.Transcendence(
            inventoryType,
            piece.itemID,
            figures => Apply(piece, figures)
        );
        yield return ReloadBags(waitForTab: false);
        isRunning = false;
        Clear();
        ShowHint();
    }

    void Apply(EquipmentItem piece, Dictionary<string, int> figures)
    {
        // The old stat is read first because `TakeStat` overwrites it in the piece. `Rewear` comes
        // after all the writes, so the worn places receive the new stat and star.
        var before = TierResultView.StatText(piece);
        TierResultView.TakeStat(piece, figures);
        (piece.requiredExp, piece.itemUpgradeLevel, piece.currentExp) = (
            figures["RequiredExp"],
            figures["UpgradeLevel"],
            0
        );
        Rewear(piece);
        SetResult(piece, before);
    }

    void SetResult(EquipmentItem piece, string before)
    {
        resultView.Show(piece, piece is WeaponItem ? "ATK" : "DEF", before, TierResultView.StatText(piece));
        var options = Options(piece);
        OptionClear(false);
        var rows = resultView.resultOptionTexts;
        // The options the piece has, then its empty slots, as the workshop lists them.
        for (var i = 0; i < rows.Length && i < options.Count; i++)
            rows[i].Show(options[i]);
        var stars = piece.itemUpgradeLevel;
        // The piece already carries its new star here, so the count itself is tested, not the
        // count plus one as in `Preview`.
        if (stars % StarsPerOptionStep != 0 || stars == 0)
            return;
        // Star 3 marks row 3 / 3 - 1 = 0 and star 6 marks row 1.
        if (piece.itemLevel <= LastNewOptionLevel)
            SetOptionTextColorNSprite(stars / StarsPerOptionStep - 1, OptionTextSet.State.New, false);
        else
            for (var i = 0; i < options.Count; i++)
                SetOptionTextColorNSprite(i, OptionTextSet.State.Rises, false);
    }

    public void OnClickResultOkButton() => resultView.OnClickResultOkButton();

    public void Clear()
    {
        (inventoryType, weaponItem, armorItem) = (BlackSmith_Instance.WeaponKind, null, null);
        mainSlot.Clear();
        statArrow.SetActive(false);
        materialSlot.Clear();
        materialSlot.SetItemImage(Art.Sprite(Bundle.Material, MaterialSilhouette));
        // `ShowMaterial` may have left the image translucent, so its colour is reset along with
        // the sprite.
        materialSlot.ItemImage.Color = Color.White;
        materialCountText.Text = statLabelText.Text = currentStatText.Text = previewStatText.Text = "";
        // All images are switched on again, since `ShowStars` hides those beyond the last piece's
        // maximum.
        foreach (var star in (Image[])[.. currentStarGrade, .. previewStarGrade])
        {
            star.Sprite = starSprites[0];
            star.SetActive(true);
        }
        OptionClear(true);
        SetUpgradeGold(0);
    }

    public void ShowHint() => ShowHintText("Select Tier Equipment");

    /// <summary>
    /// Sorted by `Index`, so that list positions match the text rows; a piece without an option
    /// record gives an empty list, not null.
    /// </summary>
    static List<TierOptionLine> Options(EquipmentItem piece) =>
        TierOptionDataHandler
            .Instance.GetOption(piece is WeaponItem ? TierOption.Weapon : TierOption.Armor, piece.itemID)
            ?.Lines.OrderBy(line => line.Index)
            .ToList()
        ?? [];
}
