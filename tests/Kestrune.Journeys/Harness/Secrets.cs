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

    public static IEnumerable<string> Of(Client client) =>
        Sources
            .Select(client.Get<string>)
            .Concat([WireSettings.BootPassCode, WireSettings.LoadingPassCode, WireSettings.PartyChatCode])
            .Where(secret => secret != "");

    public static void AssertUnlogged(List<string> secrets, IEnumerable<Client> clients)
    {
        foreach (var log in clients.SelectMany(client => Directory.GetFiles(client.Folder, "*.log")).Distinct())
            Assert.False(secrets.Exists(File.ReadAllText(log).Contains), $"{log} holds a secret.");
    }
}
