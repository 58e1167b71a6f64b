/*
 * Answers the start-up request, which asks for no proof, with one dictionary drawn from the server
 * options, the progression formulas and the bundle versions on disk. The effects table is one
 * shared instance that goes into the replies as it is, while the experience lists are lazy and
 * computed only when a reply is enumerated.
 */
using System.Text.Json.Nodes;
using Reply = Kestrune.Protocol.Scripts.Script.StartUp.Reply;

namespace Kestrune.Server.Scripts.StartUp;

static class StartUpScripts
{
    const int OpenState = 0;

    static readonly Dictionary<string, float> StatusEffects = new()
    {
        [Reply.StunSeconds] = 2,
        [Reply.FreezeSeconds] = 2,
        [Reply.PoisonSeconds] = 3,
        [Reply.PoisonDamage] = 0.01f,
    };

    /// <summary>
    /// The level list includes both ends, so an entry's index is its level: a MaxLevel of 50 would
    /// give 51 entries, 0 to 50. The stage list ends at StageCount - 1.
    /// </summary>
    [Script(nameof(Script.StartUp.Configuration), Proof = Proof.None)]
    static object Configuration(ServerOptions options) =>
        new Dictionary<string, object>
        {
            [Reply.OldestBuild] = options.OldestBuild,
            [Reply.ServerState] = options.Maintenance is null ? OpenState : WireSettings.MaintenanceState,
            [Reply.Maintenance] = options.Maintenance ?? "@@",
            [Reply.Bundles] = BundleVersions(options.ContentFolder),
            [Reply.LevelExperience] = Enumerable
                .Range(0, Progression.MaxLevel + 1)
                .Select(Progression.RequiredExperience),
            [Reply.StageExperience] = Enumerable.Range(0, Progression.StageCount).Select(Progression.StageExperience),
            [Reply.Effects] = StatusEffects,
        };

    // Read each time, so that content packed anew reaches clients without a restart.
    internal static JsonNode BundleVersions(string? folder)
    {
        // File.Exists answers false for null, so a missing folder setting and a missing file both
        // give an empty object.
        var file = folder is null ? null : Path.Combine(folder, BundleCatalog.VersionsFile);
        return File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))! : new JsonObject();
    }
}
