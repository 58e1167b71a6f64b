namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The smith's accessory workshop, and the refining of its ores.</summary>
    public static class Accessories
    {
        const string Folder = "Generate_Items/Blacksmith/MakingAccessories/";

        /// <summary>Refines ores of one kind into their unique grade, as many as asked, at the price of ores.</summary>
        public static readonly Script MakeMaterial = new(Folder + "renew_GetMakingMaterial.php", "MakingMaterial");

        public static class Field
        {
            public const string Count = "count";
            public const string Material = "materialid";

            /// <summary>How many the client believes it holds; the server counts for itself.</summary>
            public const string MaterialCount = "materialcount";
        }
    }
}
