namespace Kestrune.Packer.Pipeline;

/// <summary>Turns one kind of source into assets. Every class that implements this is found and run.</summary>
public interface IPackStep
{
    /// <summary>Runs on every pack, so it only reads sources; the slow work belongs in the jobs.</summary>
    IEnumerable<PackJob> Plan(ContentFolder content);
}

/// <summary>A piece of work that runs, beside others, only when its inputs or its step's code have changed.</summary>
/// <param name="Name">Stands in messages: usually the path of its source.</param>
/// <param name="Inputs">Everything that the result depends on, as text.</param>
public sealed record PackJob(string Name, IReadOnlyList<string> Inputs, Action<PackOutput> Run);
