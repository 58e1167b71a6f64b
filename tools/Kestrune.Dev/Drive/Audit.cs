using Kestrune.Server.Hosting;
using Kestrune.Server.Storage;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Dev.Drive;

/// <summary>Holds what the client believes it owns against its own server's books.</summary>
static class Audit
{
    /// <summary>In town with no page open, all has been saved.</summary>
    public static bool IsDue => SceneLoader.IsLoaded(Scenes.Lobby) && Sight.Panels.SequenceEqual(["LobbyHUDPanel"]);

    /// <summary>The open mailbox, with nothing over it, shows the mail as the client has it.</summary>
    public static bool IsAtMailbox =>
        SceneLoader.IsLoaded(Scenes.Lobby)
        && Sight
            .Panels.Where(panel => panel is not (LobbyHUDScreen.Panel or BackScreen.Panel))
            .SequenceEqual([MailScreen.Panel]);

    /// <summary><c>audit [DIR]</c>: fails unless all that the client has loaded is as the server has it, and lists the
    /// server's. A client that joined another's server names the folder that holds that server's books.</summary>
    [Verb("audit")]
    static object Check(Driver driver, string books)
    {
        if (Differences(driver, books) is [_, ..] differences)
            throw new DriveException(string.Join(' ', differences));
        return Books(driver, books);
    }

    /// <summary><c>books [DIR]</c>: lists the server's holdings, whatever the client believes it owns.</summary>
    [Verb("books")]
    static object Books(Driver driver, string books) =>
        new { holdings = HoldingsOf(driver, books).SelectMany(kind => kind.Server).Order() };

    public static List<string> Differences(Driver driver, string books = "") =>
        [.. HoldingsOf(driver, books).Where(kind => kind.IsLoaded).SelectMany(Compare)];

    static List<Holding> HoldingsOf(Driver driver, string books)
    {
        if (books == "")
            return Read(driver.Server.Services.GetRequiredService<Database>());
        using var other = new Database(new ServerOptions { DataFolder = books });
        return Read(other);
    }

    static List<Holding> Read(Database books) =>
        books.Read(store => Possessions.Of(store.Characters.Named(GameInformation.FinalUsername)!));

    static IEnumerable<string> Compare(Holding kind) =>
        kind
            .Client.Except(kind.Server)
            .Select(what => $"Only the client has {what}.")
            .Concat(kind.Server.Except(kind.Client).Select(what => $"Only the server has {what}."));
}
