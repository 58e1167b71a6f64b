namespace Kestrune.Server.Accounts;

public enum SavedGame
{
    Novice,
    Veteran,
}

static class SavedGames
{
    public static void Seed(Store store, SavedGame save, string deviceSecret)
    {
        var account = store.Accounts.Open(deviceSecret);
        if (store.Characters.Find(account.Id, Character.MaleSlot) is null)
            store.Characters.Create(account.Id, Character.MaleSlot, $"{save}{account.Id}");
    }
}
