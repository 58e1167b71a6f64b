namespace Kestrune.Game.Api.Records;

public static class ReplyWords
{
    /// <summary>The enumerator that a reply names, letter for letter; for any other text, the fallback.</summary>
    public static T Word<T>(this JsonView value, T fallback = default)
        where T : struct, Enum =>
        // SIZE only counts the enumerators of the item records.
        value.Text
            is not "SIZE"
                and var word
        && Enum.IsDefined(typeof(T), word)
            ? Enum.Parse<T>(word)
            : fallback;
}
