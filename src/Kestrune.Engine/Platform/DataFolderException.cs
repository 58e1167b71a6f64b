namespace Kestrune.Engine.Platform;

/// <summary>The data folder cannot be used. The message is one sentence, fit to show to the player.</summary>
public sealed class DataFolderException(string path, Exception cause)
    : Exception($"Kestrune cannot write to its data folder \"{path}\"; choose another with --data.", cause);
