using System.Text.Json;

namespace Kestrune.Server.Chat;

/// <summary>Marks a static <c>string? (ChatRequest)</c> method as an event's handler. It gives the acknowledgement, if any.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ChatEventAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>An event that a client emitted.</summary>
public sealed record ChatRequest(ChatHub Hub, ChatPeer Peer, JsonElement Payload)
{
    /// <summary>
    /// A text of the payload, without the control characters that could move another player's screen or pass for
    /// something else, the line breaks that a line may hold apart; empty if it is missing, no text, no well-formed
    /// text, or holds a character that shows nothing or turns the text around (<see cref="ChatRules.IsInvisible"/>).
    /// </summary>
    public string this[string key] =>
        Payload.ValueKind == JsonValueKind.Object
        && Payload.TryGetProperty(key, out var value)
        && value.ValueKind == JsonValueKind.String
        && TextOf(value) is var text
        && !text.Any(ChatRules.IsInvisible)
            ? WithoutControls(text)
            : "";

    static string WithoutControls(string text) =>
        text.Any(IsStripped) ? string.Concat(text.Where(letter => !IsStripped(letter))) : text;

    static bool IsStripped(char letter) => char.IsControl(letter) && letter is not ('\n' or '\r');

    // A lone half of a surrogate pair could not be written again, so it would fail every line that carries it.
    static string TextOf(JsonElement value)
    {
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }
}
