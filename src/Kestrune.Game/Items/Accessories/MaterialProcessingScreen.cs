using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// Makes materials by the dictionary's recipes, grouped in categories. The count is bounded by what the bag holds; the
/// server makes them and sends the whole material bag back.
/// </summary>
public sealed partial class MaterialProcessingScreen : ActiveScreen
{
    public const string Panel = ScreenNames.MATERIAL_PROCESSING_SCREEN_STRING;
    const string Light = "Enhancement light effects";
    const string Success = "success";

    /// <summary>The glow that the result's first light plays once beside the burst, as the template sets it.</summary>
    const string Glow = "fusion glow";

    /// <summary>The chosen category's and recipe's lettering, grey; the others are lettered white.</summary>
    public static readonly Color Chosen = new(0.5f, 0.5f, 0.5f);

    public ItemExchangeInfo materialProcessingInfo = new();
    public int category,
        categoryIndex,
        exchangeId,
        exchangeIdIndex,
        maxCount;

    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    ExchangePair Recipe => materialProcessingInfo.GetExchangePair(category, exchangeId);

    public override void Show()
    {
        noticeObject.SetActive(false);
        resultAnimation.Owner.SetActive(false);
        resultSuccessAnimation.Owner.SetActive(false);
        resultSuccessAnimation.Completed += CompleteResultAnimation;
        resultAnimation.Completed += CompleteAnimation;
        materialProcessingInfo = GameDictionary.Instance.MaterialProcessingInfo;
        if (materialProcessingInfo.categories.Count > 0)
        {
            // The first category and its first recipe are taken as they stand, lettered as laid out.
            category = materialProcessingInfo.GetCategory(0);
            exchangeId = materialProcessingInfo.GetExchangeId(category, 0);
            categoryButtons[0].Interactable = makeItemButtons[0].Interactable = false;
            FillRecipes();
            SetItems();
        }
        plusButton.CountChangeAction += ProcessCountChange;
        minusButton.CountChangeAction += ProcessCountChange;
        plusButton.MaxCountOverAction += MaxCountOver;
        base.Show();
    }

    public void OnClickCategoryButton(int index) => Choose(index, 0, withSound: true);

    public void OnClickMakeItemButton(int index) => ChooseRecipe(index, withSound: true);

    /// <summary>Opens a category on one of its recipes, counted from 0.</summary>
    public void ShowTargetItem(int categoryIndex, int exchangeIdIndex) =>
        Choose(categoryIndex, exchangeIdIndex, withSound: false);

    void Choose(int index, int recipe, bool withSound)
    {
        Mark(categoryButtons[categoryIndex], chosen: false);
        (category, categoryIndex) = (materialProcessingInfo.GetCategory(index), index);
        Mark(categoryButtons[index], chosen: true);
        FillRecipes();
        ChooseRecipe(recipe, withSound);
    }

    /// <summary>Names the category's recipes on their buttons, with their grades, and hides the buttons left over.</summary>
    void FillRecipes()
    {
        var count = materialProcessingInfo.GetExchangeCount(category);
        for (var j = 0; j < makeItemButtons.Length; j++)
        {
            makeItemButtons[j].Owner.SetActive(j < count);
            if (j >= count)
                continue;
            var pair = materialProcessingInfo.GetExchangePair(
                category,
                materialProcessingInfo.GetExchangeId(category, j)
            );
            makeItemTexts[j].Text = Localization.Get(pair.makeDatas[0].equipmentName);
            makeItemGrade[j].Owner.SetActive(pair.grade != 0);
            makeItemGrade[j].Text = $"{pair.grade}";
        }
    }

    void ChooseRecipe(int index, bool withSound)
    {
        Mark(makeItemButtons[exchangeIdIndex], chosen: false);
        if (withSound)
            PlayButtonSFX();
        Mark(makeItemButtons[index], chosen: true);
        (exchangeIdIndex, exchangeId) = (index, materialProcessingInfo.GetExchangeId(category, index));
        SetItems();
    }

