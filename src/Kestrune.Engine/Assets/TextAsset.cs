using System.Text;

namespace Kestrune.Engine.Assets;

/// <summary>A plain text, table or JSON document, named like its source file without the extension.</summary>
public sealed record TextAsset(string Name, string Text) : IAsset<TextAsset>
{
    public static string Kind => "text";

    public static TextAsset Read(AssetBundle bundle, string name, ReadOnlyMemory<byte> bytes) =>
        new(name, Encoding.UTF8.GetString(bytes.Span));
}
