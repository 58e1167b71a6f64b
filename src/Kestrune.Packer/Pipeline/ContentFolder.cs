namespace Kestrune.Packer.Pipeline;

/// <summary>The folder of sources. Paths are relative to it, with forward slashes.</summary>
public sealed class ContentFolder(string root)
{
    public SourceFile File(string path) =>
        System.IO.File.Exists(Path.Combine(root, path))
            ? new SourceFile(path, System.IO.File.ReadAllText(Path.Combine(root, path)).ReplaceLineEndings("\n"))
            : throw new ContentException($"{path}: there is no such file.");

    /// <summary>The matching files in a folder and those below it, in the order of their paths.</summary>
    public IEnumerable<SourceFile> Files(string folder, string pattern) =>
        Directory.Exists(Path.Combine(root, folder))
            ? Directory
                .EnumerateFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
                .Select(File)
            : [];
}

public sealed record SourceFile(string Path, string Text)
{
    /// <summary>The file's name without its extension.</summary>
    public string Stem => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The lines that are not blank, with their numbers.</summary>
    public IEnumerable<(int Number, string Text)> Lines() =>
        Text.Split('\n')
            .Select((line, index) => (index + 1, line))
            .Where(each => !string.IsNullOrWhiteSpace(each.line));

    public ContentException Error(int line, string message) => new($"{Path}:{line}: {message}");

    /// <summary>Reads something that stands on a line; a malformed value becomes an error that names the line.</summary>
    public T At<T>(int line, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (FormatException failure)
        {
            throw Error(line, failure.Message);
        }
    }
}

/// <summary>A fault in the sources. Its message is all that the person who made it needs to see.</summary>
public sealed class ContentException(string message) : Exception(message);
