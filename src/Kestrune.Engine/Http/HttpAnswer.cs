using System.Text;

namespace Kestrune.Engine.Http;

/// <summary>How a call ended. <see cref="Error"/> is set when there was no answer or an error status.</summary>
public sealed record HttpAnswer(int Status, byte[] Body, string? Error = null)
{
    public const int NoStatus = 0;

    public static HttpAnswer Unreachable { get; } = Failure("The server cannot be reached.");

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public static HttpAnswer Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    public static HttpAnswer Of(byte[] body) => new((int)System.Net.HttpStatusCode.OK, body);

    public static HttpAnswer Failure(string error) => new(NoStatus, [], error);
}
