/*
 * Turns refusals into popups for the player. Plain notices end in normalError, which shows one
 * only if the error panel is not open; their wording is picked by the game's language in
 * ByLanguage or by the device's in ByDevice. The duplicate login, gold and diamond popups go
 * straight to Dialogs instead, because they must set a flag on the dialog they get back.
 */
namespace Kestrune.Game.Net;

/// <summary>The ready-made popups for refusals, reached as <see cref="ServerFunction.Error"/>.</summary>
public sealed class ErrorPopups
{
    /// <summary>
    /// The order is tied to KoreanBagNames, which is indexed by these values, and the names
    /// themselves are shown to players on devices that are not Korean. Reordering or renaming a
    /// value changes visible text.
    /// </summary>
    public enum InventoryType
    {
        Weapons,
        Armor,
        Companion,
        Material,
        Accessory,
        Costume,
        Item,
        ERROR,
    }

    const string BuyMore = "Do you wish to purchase more?";

    /// <summary>
    /// One entry for each InventoryType, in the same order; the last, for ERROR, is empty so that
    /// the lookup stays within the array.
    /// </summary>
    static readonly string[] KoreanBagNames = ["무기구", "방어구", "동료", "재료", "악세서리", "코스튬", "포션", ""];

    /// <summary>A message that the player has not yet dismissed stays; the new one is not shown.</summary>
    public void normalError(string text)
    {
        if (!Screens.IsOpen(DynamicErrorScreen.Panel))
            Dialogs.Message(text);
    }

    public void ErrorWindow(string text) => normalError(text);

    /// <summary>
    /// The text is looked up before formatting, so the code fills the placeholder of the translated
    /// sentence.
    /// </summary>
    public void ErrorWindow(int code) =>
        normalError(string.Format(Localization.Get("error_code_notice_cafe_qna_text"), code));

    /// <summary>Takes the place of any message already showing. OK ends the game.</summary>
    public void DuplicateLogin()
    {
        // Bypasses normalError, whose check would drop this message while another is open. With no
        // screen manager or no dialog there is no OK to press, so Out is called at once.
        var dialog = UIScreenManager.isInstance
            ? Dialogs.Message("Duplicate login detected. \n Please restart again.")
            : null;
        if (dialog.Exists())
            dialog.Game_Out = true;
        else
            MemoryManager.Instance.Out();
    }

    /// <summary>
    /// The flag is set on the returned dialog only if there is one; otherwise the assignment is
    /// skipped.
    /// </summary>
    public void GoldErrorPopup() =>
        Dialogs
            .Ask("Insufficient Gold.", Localization.IsKorean ? "You can exchange diamond to the gold" : BuyMore)
            .IfExists()
            ?.IsOpenGold = true;

    public void DiamondErrorPopup() =>
        Dialogs
            .Ask("Insufficient Diamond.", Localization.IsKorean ? "Diamond can only be bought by cash" : BuyMore)
            .IfExists()
            ?.IsOpenDiamond = true;

    /// <summary>
    /// Besides the notice, closes the purchase confirmation and resets the trade screen's item if
    /// that screen is found.
    /// </summary>
    public void SoldItem()
    {
        ByLanguage("이미 판매된 아이템입니다.", "This item has already been sold.");
        Screens.Close(TradeConfirmPurchaseScreen.Panel);
        Screens.Find<TradeScreen>(TradeScreen.Panel).IfExists()?.OnResetTradeItem();
    }

    public void FriendCountOver() => ByLanguage("친구 창이 가득 찼습니다.", "The friend window is full.");

    public void TargetFriendCountOver() =>
        ByLanguage("상대방의 친구 창이 가득 찼습니다.", "Target's friends are full.");

    public void AlreadyFriend() => ByLanguage("상대방은 이미 친구 입니다.", "He's already friends.");

    public void AlreadyRequested() => ByLanguage("친구 요청을 이미 요청 하였습니다.", "I already made a request.");

    public void RequestExceeded() =>
        ByLanguage(
            "친구 요청 수가 한계에 도달했습니다. \n기존 요청을 삭제하십시오.",
            "The number of friend requests has reached the limit. Please delete the existing request."
        );

    public void TargetRequestExceeded() =>
        ByLanguage(
            "상대방의 친구 요청 수가 한계에 도달했습니다.",
            "The friend request list for the destination is full."
        );

    public void MailOverlap() => ByLanguage("이미 수령한 우편 입니다.", "This is the mail I've already received.");

    public void InventoryFull() => ByLanguage("가방이 이미 최대 크기 입니다.", "The bag has reached its maximum size.");

    public void InventoryFull(InventoryType bag)
    {
        var name = GetInventoryString(bag);
        ByLanguage($"{name} 가방이 이미 최대 크기 입니다.", $"The {name} bag has reached its maximum size.");
    }

    /// <summary>
    /// Maps a server code to its bag: PotionInventoryFull gives Item, which is named "포션" on a
    /// Korean device and "Item" elsewhere. An unlisted code becomes ERROR rather than throwing.
    /// </summary>
    public void InventoryFull(int code) =>
        InventoryFull(
            (eError)code switch
            {
                eError.WeaponInventoryFull => InventoryType.Weapons,
                eError.ArmorInventoryFull => InventoryType.Armor,
                eError.CompanionInventoryFull => InventoryType.Companion,
                eError.PotionInventoryFull => InventoryType.Item,
                eError.MaterialInventoryFull => InventoryType.Material,
                eError.AccessoryInventoryLack => InventoryType.Accessory,
                eError.CostumInventoryFull => InventoryType.Costume,
                _ => InventoryType.ERROR,
            }
        );

    public string GetInventoryString(InventoryType bag) => Device.IsKorean ? KoreanBagNames[(int)bag] : bag.ToString();

    public void MarketAddItemError() =>
        ByDevice("마켓에 진입할 수 없는 재료 입니다.", "It is a material that can not enter the market.");

    public void MarketAddItemError2() =>
        ByDevice("아이템 항목이 없거나 유효하지 않습니다.", "The item is missing or invalid.");

    public void SkillResetFail() => ByDevice("스킬 초기화에 실패하였습니다.", "Skill initialization failed.");

    public void NotAchievedClear() => normalError("not_yet_done_achievements_text");

    void ByLanguage(string korean, string other) => normalError(Localization.IsKorean ? korean : other);

    void ByDevice(string korean, string other) => normalError(Device.IsKorean ? korean : other);
}
