namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The characters of an account, as the selection shows them.</summary>
    public static class Roster
    {
        public static readonly Script CharacterList = new("Login/Characters_InitData/renew_Equipment.php", "Equipment");
    }
}
