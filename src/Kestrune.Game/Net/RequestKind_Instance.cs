namespace Kestrune.Game.Net;

public static class RequestKindGroup
{
    extension(ServerFunction)
    {
        /// <summary>
        /// Runs the steps of the kind that the facade chooses, for a screen or component that holds both kinds of a
        /// request itself.
        /// </summary>
        public static RequestKind_Instance Kind =>
            ServerFunction.GroupOf<RequestKind_Instance, renewRequestKind, OLDRequestKind>();
    }
}

/// <summary>Picks between the two kinds' steps of one request; only the chosen kind's steps are made and run.</summary>
public abstract class RequestKind_Instance
{
    /// <summary>What the chosen kind takes of the two, such as the script a request posts to.</summary>
    public abstract T Of<T>(T current, T legacy);

    public IEnumerator Either(Func<IEnumerator> current, Func<IEnumerator> legacy) => Of(current, legacy)();

    /// <summary>The steps of a request that only the current kind has: with the legacy kind, nothing runs.</summary>
    public IEnumerator CurrentOnly(Func<IEnumerator> current) => Either(current, Nothing);

    static IEnumerator Nothing()
    {
        yield break;
    }
}

public sealed class renewRequestKind : RequestKind_Instance
{
    public override T Of<T>(T current, T legacy) => current;
}

public sealed class OLDRequestKind : RequestKind_Instance
{
    public override T Of<T>(T current, T legacy) => legacy;
}
