using Kestrune.Engine.Platform;
using Kestrune.Protocol.Requests;

namespace Kestrune.Journeys.Harness;

/// <summary>Whatever a journey does, no log of a client or its server may hold one of these.</summary>
static class Secrets
{
    static readonly string[] Sources =
    [
        "Device.Id",
        "GameServices.PlayerId",
        "GameInformation.UserUniqueID",
        "CEncryption.EncryptionKey",
    ];

    static readonly string[] PassCodes =
    [
        WireSettings.BootPassCode,
        WireSettings.LoadingPassCode,
        WireSettings.PartyChatCode,
    ];

    public static IEnumerable<string> Of(Client client) =>
        Sources.Select(client.Get<string>).Concat(PassCodes).Where(secret => secret != "");

    /// <summary>What can be known of a program that takes no commands: its device id and the pass codes.</summary>
    public static List<string> InFolder(string folder) =>
        [File.ReadAllText(Path.Combine(folder, Device.IdFileName)).Trim(), .. PassCodes];

    public static void AssertUnlogged(List<string> secrets, IEnumerable<Client> clients) =>
        AssertUnlogged(secrets, clients.Select(client => client.Folder));

    public static void AssertUnlogged(List<string> secrets, IEnumerable<string> folders)
    {
        foreach (var log in folders.Distinct().SelectMany(folder => Directory.GetFiles(folder, "*.log")))
            Assert.False(secrets.Exists(File.ReadAllText(log).Contains), $"{log} holds a secret.");
    }
}
