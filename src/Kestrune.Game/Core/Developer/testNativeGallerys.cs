namespace Kestrune.Game.Core.Developer;

/// <summary>
/// Tries a guild emblem's way through the server as bare bytes: fetches one and shows it, and sends one up. Both
/// retry at once for as long as the server fails.
/// </summary>
public sealed class testNativeGallerys : Component
{
    [Bound]
    public SceneObject Obj;

    [Bound]
    public Image pickImage;

    [Bound]
    public Label textt;

    const float OffsetSeconds = 3;

    public void OnClickGallert() { }

    public void PickImage(int maxSize) { }

    public IEnumerator Offset()
    {
        yield return Wait.Seconds(OffsetSeconds);
        Obj.SetActive(false);
    }

    /// <summary>Sends an image as Base64 with its size and format.</summary>
    public IEnumerator bineral(byte[] bytes, int width, int height, int format, int status)
    {
        var upload = LegacyRequest
            .Bare(Script.Guilds.Legacy.EmblemTestUpload)
            .With(
                (Script.Guilds.Field.Emblem, Convert.ToBase64String(bytes)),
                (Script.Guilds.Field.Width, width),
                (Script.Guilds.Field.Height, height),
                (Script.Guilds.Field.Format, format),
                (Script.Guilds.Field.EmblemTestStatus, status)
            );
        yield return upload;
        textt.Text =
            upload.Text == "0"
                ? (status != 0 ? "0" : "1") + "\n " + Convert.ToBase64String(bytes) + " \n\n"
                : upload.Text ?? "";
    }

    protected override void OnCreated() => Unreached.Enter(nameof(testNativeGallerys));

    protected override void OnFirstFrame()
    {
        Obj.SetActive(false);
        StartTask(Download());
    }

    IEnumerator Download()
    {
        var download = LegacyRequest.Bare(Script.Guilds.Legacy.EmblemTestDownload).InQuery();
        yield return download;
        Obj.SetActive(true);
        var parts = (download.Text ?? "").Split(',');
        if (parts.Length < 4 || Texture.FromEncoded(Bytes(parts[0])) is not { } texture)
            yield break;
        // The width, height and format only say what the picture itself already tells.
        pickImage.Sprite = new Sprite(Script.Guilds.Legacy.EmblemTestDownload.Path, texture);
    }

    static byte[] Bytes(string base64)
    {
        var bytes = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, bytes, out var written) ? bytes[..written] : [];
    }
}
