/*
 * Builds the start-up configuration from the server's options, the progression rules and the
 * bundle versions file, which BundleVersions looks for in the content folder.
 */
using System.Text.Json.Nodes;

namespace Kestrune.Server.Scripts.Boot;

static class BootScripts
{
    const int OpenState = 0;

    static readonly Dictionary<string, float> StatusEffects = new()
    {
        ["Stun"] = 2,
        ["Freeze"] = 2,
        ["Poisin"] = 3,
        ["Poison Dmg"] = 0.01f,
    };

    /// <summary>
    /// A maintenance text sets both the state and the details; without one, the state is open and
    /// the details are "@@". Both experience lists start at 0, so an entry's index is its level or
    /// stage.
    /// </summary>
    [Script(nameof(Script.StartUp.Configuration), Proof = Proof.None)]
    static object Configuration(ServerOptions options) =>
        new
        {
            BuildVersion = options.OldestBuild,
            ServerState = options.Maintenance is null ? OpenState : WireSettings.MaintenanceState,
            InspectionDetails = options.Maintenance ?? "@@",
            bundle_Information = BundleVersions(options.ContentFolder),
            Required_Exps = Enumerable.Range(0, Progression.MaxLevel + 1).Select(Progression.RequiredExperience),
            Stage_Exps = Enumerable.Range(0, Progression.StageCount).Select(Progression.StageExperience),
            Dmg = StatusEffects,
        };

    // Read each time, so that content packed anew reaches clients without a restart.
    internal static JsonNode BundleVersions(string? folder)
    {
        // With no folder the path is null, for which File.Exists gives false, so the reply holds
        // an empty object.
        var file = folder is null ? null : Path.Combine(folder, BundleCatalog.VersionsFile);
        return File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))! : new JsonObject();
    }
}
