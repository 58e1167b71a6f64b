/*
 * Runs the reforge of one tier piece from choice to result. Show resets the screen and rebuilds
 * the essence list; Choose checks a piece, holds it and starts SettingUpgradeItem, which fills the
 * places and asks the server for the stats behind the preview. Each change in the count panel
 * updates materialCounts and comes back through PreviewReforge, which redraws the bar, stat and
 * price. The reforge button sends the counts through StartReforge, and Apply writes the server's
 * figures to the piece. While isRunning is set, choosing, clearing by tap and starting again are
 * refused.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Blacksmith.Reforge;

/// <summary>
/// Fills a tier piece's reforging bar with the five weekday essences; the essence of the piece's own day gives more.
/// The screen shows the bar now and with the chosen essences, the stat that the fuller bar gives and the price; the
/// server applies it. A piece with a full bar is ready for transcendence.
/// </summary>
public sealed partial class BlacksmithReforgeScreen : TierWorkshopScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_REFORGE_SCREEN_STRING;

    const int SlotsPerPage = 5;
    const int EquipmentTypeNone = 0;
    const string MainSilhouette = "Weapon Armor Silhouette";

    /// <summary>The empty essence places' pictures, Monday to Friday.</summary>
    public static readonly string[] silhouettes =
    [
        "Mon.Dungeon",
        "Tue.Dungeon",
        "Wed.Dungeon",
        "Thu.Dungeon",
        "Fri.Dungeon",
    ];

    /// <summary>
    /// Filled in step with materialCounts: one index means the same essence in both lists and in
    /// the labels and slots.
    /// </summary>
    public readonly List<EquipmentSmeltingMaterial> equipmentSmeltingMaterials = [];
    public readonly MaterialCountPair materialCounts = new();
    /// <summary>
    /// Choose sets one of these two after Clear has emptied both, so Piece has a single answer.
    /// </summary>
    public WeaponItem? weaponItem;
    public ArmorItem? armorItem;

    /// <summary>0 for none, 1 for a weapon, then shirt, pants, gauntlet and shoes.</summary>
    public int equipmentType;

    public int materialSetPage = 1,
        maxMaterialSetPage = 1;

    /// <summary>The place whose count panel is open, 0 to 4; -1 for none.</summary>
    public int selectedMaterial = -1;

    /// <summary>
    /// How many of each essence the bag held when the piece was chosen. Clear leaves these numbers
    /// as they are, so check Piece before relying on them.
    /// </summary>
    public readonly int[] curMaterialMaxCounts = new int[SlotsPerPage];

    /// <summary>The preview bar's share in whole percent.</summary>
    public int progress;

    /// <summary>The server's stats of the piece with an empty bar: attack minimum and maximum, or defence.</summary>
    public int[]? tempValue;

    /// <summary>The chosen place's count when its panel opened, which cancel restores.</summary>
    public int tempMaterialCount;

    public static BlacksmithReforgeScreen? Current => Screens.Find<BlacksmithReforgeScreen>(Panel);

    internal EquipmentItem? Piece => weaponItem is not null ? weaponItem : armorItem;

    internal bool IsRunning => isRunning;

    protected override SceneObject HintBubble => hintMessage;
    protected override Label HintLabel => hintText;

    public override void Show()
    {
        base.Show();
        Init();
    }

    /// <summary>
    /// Runs at each show. The button actions are assigned, not added, so showing the screen again
    /// does not stack handlers.
    /// </summary>
    void Init()
    {
        Clear(true);
        resultView.Init();
        HookPicker();
        // The list is built afresh at each show, from the tables as they are now.
        BuildMaterials();
        plus.MaxCountOverAction = this.MaxCountOver;
        (plus.CountChangeAction, minus.CountChangeAction) = (this.OnChangeMaterialCount, this.OnChangeMaterialCount);
        mainItemSlot.SetClickEvent(MainSlotClickEvent);
        for (var i = 0; i < materialSlots.Length; i++)
        {
            // Declared inside the loop so that each handler keeps its own day; capturing i would
            // give them all its final value.
            var day = i + 1;
            materialSlots[i].SetClickEvent(() => this.OnClickMaterial(day));
        }
        ShowHint(0);
    }

    void BuildMaterials()
    {
        equipmentSmeltingMaterials.Clear();
        materialCounts.Reset();
        var tables = GameDictionary.Instance;
        // With one page this asks for places 0 to 4 of page 0; i = 3 gives page 0, place 3.
        for (var i = 0; i < SlotsPerPage * maxMaterialSetPage; i++)
        {
            var found = tables.GetEquipmentSmeltingMaterial(
                0,
                (int)SmeltingProcess.Reforge,
                i / SlotsPerPage,
                i % SlotsPerPage
            );
            if (found.Count == 0)
                continue;
            equipmentSmeltingMaterials.Add(found[0]);
            materialCounts.AddPair(found[0].equipmentID);
        }
    }

    /// <summary>
    /// The checks run in order: busy, below tier, bar already full, then the same piece again,
    /// which puts it back instead of choosing it.
    /// </summary>
    protected override void Choose(EquipmentItem piece)
    {
        if (isRunning)
            return;
        if (piece.itemLevel < TierLevel)
        {
            Dialogs.Message("This equipment cannot be Reforge.");
            return;
        }
        if (piece.currentExp >= piece.requiredExp)
        {
            Dialogs.Message("This is equipment that can not more Reforge.");
            return;
        }
        // The type is compared as well as the id, so a weapon and an armour with equal ids count
        // as different pieces.
        if (Piece is { } held && held.itemID == piece.itemID && held.GetType() == piece.GetType())
        {
            Clear(true);
            ShowHint(0);
            return;
        }
        // No silhouettes here, as SettingUpgradeItem puts the essence pictures in the places
        // straight away.
        Clear(false);
        if (piece is WeaponItem weapon)
            weaponItem = weapon;
        else
            armorItem = (ArmorItem)piece;
        StartTask(SettingUpgradeItem());
    }

    IEnumerator SettingUpgradeItem()
    {
        if (Piece is not { } piece)
            yield break;
        mainItemSlot.SetItem(piece);
        var fill = Share(piece.currentExp, piece.requiredExp);
        (currentExpBarImage.Fill, previewExpBarImage.Fill) = (fill, fill);
        progress = UpgradeFormulas.ReforgePercent(piece.currentExp, piece.requiredExp);
        expBarText.Text = $"{progress}%";
        statNameText.Text = Localization.Get(piece is WeaponItem ? "ATK" : "Def");
        beforeStatText.Text = afterStatText.Text = TierResultView.StatText(piece);
        arrowObject.SetActive(true);
        // Must come before BonusRow and RequestKind below, since both read equipmentType.
        equipmentType = PieceKind(piece);
        for (var i = 0; i < materialSlots.Length && i < equipmentSmeltingMaterials.Count; i++)
        {
            var material = equipmentSmeltingMaterials[i];
            materialSlots[i].SetItemImage(ItemSlot.MaterialKind, material.equipmentName, 0);
            // Kept: the gain's word is the game's own; as it stands, the Korean workshop read "+10exp" (fault: a
            // plainly wrong result).
            materialExpTexts[i].Text = Localization.Format("+{0}exp", material.count);
            curMaterialMaxCounts[i] = Owned(material.equipmentID);
            materialCountTexts[i].Text = $"0/{curMaterialMaxCounts[i]}";
        }
        // The bonus row counts days from 1 and the lists from 0: day 3 is index 2. A day outside
        // the list leaves the plain labels standing.
        if (BonusRow() is { } bonus && bonus.day - 1 is var day && day >= 0 && day < equipmentSmeltingMaterials.Count)
            materialExpTexts[day].Text = Localization.Format(
                "+{0}exp",
                (bonus.multiplier * equipmentSmeltingMaterials[day].count).ToString("f0")
            );
        ShowHint(1);
        // Everything above is drawn before the reply. Until it arrives tempValue is null and
        // PreviewText falls back to the present stat.
        yield return ServerFunction.BlackSmith.PreviewRoforge(RequestKind, piece.itemID, values => tempValue = values);
    }

    /// <summary>The experience of the chosen essences; the bonus day's unit drops its fraction before counting.</summary>
    public int AddExp
    {
        // Sums count times unit over the places: 3 essences of 20 and 2 of 30 give 120.
        get
        {
            var total = 0;
            for (var k = 0; k < materialCounts.Size && k < equipmentSmeltingMaterials.Count; k++)
                total += materialCounts.GetCount(k) * UnitExp(k);
            return total;
        }
    }

    /// <summary>
    /// Without a bonus row for this kind of piece, no day is the bonus day and the multiplier is 1.
    /// </summary>
    int UnitExp(int index)
    {
        var bonus = BonusRow();
        var isBonusDay = bonus is { } row && index % SlotsPerPage == row.day - 1;
        return UpgradeFormulas.ReforgeUnit(equipmentSmeltingMaterials[index].count, isBonusDay, bonus?.multiplier ?? 1);
    }

    /// <summary>
    /// Called after each count change. It may itself lower the chosen count through TrimOverfill,
    /// so callers should read the count again afterwards.
    /// </summary>
    public void PreviewReforge()
    {
        if (Piece is not { } piece)
            return;
        var gained = AddExp;
        // Nothing chosen: bar, percent and stat return to the piece's own values, and the blank
        // price hides the coin.
        if (gained <= 0)
        {
            afterStatText.Text = TierResultView.StatText(piece);
            previewExpBarImage.Fill = Share(piece.currentExp, piece.requiredExp);
            progress = UpgradeFormulas.ReforgePercent(piece.currentExp, piece.requiredExp);
            expBarText.Text = $"{progress}%";
            ShowPrice("");
            return;
        }
        previewExpBarImage.Fill = Math.Min(1, Share(piece.currentExp + gained, piece.requiredExp));
        progress = UpgradeFormulas.ReforgePercent(piece.currentExp + gained, piece.requiredExp);
        // The percent is worked out before trimming and stays 100 after it; the count panel reads
        // that value to refuse more essences.
        if (progress == 100)
            gained = TrimOverfill(piece, gained);
        // After a trim the price covers only the experience that still fits in the bar.
        ShowPrice(SmithPrices.Reforge(piece.itemLevel, gained).ToString("n0"));
        expBarText.Text = $"{progress}%";
        afterStatText.Text = PreviewText(piece);
    }

    // A full bar takes no more: the chosen essence gives back the units it does not need.
    int TrimOverfill(EquipmentItem piece, int gained)
    {
        // Example: 40 of 100 filled and four essences of 25 make 140, so over is 40.
        var over = piece.currentExp + gained - piece.requiredExp;
        // A unit of 0 would divide by zero below, and without a chosen place there is no count to
        // lower.
        if (selectedMaterial >= 0 && UnitExp(selectedMaterial) is var per and not 0 && over > 0)
        {
            // Whole units only: 40 / 25 gives back 1 of the 4, and the 3 left still fill the bar
            // (40 + 75 = 115). An excess smaller than one unit gives nothing back.
            var count = Math.Max(0, materialCounts.GetCount(selectedMaterial) - over / per);
            materialCounts.SetCount(selectedMaterial, count);
            countText.Text = $"{count}";
            materialCountTexts[selectedMaterial].Text = $"{count}/{curMaterialMaxCounts[selectedMaterial]}";
            gained = AddExp;
        }
        // Caps what whole units overshoot: 75 gained with room for 60 returns 60.
        return Math.Min(gained, piece.requiredExp - piece.currentExp);
    }

    // Each end of the attack grows by the bar's share; with no preview yet, the stat as it is.
    string PreviewText(EquipmentItem piece)
    {
        if (tempValue is not { Length: > 0 } unreforged)
            return TierResultView.StatText(piece);
        // A weapon with two values shows them as a range; otherwise the first value stands alone.
        if (piece is WeaponItem && unreforged.Length > 1)
            return $"{UpgradeFormulas.Reforged(unreforged[0], progress):f0}~{UpgradeFormulas.Reforged(unreforged[1], progress):f0}";
        return $"{UpgradeFormulas.Reforged(unreforged[0], progress):f0}";
    }

    public void OnClickUpgradeButton()
    {
        PlayButtonSFX();
        // Closes the count panel as OK would: the count being edited is kept and goes into the
        // request.
        tempMaterialCount = 0;
        changeCountPanel.SetActive(false);
        if (isRunning || Piece is not { } piece)
            return;
        if (piece.currentExp >= piece.requiredExp)
        {
            Dialogs.Message("This is equipment that can not more Reforge.");
            return;
        }
        if (materialCounts.AllCount == 0)
            return;
        StartTask(StartReforge());
    }

    IEnumerator StartReforge()
    {
        // Held locally because Clear empties Piece before this routine is done with it.
        var piece = Piece!;
        isRunning = true;
        // Set only by the reply's callback, so it tells afterwards whether figures were applied.
        var succeeded = false;
        yield return ServerFunction.BlackSmith.Reforge(
            RequestKind,
            piece.itemID,
            materialCounts.ToString(),
            figures =>
            {
                succeeded = true;
                Apply(piece, figures);
            }
        );
        yield return ReloadBags(waitForTab: true);
        // Must be cleared before Choose below, which returns at once while a reforge runs; it
        // stays set during the bag reload to keep taps out.
        isRunning = false;
        if (piece.currentExp >= piece.requiredExp)
        {
            Clear(true);
            ShowHint(0);
        }
        else
        {
            // Letting go of the piece first matters: Choose would take a piece still held for a
            // second tap and put it back. Choosing it again refreshes the bar, the stock and the
            // preview stats.
            Clear(false);
            if (succeeded)
                Choose(piece);
        }
    }

    /// <summary>
    /// The old stat text is taken before the piece changes, as the result card shows both. The
    /// figures must hold "CurrentExp"; a missing key throws.
    /// </summary>
    void Apply(EquipmentItem piece, Dictionary<string, int> figures)
    {
        var before = TierResultView.StatText(piece);
        piece.currentExp = figures["CurrentExp"];
        TierResultView.TakeStat(piece, figures);
        Rewear(piece);
        SetResult(piece, before);
    }

    void SetResult(EquipmentItem piece, string before)
    {
        resultView.Show(piece, piece is WeaponItem ? "ATK" : "DEF", before, TierResultView.StatText(piece));
        resultView.ShowProgress(piece.currentExp, piece.requiredExp);
    }

    public void OnClickResultOkButton() => resultView.OnClickResultOkButton();

    /// <summary>
    /// Hides the result view, whatever the name suggests.
    /// </summary>
    public void ShowResultScreen() => resultView.Hide();

    public void MainSlotClickEvent()
    {
        if (Piece is null || isRunning)
            return;
        PlayButtonSFX();
        Clear(true);
        ShowHint(0);
    }

    /// <summary>Shows the hint to pick essences (1) or a tier piece (0) for a few seconds.</summary>
    public void ShowHint(int textType) =>
        ShowHintText(textType == 1 ? "mSelect_DailyMaterial_Reforge" : "mSelect_Tier_Reforge");

    /// <summary>Empties the screen; with placeholders, the empty places show what goes in them.</summary>
    public void Clear(bool setSilhuette)
    {
        // Resets the piece, counts, bar, labels and price, but keeps the essence list, which only
        // BuildMaterials empties.
        mainItemSlot.Clear();
        if (setSilhuette)
            mainItemSlot.SetItemImage(Art.Sprite(Bundle.Material, MainSilhouette));
        for (var i = 0; i < materialSlots.Length; i++)
        {
            materialSlots[i].Clear();
            if (setSilhuette)
                materialSlots[i].SetItemImage(Art.Sprite(Bundle.BlacksmithSub, silhouettes[i]));
            materialExpTexts[i].Text = materialCountTexts[i].Text = "";
        }
        (equipmentType, weaponItem, armorItem, tempValue, selectedMaterial) = (EquipmentTypeNone, null, null, null, -1);
        (currentExpBarImage.Fill, previewExpBarImage.Fill, progress) = (0, 0, 0);
        changeCountPanel.SetActive(false);
        expBarText.Text = statNameText.Text = beforeStatText.Text = afterStatText.Text = "";
        arrowObject.SetActive(false);
        materialCounts.Clear();
        ShowPrice("");
    }

    void ShowPrice(string price)
    {
        upgradeButtonText.Text = price;
        priceRow.SetActive(price != "");
    }

    /// <summary>
    /// Any type other than 1 counts as armour, including 0, so a piece's kind must be set before a
    /// request is made.
    /// </summary>
    int RequestKind => equipmentType == 1 ? BlackSmith_Instance.WeaponKind : BlackSmith_Instance.ArmorKind;

    /// <summary>
    /// The first row for the present kind wins; null means that no day gives more.
    /// </summary>
    EquipmentReforge? BonusRow()
    {
        foreach (var row in GameDictionary.Instance.equipmentReforgeList)
            if (row.euqipmentType == equipmentType)
                return row;
        return null;
    }

    /// <summary>
    /// Armour is shifted by one to leave 1 for weapons: an itemType of 1 becomes 2.
    /// </summary>
    static int PieceKind(EquipmentItem piece) => piece is ArmorItem armor ? 1 + (int)armor.itemType : 1;

    /// <summary>
    /// Adds up every matching stack, as one essence may lie in several cells; cells without a
    /// material add 0.
    /// </summary>
    static int Owned(int materialId) =>
        InventoryDataHandler.Instance.MaterialInventorySlot.Sum(cell =>
            cell.MaterialItemData is { } stack && stack.material_EquipmentID == materialId ? stack.materialCount : 0
        );

    /// <summary>
    /// The cast keeps the fraction: 30 of 120 is 0.25, not 0. A requirement of 0 counts as a full
    /// bar.
    /// </summary>
    static float Share(int experience, int required) => required > 0 ? (float)experience / required : 1;
}
