namespace Kestrune.Game.Api.Guilds;

public static class GuildGroup
{
    extension(ServerFunction)
    {
        public static Guild_Instance Guild => Shared.Of<renewGuild>();
    }
}

/// <summary>The requests of guilds, and the search for another player's own accessories.</summary>
public abstract class Guild_Instance
{
    /// <summary>Looks up the player inspected in town, and hands the whole reply to <paramref name="action"/>.</summary>
    public abstract IEnumerator LoadInfomation(Action<string> action);

    /// <summary>Puts the accessories that an inspected player's companion wears on the record of
    /// <paramref name="slot"/>, and draws them on the open companion detail.</summary>
    public abstract IEnumerator OrherCompanionData(PetEquipmentSlot slot, int idnum, int chargen);
}

public sealed class renewGuild : Guild_Instance
{
    public override IEnumerator LoadInfomation(Action<string> action)
    {
        NotBuilt.Yet("guild player search", quiet: true);
        yield break;
    }

    public override IEnumerator OrherCompanionData(PetEquipmentSlot slot, int idnum, int chargen)
    {
        NotBuilt.Yet("another player's companion accessories", quiet: true);
        yield break;
    }
}
