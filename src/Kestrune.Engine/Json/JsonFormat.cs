using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestrune.Engine.Json;

static class JsonFormat
{
    // Hangul and markup stay as they are: this JSON never ends up in a web page.
    public static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static readonly JsonDocumentOptions Reading = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static readonly JsonWriterOptions Writing = new() { Encoder = Encoder };
}
