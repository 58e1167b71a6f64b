using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kestrune.Server.Hosting;

/// <summary>Hands out the packed bundles to anyone: they are needed before sign-in.</summary>
sealed class BundleFolder : IServerFeature
{
    public void Map(WebApplication app)
    {
        app.MapGet($"/{WireNames.BundleFolder}{WireNames.BundleVersionList}", ListVersions);
        app.MapGet($"/{WireNames.BundleFolder}{{**path}}", Serve);
    }

    static string ListVersions(ServerOptions options) =>
        string.Join(
            ',',
            StartUpScripts.BundleVersions(options.ContentFolder).AsObject().Select(bundle => bundle.Value)
        );

    static IResult Serve(string path, ServerOptions options)
    {
        if (options.ContentFolder is null || path.Contains('\0'))
            return Results.NotFound();

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.ContentFolder));
        var file = Path.GetFullPath(path, root);
        var isInside = file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        // Opened as a stream, because the length of a linked file is otherwise that of the link.
        return isInside && File.Exists(file) ? Results.Stream(File.OpenRead(file)) : Results.NotFound();
    }
}
