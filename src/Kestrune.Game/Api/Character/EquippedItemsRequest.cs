using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Api.Character;

/// <summary>Loads what one character wears, into the player's own slots or into the inspected player's.</summary>
public static class EquippedItemsRequest
{
    const int Own = -1;
    const int GemSockets = 6;

    extension(ServerFunction)
    {
        /// <param name="action">When given, it gets the reply text and nothing is stored.</param>
        public static IEnumerator EquipmentItemRest(
            Action<string>? action = null,
            int randID = Own,
            int gender = Own,
            bool isMyCharacter = true
        )
        {
            var account = randID == Own ? GameInformation.UserIDRandNumber : randID;
            var character = gender == Own ? GameInformation.CharacterPlayer : gender;
            return ServerFunction.Character.EquipmentItemRest(action, account, character, isMyCharacter);
        }
    }

    internal static void Dress(JsonView reply, bool isMyCharacter, int character)
    {
        var outfit = isMyCharacter ? EquipmentDataHandlerVer2.Instance.Worn : EquipmentDataHandlerVer2.Instance.Other;
        AtlasChoice.GameInfor_AtlasSet(isMyCharacter, character);
        var worn = PutOnPieces(outfit, reply[Script.Character.Worn.Gear]);
        var style = reply[Script.Character.Worn.Looks];
        AtlasChoice.GameInfor_AtlasSet(
            isMyCharacter,
            character,
            worn,
            style[Script.Records.Looks.Hair].Int,
            style[Script.Records.Looks.Face].Int
        );

        foreach (var gem in reply[Script.Character.Worn.Gems])
        {
            var piece = PieceKindOf(gem) is { } kind ? outfit[kind].Piece : null;
            // A gem of a kind that this reply dresses none of has no piece: one that would write into it ends the
            // reading there, and only one that would not is counted, by its bonus alone.
            if (piece is null && WritesIntoPiece(gem))
                throw new ReplyException($"Unknown equipment type {gem[Script.Records.Gear.Piece]}.");
            // The worn gems are counted and marked full; their names and upgrades come with the character load.
            var (type, amount) = GemReader.Read(piece, gem, GemReader.Worn, named: false);
            if (isMyCharacter)
                new GameStatsInfo().AddGemstoneBonus(type, amount);
            else
                new OtherPlayerGameStatsInfo().AddGemstoneBonus(type, amount);
        }

        // The player's own accessories come with the character load.
        if (!isMyCharacter)
            PutOnAccessories(outfit, reply[Script.Character.Worn.Accessories]);
    }

    static Dictionary<EquipType, string> PutOnPieces(Outfit outfit, JsonView rows)
    {
        Dictionary<EquipType, string> names = [];
        foreach (var row in rows)
        {
            var kind =
                PieceKindOf(row)
                ?? throw new ReplyException($"Unknown equipment type {row[Script.Records.Gear.Piece]}.");
            var slot = outfit[kind];
            EquipmentReader.Read(slot.Piece, row, EquipmentReader.Worn);
            slot.EquipSlotStatus = SlotStatus.EQUIPPED;
            names[kind] = slot.Piece.itemName;
        }
        return names;
    }

    static void PutOnAccessories(Outfit outfit, JsonView rows)
    {
        foreach (var row in rows.Where(row => AccessoryReader.PlaceOf(row) != EquipType.EMPTY))
        {
            var slot = outfit[AccessoryReader.PlaceOf(row)];
            slot.Accessory = AccessoryReader.ReadSearched(row);
            slot.EquipSlotStatus = SlotStatus.EQUIPPED;
        }
    }

    static bool WritesIntoPiece(JsonView gem)
    {
        var row = GemReader.Worn.Over(gem);
        return row[Script.Records.Gem.Bonus].Int == GemReader.HitRateBonus
            || row[Script.Records.Gem.Socket].Int is >= 1 and <= GemSockets;
    }

    static EquipType? PieceKindOf(JsonView row) =>
        row[Script.Records.Gear.Piece].Word<EquipType>() is (>= EquipType.WEAPON and <= EquipType.SHOES) and var kind
            ? kind
            : null;
}
