namespace Kestrune.Server.Rooms;

sealed class PlayerDirectory(Database database) : IPlayerDirectory
{
    public bool HasCharacter(long accountId, string name) =>
        database.Read(store => store.Characters.Of(accountId).Exists(character => character.Name == name));

    public string? PlayingAs(long accountId) =>
        database.Read(store =>
            store.Accounts.Find(accountId) is { } account ? store.Characters.Find(accountId, account.Slot)?.Name : null
        );

    // This server keeps no guilds yet.
    public string? GuildOf(long accountId) => null;
}
