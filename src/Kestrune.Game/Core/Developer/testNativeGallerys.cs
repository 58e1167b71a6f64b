namespace Kestrune.Game.Core.Developer;

/// <summary>
/// Tries a guild emblem's way through the server as bare bytes: fetches one and shows it, and sends one up. Both
/// retry at once for as long as the server fails.
/// </summary>
public sealed class testNativeGallerys : Component
{
    public const string DownloadScript = "Guild/Management/GetBinaryImageTest.php";
    public const string UploadScript = "Guild/Management/BinaryImageTest.php";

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
        var form = new WWWForm();
        form.AddField("binaryData", Convert.ToBase64String(bytes));
        form.AddField("width", width);
        form.AddField("height", height);
        form.AddField("format", format);
        // The field has always been named with a blank at its end.
        form.AddField("status ", status);
        WWW www;
        do
        {
            www = new WWW(ServerURL.SERVER_URL + UploadScript, form);
            yield return www;
        } while (www.error is not null);
        textt.Text =
            www.text == "0" ? (status != 0 ? "0" : "1") + "\n " + Convert.ToBase64String(bytes) + " \n\n" : www.text;
    }

    protected override void OnCreated() => Unreached.Enter(nameof(testNativeGallerys));

    protected override void OnFirstFrame()
    {
        Obj.SetActive(false);
        StartTask(Download());
    }

    IEnumerator Download()
    {
        WWW www;
        do
        {
            www = new WWW(ServerURL.SERVER_URL + DownloadScript);
            yield return www;
        } while (www.error is not null);
        Obj.SetActive(true);
        var parts = www.text.Split(',');
        if (parts.Length < 4 || Texture.FromEncoded(Bytes(parts[0])) is not { } texture)
            yield break;
        // The width, height and format only say what the picture itself already tells.
        pickImage.Sprite = new Sprite(DownloadScript, texture);
    }

    static byte[] Bytes(string base64)
    {
        var bytes = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, bytes, out var written) ? bytes[..written] : [];
    }
}
