namespace Kestrune.Game.Net;

public static class CurrentOnlyGroup
{
    extension(ServerFunction)
    {
        /// <summary>Runs the steps of a request that only the current kind has, of the kind that the facade chooses.</summary>
        public static CurrentOnly_Instance CurrentOnly =>
            ServerFunction.GroupOf<CurrentOnly_Instance, renewCurrentOnly, OLDCurrentOnly>();
    }
}

/// <summary>
/// The requests that only the current kind of server answers: with the legacy kind chosen, their steps never run.
/// </summary>
public abstract class CurrentOnly_Instance
{
    public abstract IEnumerator Run(Func<IEnumerator> steps);
}

public sealed class renewCurrentOnly : CurrentOnly_Instance
{
    public override IEnumerator Run(Func<IEnumerator> steps) => steps();
}

public sealed class OLDCurrentOnly : CurrentOnly_Instance
{
    public override IEnumerator Run(Func<IEnumerator> steps)
    {
        yield break;
    }
}
