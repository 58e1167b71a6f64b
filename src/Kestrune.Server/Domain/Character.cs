namespace Kestrune.Server.Domain;

/// <summary>One of an account's two characters. What a transaction changes in it is saved when that commits.</summary>
public sealed class Character(Store store, long id, long accountId, int slot, string name)
{
    public const int MaleSlot = 0;
    public const int FemaleSlot = 1;

    public long Id => id;
    public long AccountId => accountId;
    public int Slot => slot;
    public string Name => name;
    public Store Store => store;

    /// <summary>A feature's own state: a class with settable properties, stored as JSON under the class's name.</summary>
    public T State<T>()
        where T : class, new() => store.Characters.StateOf<T>(id);
}
