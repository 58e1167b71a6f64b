/*
 * Defines a chat line, compared by value, and a capped list of them.
 */
namespace Kestrune.Game.Social.Chat;

public sealed record ChatMessage(
    string Sender,
    string Message,
    string TimeofMessage = "",
    string PmReceiver = "",
    string? Channel = null
);

/// <summary>The latest lines, oldest first.</summary>
public sealed class RecentLines : List<ChatMessage>
{
    public const int MostLines = 25;

    public ChatMessage? Latest => Count == 0 ? null : this[^1];

    /// <summary>
    /// Only this method trims: a 26th line pushes out the oldest, while the inherited Add would
    /// not.
    /// </summary>
    public void Keep(ChatMessage line)
    {
        Add(line);
        if (Count > MostLines)
            RemoveAt(0);
    }
}
