using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// Refines a hundred ores into one of their unique grade, up to ten at a press. The server counts and refines; the
/// screen plays the light and reloads the materials only once it has said yes.
/// </summary>
public sealed partial class MaterialProcessing : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_MATERIA_PROCESSING_SCREEN_STRING;
    const string Light = "Enhancement light effects";
    const float ResultPause = 0.5f;

    /// <summary>The tint of the kinds' buttons not chosen.</summary>
    static readonly Color UnchosenKind = new(0.5f, 0.5f, 0.5f);

    /// <summary>The kinds, from 1: iron, mithril and orihalcon, with their ores' catalogue ids.</summary>
    static readonly int[] Ores = [.. AccessoryRules.Refining.Select(pair => GameTables.Item(pair.Ore).Id)];

    public int iMaterialKinds,
        id,
        max = 1;
    public InventorySlot? slot;
    public bool Maaterial_Insufficient_Number,
        No_Material,
        making_ing,
        isAlreadyPressAnimationBackground;

    static int Count => ProductionCountPopup.iCount;
    MaterialItem? Held => slot is { } cell ? cell.MaterialItemData : null;
    int Owned => Held is { } held ? held.materialCount : 0;
    int Needed => max * Count;

    /// <summary>Where the screen stands, its window over the left half.</summary>
    static readonly Vector3 Place = new(-316, -36, -200);

    protected override void OnFirstFrame()
    {
        NoticeScreen.SetActive(false);
        Owner.LocalPosition = Place;
        SettingLocation.BackButtonlocation(Owner[1].Box);
        ItemImage.Color = Color.Clear;
        OnProductiondifficulty(1);
        making_ing = false;
        ExplanationText.RichText = true;
        ExplanationText.Text = Localization
            .Get("You can process materials to obtain higher quality materials.")
            .Replace("상위 등급", "<color=#00FF00FF>상위등급</color>");
        ProcessingText.Text = CountCaption;
    }

    static string CountCaption => $"{Count} {Localization.Get("Count")}";

    /// <summary>Chooses a kind, from 1, and paints what it has and needs.</summary>
    public void OnProductiondifficulty(int value)
    {
        if (making_ing)
            return;
        for (var i = 0; i < ButtonImage.Length; i++)
            ButtonImage[i].Color = i == value - 1 ? Color.White : UnchosenKind;
        ItemImage.Sprite = null;
        iMaterialKinds = value;
        if (value is >= 1 and <= 3)
        {
            (id, max) = (Ores[value - 1], AccessoryRules.OresPerRefined);
            NextItemImage.Sprite = Art.Sprite(Bundle.Material, AccessoryRules.Refining[value - 1].Refined);
        }
        slot = Store.MaterialInventorySlot.FirstOrDefault(cell => cell.MaterialItemData?.material_EquipmentID == id);
        NewItemCountText.Text = $"{Count}";
        if (Held is { } held)
        {
            ItemImage.Sprite = Art.Sprite(Bundle.Material, held.materialName);
            var enough = held.materialCount >= Needed;
            (Maaterial_Insufficient_Number, No_Material) = (!enough, false);
            ItemImage.Color = enough ? Color.White : ReadOnlyValue.Outcolor;
            PaintCount(held.materialCount, enough);
        }
        else
        {
            ItemImage.Sprite = Art.Sprite(Bundle.Material, SourceName(value));
            ItemImage.Color = ReadOnlyValue.Outcolor;
            PaintCount(0, enough: false);
            Maaterial_Insufficient_Number = No_Material = true;
        }
    }

    static string SourceName(int kind) => kind is >= 1 and <= 3 ? AccessoryRules.Refining[kind - 1].Ore : "";

    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    void PaintCount(int owned, bool enough)
    {
        ItemCountText.Text = $"{owned} / {Needed}";
        ItemCountText.Color = enough ? Color.Green : Color.Red;
    }

    /// <summary>The count popup's arrows change the figures; its yes button chooses the kind again, which paints them.</summary>
    public void CountTextUpdate()
    {
        ProcessingText.Text = CountCaption;
        ItemCountText.Text = $"{Owned} / {Needed}";
        NewItemCountText.Text = $"{Count}";
    }

    public void OnMultyCountButtonClick()
    {
        if (making_ing)
            return;
        if (Screens.Open<ProductionCountPopup>(ProductionCountPopup.Panel) is { } popup)
        {
            popup.InitTitleMessage("Set Production Count");
            popup.SetMinMax(1, AccessoryRules.MostAtOnce);
        }
    }

    public void OnMakingButtonClick()
    {
        if (making_ing)
            return;
        if (Maaterial_Insufficient_Number || No_Material)
        {
            Dialogs.Message("Insufficient material.");
            return;
        }
        if (
            Store.InventoryFullCheck(InventoryType.MATERIAL)
            || Held is not { materialName.Length: > 0 }
            || max == 0
            || Owned < Needed
        )
            return;
        Dialogs.Ask(Question(iMaterialKinds, Count)).IfExists()?.IsMaterialProcessing = true;
    }

    /// <summary>The question: the count, in green, goes where the wording says "0회".</summary>
    public static string Question(int kind, int count)
    {
        var text = Localization.Get("Do you want to create 0 times?");
        var name = kind switch
        {
            1 => "Iron Ore",
            2 => "Mithril",
            3 => "Orichalcone",
            _ => "",
        };
        // Only the count's "0회" takes the count: a wording without it, as the English one, reads as it stands.
        return text.Replace("0회", "<color=#00FF00FF>0회</color>")
            .Replace("Material", name)
            .Replace("0회", $"{count}회");
    }

    public IEnumerator MakingMaterial()
    {
        if (making_ing || Held is not { } held)
            yield break;
        making_ing = true;
        var refine = Request
            .To(MakeMaterial)
            .With((Field.Count, Count), (Field.Material, held.material_EquipmentID))
            .With(Field.MaterialCount, held.materialCount)
            .Blocking();
        yield return refine;
        // Kept: only a success plays the light and says "Material processing succeeded."; a refusal is told by its
        // own message and refines nothing (fault: a failure reported as success).
        if (!refine.Succeeded)
        {
            making_ing = false;
            yield break;
        }
        ShowEffect();
        yield return Wait.Seconds(successFailed.Duration(Light));
        // Unless a tap has started the result and it has not yet told its notice: a result that has told it is told
        // once more, glow, notice and reload.
        if (!isAlreadyPressAnimationBackground)
            OnAnimationBackgroundButtonClick();
    }

    void ShowEffect()
    {
        newItemSprite.Sprite = NextItemImage.Sprite;
        AccessoryWorkshop.DimPicker();
        InventoryType.MATERIAL.MarkStale();
        newItemCount.Text = $"{Count}";
        effect.SetActive(true);
        successFailed.TimeScale = 1;
        SoundManager.Instance.PlaySFX("StoneCraftSuccess");
        successFailed.Play(Light);
    }

    /// <summary>Skips the rest of the light: the glow, the notice, and counts from the reloaded bag.</summary>
    public void OnAnimationBackgroundButtonClick()
    {
        if (isAlreadyPressAnimationBackground)
            return;
        isAlreadyPressAnimationBackground = true;
        StartTask(Result());
    }

    IEnumerator Result()
    {
        skeletonAnimation.Owner.SetActive(true);
        (skeletonAnimation.AnimationName, skeletonAnimation.TimeScale) = ("", 1);
        yield return null;
        skeletonAnimation.Play("success glow");
        successFailed.TimeScale = 4;
        yield return null;
        successFailed.Play("success");
        isAlreadyPressAnimationBackground = false;
        NoticeText.RichText = true;
        NoticeText.Text = Localization
            .Get("Material processing succeeded.")
            .Replace("성공", "<color=#00FF00FF>성공</color>");
        NoticeScreen.SetActive(true);
        yield return Wait.Seconds(ResultPause);
        InventoryType.MATERIAL.MarkStale();
        if (InventorySystemScreen.Current is { } grid)
            yield return grid.InitializeMaterialsTab(false, false);
        else
            yield return InventoryType.MATERIAL.EnsureLoaded();
        successFailed.AnimationName = "";
        effect.SetActive(false);
        making_ing = false;
        OnProductiondifficulty(iMaterialKinds);
    }

    public void OnCloseNoice() => NoticeScreen.SetActive(false);

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        OnBack();
    }

    public override void OnBack()
    {
        // Kept: the way back waits for a run. The ores are counted from the bag as it stands, which is read again only
        // at the run's end, so a back meanwhile would open the processing again on the ores that the server took
        // (fault: a plainly wrong result).
        if (making_ing)
            return;
        InventorySystemScreen.m_bMessagePopupWindow = false;
        AccessoryWorkshop.DimPicker();
        base.OnBack();
        AccessoryWorkshop.BackToMenu();
    }
}
