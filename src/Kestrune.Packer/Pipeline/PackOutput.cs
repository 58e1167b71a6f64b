using System.Text;

namespace Kestrune.Packer.Pipeline;

/// <summary>Collects the assets that one job makes.</summary>
public sealed class PackOutput
{
    // Larger images are scenery, where a lossy format saves much and costs nothing to the eye.
    const int MostLosslessTexels = 1 << 20;
    const int LossyQuality = 92;

    /// <summary>Each is named by its bundle, a slash and its own name.</summary>
    internal List<BundleEntry> Entries { get; } = [];

    public void Add(string bundle, string name, string kind, byte[] bytes)
    {
        if (bundle != Bundle.BuiltIn && BundleCatalog.Find(bundle) is null)
            throw new FormatException($"There is no bundle \"{bundle}\".");
        Entries.Add(new BundleEntry($"{bundle}/{name}", kind, bytes));
    }

    public void AddText(string bundle, string name, string text) =>
        Add(bundle, name, TextAsset.Kind, Encoding.UTF8.GetBytes(text));

    public void AddSprite(string bundle, string name, SKImage image, SpriteLayout layout)
    {
        using var encoded =
            image.Width * image.Height > MostLosslessTexels
                ? image.Encode(SKEncodedImageFormat.Webp, LossyQuality)
                : image.Encode(SKEncodedImageFormat.Png, 100);
        Add(bundle, name, Picture.Kind, Picture.Write(image.Width, image.Height, layout, encoded.AsSpan()));
    }
}
