namespace Kestrune.Protocol.Rules;

/// <summary>What a trade may take from its giver.</summary>
public static class TradeRules
{
    /// <summary>The material that stands for stamina: its count is the holder's stamina, and giving keys gives it.</summary>
    public const string Key = "Key";

    /// <summary>The keys that always stay with their holder.</summary>
    public const int KeysKept = 500;

    /// <summary>
    /// The calls by which a trader's own client shows its offer in the partner's window: the gold as the field's text,
    /// and each good as its id first, then, for a stack, its name and count.
    /// </summary>
    public static class Calls
    {
        public const string Gold = "SendChangeGoldAmount";
        public const string Stack = "ReceiveAddItemData";
        public const string Piece = "ReceiveAddItemData2";
        public const string Companion = "ReceiveAddCompanionData";

        /// <summary>A good put in the window; a change gives a stack its new count, and takes out a piece or a companion.</summary>
        public const int Add = 0;
        public const int Change = 1;

        /// <summary>The window's own numbers of the goods' kinds.</summary>
        public const int Weapon = 1;
        public const int Armor = 2;
        public const int Consumable = 3;
        public const int Material = 4;
    }
}
