namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>What many scripts share.</summary>
    public static class Common
    {
        /// <summary>The member of a reply's keyed object that holds its result code.</summary>
        public const string CodeKey = "retCode";

        /// <summary>The grades of items as replies spell them, indexed by grade.</summary>
        public static readonly string[] Grades =
        [
            "NONE",
            "ONESTAR",
            "TWOSTAR",
            "THREESTAR",
            "FOURSTAR",
            "FIVESTAR",
            "SIXSTAR",
            "SEVENSTAR",
        ];

        /// <summary>Whether a piece is worn, as replies and forms spell it.</summary>
        public const string Equipped = "EQUIPPED";
        public const string Unequipped = "UNEQUIPPED";

        /// <summary>Whether an accessory is worn by a companion, as replies and forms spell it.</summary>
        public const string CompanionEquipped = "CEQUIPPED";
        public const string CompanionUnequipped = "UNCEQUIPPED";

        public static class Field
        {
            /// <summary>The login id that sign-in handed out.</summary>
            public const string LoginId = "uuid";

            /// <summary>The check value over the sum of a form's numbers.</summary>
            public const string Encoded = "encodeClient";

            /// <summary>The account and the character, of older forms.</summary>
            public const string Account = "idnum";
            public const string Character = "chargen";

            /// <summary>The check value over the account, the character and further values.</summary>
            public const string Codec = "codec";
        }
    }
}
