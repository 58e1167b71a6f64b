/*
 * Turns a result code from the game server into the text for the player, in one switch with no
 * state of its own. WWWUtility.ToString hands each code to Of, and WWWUtility.ErrorString shows
 * what comes back in an error window. An arm takes its text either from Localization.Get, with the
 * English sentence as the argument, or from Pick, which chooses between a Korean text written here
 * and a second text. The empty text is a signal and not a message: on it ErrorString logs the code
 * and shows its number, unless the code is Success.
 */
using System.Globalization;

namespace Kestrune.Game.Net;

/// <summary>What the player is told for each result code. A code with no message gives the empty text.</summary>
static class ResultTexts
{
    /// <summary>
    /// The sentence goes through Localization.Get with its placeholders still in it, and the
    /// numbers are filled in afterwards, so an edit here also changes what is looked up. {0} is the
    /// shortest length and serves both ranges, {1} is the longest Latin name and {2} the longest
    /// with Hangul. A translation may reorder them, but an index above 2 makes string.Format throw.
    /// </summary>
    const string GuildNameLength = "A guild's name has {0} to {1} letters, or {0} to {2} with Hangul.";

    /// <summary>
    /// A code without an arm falls to the last one, and so does a number that eError does not
    /// define, since ErrorString casts the server's number unchecked. Codes joined with "or" share
    /// the Korean sentence, but code.ToString() still tells them apart in other languages:
    /// DBQueryError reads "DBQueryError" and ClientDataError reads "ClientDataError". For
    /// LoginFailure, ErrorString opens the duplicate login popup instead of showing this text, yet
    /// still returns it, and Request puts it into the exception that is reported.
    /// </summary>
    public static string Of(eError code) =>
        code switch
        {
            eError.Failure => Pick("접속에 실패했습니다.", code.ToString()),
            eError.DBConnectError => Pick("데이터 베이스 연결을 실패했습니다.", code.ToString()),
            eError.DBQueryError or eError.ClientDataError or eError.LoginFailure or eError.NumberAlreadyChanged => Pick(
                "데이터 베이스 쿼리에서 문제가 발생했습니다.",
                code.ToString()
            ),
            eError.DecryptionError => Pick("암호화해석에 실패했습니다.", code.ToString()),
            eError.BlockUser => Pick("차단된 유저 입니다.", code.ToString()),
            eError.NoUserCharacter => Pick("유저의 해당 캐릭터 정보가 없습니다.", code.ToString()),
            eError.GoldLack => Localization.Get("Insufficient Gold."),
            eError.GemLack => Localization.Get("Insufficient Diamond."),
            eError.Equipment_is_Different => Pick("장비의 개수가 맞지 않습니다.", code.ToString()),
            eError.NicknameOverlap => Pick("닉네임이 이미 존재합니다.", code.ToString()),
            eError.AccessoryMatierlError => Pick("악세서리 아이디 혹은 개 수가 잘못되었습니다.", code.ToString()),
            eError.InventoryFull
            or eError.WeaponInventoryFull
            or eError.ArmorInventoryFull
            or eError.CompanionInventoryFull
            or eError.PotionInventoryFull
            or eError.MaterialInventoryFull
            or eError.AccessoryInventoryLack
            or eError.CostumInventoryFull => Localization.Get("Inventory slots are full!"),
            eError.MatierlCountLack => Pick("제작에 필요한 재료가 부족합니다.", code.ToString()),
            eError.UuidTimeout => Pick("정보 갱신 시간이 지났습니다.", code.ToString()),
            eError.StoreYypeError => Pick("상점 타입이 맞지 않습니다.", code.ToString()),
            eError.Accessory_MaxEnhancementError => Localization.Get("The accessory Upgrade Level is not MAX."),
            eError.End_of_UpgradeCount => Localization.Get("You have already used all of the upgrades."),
            eError.TardeError => Pick("교환 검증이 실패했습니다.", code.ToString()),
            eError.Normal_AccessoryUpgradeFull
            or eError.Rare_AccessoryUpgradeFull
            or eError.Unique_AccessoryUpgradeFull
            or eError.Legendary_AccessoryUpgradeFull => Localization.Get("Upgrade is already at its highest."),
            eError.AccessoryRankError => Pick(
                "악세서리 데이터 오류 입니다. 등급이 존재하지 않습니다.",
                code.ToString()
            ),
            eError.AccessoryUltimateUpgradeFailure => Localization.Get("Ultimate upgrade failed."),
            eError.AccessoryUltimateUpgradeDestruction => Localization.Get(
                "Item was destroyed because reinforcement failed."
            ),
            eError.AccessoryOptionScrollLack => Localization.Get(
                "No option conversion scrolling found for the machine."
            ),
            eError.MaterialAdvancedCreateFaile_MaterialLack => Localization.Get("Insufficient material."),
            eError.MinLevelError_10 => Pick("10 레벨 이상부터 가능합니다.", "Available from level 10."),
            eError.StaminaLack => Localization.Get("Insufficient Stamina."),
            eError.StardustLack => Pick("스타더스트 가 부족합니다.", "There is not enough Stardust."),
            eError.PieceOfLifeLcak => Localization.Get("You don't have enough the life fragments"),
            eError.MailTypeError => Pick("우편 타입이 맞지 않습니다.", code.ToString()),
            eError.PotionNoMateirl => Localization.Get("Not enough material"),
            eError.EvolutionStonFaile => Pick(
                "에볼루션 스톤 제작에 실패했습니다.",
                "Failed to produce Evolution Stone."
            ),
            eError.EvolutionStonNotSelect => Pick("에볼루션 스톤을 선택해주세요.", "Please choose Evolution Stone."),
            eError.ChaosGateStartError => Pick(
                "입장 조건을 충족하지 못하여 입장할 수 없습니다.(4-8스테이지 클리어 후 입장이 가능합니다.)",
                "You can not enter because you do not meet the entrance conditions. (You can enter after 4-8 stages clear.)"
            ),
            eError.TradeGoldMin => Pick(
                "골드의 최소 입력 값은 100G 입니다. 최소 가격 이상 입력해 주세요",
                "The minimum input value of the gold is 100 G.\vPlease enter more than the minimum price."
            ),
            eError.TradeGemMin => Pick(
                "다이아의 최소 입력 값은 10 입니다. 최소 가격 이상 입력해 주세요",
                "The minimum input value of the diamond is 10.\vPlease enter more than the minimum price."
            ),
            eError.ArenaStartError => Pick(
                "입장 조건을 충족하지 못하여 입장할 수 없습니다.(3-10스테이지 클리어 후 입장이 가능합니다.)",
                "You can not enter because you do not meet the entrance conditions. (You can enter after 3-10 stages clear.)"
            ),
            eError.ItemExchangeError => Pick("잘 못된 교환 요청입니다.", "Wrong exchange request."),
            eError.ItemExchangeLack => Pick("아이템이 부족합니다.", "Insufficient material."),
            eError.ItemExchangeFail => Pick("교환에 실패했습니다.", "Exchange failed."),
            // Our server's own refusals of a name to found a guild by, which the founding form leaves to it.
            eError.GuildNameLetters => Localization.Get("Special characters are not allowed."),
            eError.GuildNameLength => string.Format(
                CultureInfo.InvariantCulture,
                Localization.Get(GuildNameLength),
                CharacterNames.Shortest,
                CharacterNames.LongestLatin,
                CharacterNames.LongestWithHangul
            ),
            eError.GuildNameWord => Localization.Get("This name can not be used."),
            _ => "",
        };

    /// <summary>
    /// Asks the device's language at each call, so nothing is remembered between calls. Both texts
    /// are built before the choice, which costs a code.ToString() even on a Korean device. Where
    /// the second argument is code.ToString(), a player with any other language sees the bare enum
    /// name, so renaming such a member of eError changes what is shown.
    /// </summary>
    static string Pick(string korean, string other) => Device.IsKorean ? korean : other;
}
