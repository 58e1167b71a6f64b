namespace Kestrune.Engine.Rooms;

/// <summary>The values of a call as the receiver being tried would take them, for its sender rule to look at.</summary>
sealed class FittedArguments(CallArguments arguments) : IReadOnlyList<object?>
{
    internal CallReceiver? Receiver { get; set; }

    public int Count => Receiver?.Arity ?? arguments.Count;

    public object? this[int index] =>
        Receiver is { } receiver ? receiver.Boxed(arguments, index) : arguments.Values[index].Boxed();

    public IEnumerator<object?> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
