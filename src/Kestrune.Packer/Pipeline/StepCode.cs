/*
 * Digests the source text that a step depends on, read from the assembly's embedded resources, so
 * that a change in it changes the keys of that step's jobs. Behind starts from the files in the
 * step's namespace folder and follows capitalised words to the files that declare types of those
 * names, until no new file turns up. The match is by text, so it can take in a file that is not
 * really used, at the cost of a needless repack.
 */
using System.Text.RegularExpressions;

namespace Kestrune.Packer.Pipeline;

/// <summary>
/// Fingerprints the code behind a step: the files of its folder, and every embedded source file that declares a
/// type which they name, and so on. An edit elsewhere repacks nothing.
/// </summary>
static partial class StepCode
{
    /// <summary>
    /// Must stand above Declaring, because static fields are set in the order of the text.
    /// </summary>
    static readonly Code[] Files = [.. ReadEmbedded()];

    /// <summary>
    /// A type declared in several files, such as a partial class, leads to each of them.
    /// </summary>
    static readonly ILookup<string, Code> Declaring = Files
        .SelectMany(file => Declaration().Matches(file.Text), (file, match) => (file, Type: match.Groups[1].Value))
        .ToLookup(found => found.Type, found => found.file);

    public static string Fingerprint(Type step) => JobCache.KeyOf(Behind(step).Select(file => file.Text));

    public static IEnumerable<string> FilesBehind(Type step) => Behind(step).Select(file => file.Path);

    static IEnumerable<Code> Behind(Type step)
    {
        // The namespace Kestrune.Packer.Maps gives the folder "Packer/Maps/"; its subfolders match
        // too.
        var folder = step.Namespace!["Kestrune.".Length..].Replace('.', '/') + "/";
        var used = Files.Where(file => file.Path.StartsWith(folder)).ToHashSet();
        var unread = new Queue<Code>(used);
        // Add is true only for a file not met before, so files that name each other are queued
        // once and the loop ends.
        while (unread.TryDequeue(out var file))
            foreach (var other in file.Names.SelectMany(name => Declaring[name]).Where(used.Add))
                unread.Enqueue(other);
        // Taken in the order of Files, so the digest does not depend on the order of the search.
        return Files.Where(used.Contains);
    }

    static IEnumerable<Code> ReadEmbedded()
    {
        var assembly = typeof(StepCode).Assembly;
        foreach (var resource in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
            // Lines that hold only a comment are removed, so editing them repacks nothing. A
            // comment after code on its line still counts.
            var text = Comment().Replace(reader.ReadToEnd(), "");
            yield return new Code(
                resource.Replace('\\', '/'),
                text,
                [.. TypeName().Matches(text).Select(name => name.Value)]
            );
        }
    }

    [GeneratedRegex(@"\b(?:class|record|struct|enum|interface) ([A-Z]\w*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\b[A-Z]\w*")]
    private static partial Regex TypeName();

    [GeneratedRegex(@"^ *//.*\n", RegexOptions.Multiline)]
    private static partial Regex Comment();

    sealed record Code(string Path, string Text, HashSet<string> Names);
}