    static void Mark(Button button, bool chosen)
    {
        button.Interactable = !chosen;
        if (button.Owner.GetInChildren<Label>().IfExists() is { } label)
            label.Color = chosen ? Chosen : Color.White;
    }

    void SetItems()
    {
        (countText.Text, maxCount) = ("1", 0);
        var needs = Recipe.needDatas;
        for (var i = 0; i < needSlots.Length; i++)
        {
            needSlots[i].SetActive(i < needs.Count);
            if (i >= needs.Count)
                continue;
            var need = needs[i];
            needSlots[i].InitSetting(need.equipmentId, need.equipmentName, need.itemCount);
            needSlots[i].UseCount = Owned(need.equipmentId);
            if (need.itemCount == 0)
                continue;
            var runs = needSlots[i].UseCount / need.itemCount;
            maxCount = i == 0 ? runs : Math.Min(maxCount, runs);
        }
        var make = Recipe.makeDatas[0];
        makeSlot.InitSetting(make.equipmentId, make.equipmentName, make.itemCount);
        comentText.Text = Localization.Get(Recipe.coment);
        plusButton.SetMaxMinCount(maxCount, 1);
        minusButton.SetMaxMinCount(maxCount, 1);
    }

    static int Owned(int equipmentId) =>
        Store.MaterialInventorySlot.Sum(cell =>
            cell.MaterialItemData is { } held && held.material_EquipmentID == equipmentId ? held.materialCount : 0
        );

    public void ProcessCountChange(int count)
    {
        for (var i = 0; i < Recipe.needDatas.Count && i < needSlots.Length; i++)
            needSlots[i].RequireCount = count * Recipe.needDatas[i].itemCount;
    }

    public void MaxCountOver() => Dialogs.Message("Maximum quantity that can be processed.");

    public void OnClickProcessButton()
    {
        PlayButtonSFX();
        var count = int.TryParse(countText.Text, out var shown) ? shown : 0;
        if (count > maxCount)
        {
            Dialogs.Message("Insufficient material.");
            return;
        }
        if (count == 0)
            return;
        // Kept: the product is named word by word in the game's language, as the bag names it; named as the recipe
        // writes it, the Korean question asked in English what it made (fault: a plainly wrong result).
        var question = Localization.Format(
            "[{0}]\nDo you want to create {1} times?",
            ItemNames.Translate(makeSlot.EquipmentName, isUniliteral: false),
            countText.Text
        );
        if (Dialogs.Ask(question) is { } dialog)
            dialog.OnClickYesButton += StartProcess;
    }

    public void StartProcess() => StartTask(Process());

    IEnumerator Process()
    {
        var exchange = Request
            .To(ExchangeMaterial)
            .With((Field.Recipe, exchangeId), (Field.Times, countText.Text))
            .Blocking();
        yield return exchange;
        if (!exchange.Succeeded)
            yield break;
        ServerFunction.Inventory.MaterialSetting(exchange.Reply, checkRetCode: false);
        resultCountText.Text = countText.Text;
        resultImage.Sprite = makeSlot.GetSprite();
        resultAnimation.Owner.SetActive(true);
        resultSuccessAnimation.Owner.SetActive(true);
        SoundManager.Instance.PlaySFX("UpgradeSuccess");
        resultAnimation.Play(Glow);
        resultSuccessAnimation.Play(Light);
        noticeObject.SetActive(true);
        SetItems();
    }

    /// <summary>The burst of light settles into the success flash, which leaves when it has run.</summary>
    public void CompleteResultAnimation(string animation)
    {
        if (animation == Light)
            resultSuccessAnimation.Play(Success);
        else if (animation == Success)
            resultSuccessAnimation.Owner.SetActive(false);
    }

    /// <summary>The glow leaves once it has run.</summary>
    public void CompleteAnimation(string animation) => resultAnimation.Owner.SetActive(false);

    public void OnCloseResult()
    {
        PlayButtonSFX();
        noticeObject.SetActive(false);
    }

    public override void OnBack()
    {
        PlayButtonSFX();
        try
        {
            base.OnBack();
        }
        catch (Exception)
        {
            base.OnBack();
        }
    }
}
