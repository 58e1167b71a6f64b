/*
 * Lets the player fill in and send the founding of a guild, using two windows of which one shows
 * at a time. Build lays out both; PickEmblem marks a choice in the emblem window, and only
 * OnPickEmblemOKButtonClick carries it from TempEmblemNumber to BasicEmblem, the one that is sent.
 * OnCreateButtonClick starts CreateGuildPHP, which gathers the two fields, the join rule and the
 * result of Emblem into one server call.
 */
using System.Globalization;

namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// The founding form: a name, an introduction, the join rule and one of the built-in emblems, picked in a window of
/// its own. The name goes to the server as it was typed, and the server's refusal tells what is wrong with it;
/// founding is free.
/// </summary>
public sealed class CreateGuild : Component
{
    const string NameHint = "3 to 9 letters or digits, 3 to 7 in Hangul";
    const int IntroductionLetters = 100;
    /// <summary>
    /// Emblems are numbered from 0 to 4; the number picks the sprite, indexes EmblemWhiteGrounds
    /// and is sent as the emblem's text.
    /// </summary>
    const int Emblems = 5;
    const float EmblemSize = 96;

    /// <summary>Marks the emblem chosen as a picture of the device's own, which nothing here offers to choose.</summary>
    public const int CustomEmblem = -1;

    [Bound]
    public TextField m_GuildNameField,
        m_GuildIntroductionField;

    /// <summary>The marks of the two join rules: at once, and by application.</summary>
    [Bound]
    public Image[] GuildAccept;

    [Bound]
    public SceneObject EmblemWindow,
        CreateDataWindow;

    [Bound]
    public Image[] EmblemWhiteGrounds;

    [Bound]
    public Image m_GuildEmblemImage,
        m_GuildImage;

    [Bound]
    public Label m_ImageName;

    /// <summary>
    /// Starts true to agree with the mark that Build leaves visible; changing one start value means
    /// changing the other.
    /// </summary>
    public bool FreeJoin = true;
    /// <summary>
    /// TempEmblemNumber is the emblem framed in the window, BasicEmblem the confirmed one. With 1
    /// confirmed, tapping 3 and closing without OK still sends 1, though 3 stays framed when the
    /// window opens again.
    /// </summary>
    public int TempEmblemNumber,
        BasicEmblem;

    /// <summary>The background of the page that the window covers, the form's and the emblems' own.</summary>
    [Bound]
    public Image m_Background;

    public const string FormBackground = "CreateGuildBackground";
    const string EmblemsBackground = "Guild UI 06";

    public Texture? m_GuildTexture;
    public string m_TexturePath = "";

    /// <summary>Read by nothing: founding is free.</summary>
    public int goldLimit = 100000;

    /// <summary><paramref name="onClose"/> leaves the form, or the emblem window for the form, as the back key does.</summary>
    public static CreateGuild Build(Action onClose) =>
        Kit.Part<CreateGuild>(s =>
        {
            s.m_GuildNameField = Kit.Input("Guild name");
            s.m_GuildIntroductionField = Kit.Input("Introduce your guild", IntroductionLetters);
            var free = Kit.Button("Join at once", () => s.OnJoinStatus(true), Tone.Green).Named("FreeJoin");
            var limited = Kit.Button("By application", () => s.OnJoinStatus(false), Tone.Blue).Named("LimitedJoin");
            // The order matters: OnJoinStatus takes index 0 as joining at once and index 1 as
            // joining by application.
            s.GuildAccept = [Mark(free), Mark(limited)];
            s.CreateDataWindow = Kit.Parchment(
                    Kit.ParchmentHeading("Found a guild"),
                    Kit.Row(
                            Kit.Column(
                                    Kit.Stat(
                                        "Name",
                                        Kit.Column(
                                                s.m_GuildNameField.Owner.Named("GuildNameField").Wide(360),
                                                Kit.Label(NameHint, Style.Small).Named("GuildNameHint")
                                            )
                                            .Spaced(4)
                                    ),
                                    Kit.Stat(
                                        "Introduction",
                                        s.m_GuildIntroductionField.Owner.Named("IntroductionField").Wide(360)
                                    ),
                                    Kit.Stat("Join", Kit.Row(free, limited).Spaced(10))
                                )
                                .Spaced(12)
                                .FillWidth(),
                            Kit.Column(
                                    Kit.Area(
                                        EmblemSize + 16,
                                        EmblemSize + 16,
                                        Kit.Icon(Frames.Slot, EmblemSize + 16).Pinned(Anchor.Center),
                                        (s.m_GuildImage = Kit.Icon(GuildEmblem.SpriteOf(0), EmblemSize))
                                            .Named("ChosenEmblem")
                                            .Pinned(Anchor.Center)
                                    ),
                                    s.m_ImageName = Kit.Label("Guild image", Style.Small),
                                    Kit.Button("Emblem", s.OnPickEmblemButtonClick, Tone.Slate).Named("PickEmblem")
                                )
                                .Spaced(8)
                                .Wide(220)
                        )
                        .Spaced(24)
                        .FillWidth(),
                    Kit.Paragraph("Founding a guild is free. You become its master.", Style.Muted),
                    Kit.MainButton("Create", s.OnCreateButtonClick, Icons.Guild).Named("CreateGuildButton")
                )
                .Spaced(14)
                .Closable(onClose)
                .Named("CreateData")
                .Owner;
            // Allocated before the choices are made, because each of them stores its frame here
            // for PickEmblem to colour later.
            s.EmblemWhiteGrounds = new Image[Emblems];
            // ToArray runs the projection once, here. Left lazy, a second pass over it would build
            // new frames and overwrite the stored ones, so PickEmblem could colour frames that are
            // not on show. Each tap handler keeps its own number.
            var choices = Enumerable
                .Range(0, Emblems)
                .Select(number =>
                {
                    var frame = Kit.Icon(Frames.Slot, EmblemSize + 16);
                    s.EmblemWhiteGrounds[number] = frame;
                    return Kit.Area(
                            EmblemSize + 16,
                            EmblemSize + 16,
                            frame.Pinned(Anchor.Center),
                            Kit.Icon(GuildEmblem.SpriteOf(number), EmblemSize).Pinned(Anchor.Center)
                        )
                        .Named($"Emblem{number}")
                        .OnTap(() => s.PickEmblem(number));
                })
                .ToArray();
            s.EmblemWindow = Kit.Parchment(
                    Kit.ParchmentHeading("Guild emblem"),
                    Kit.Row(choices).Spaced(16),
                    Kit.Row(
                            (s.m_GuildEmblemImage = Kit.Icon(GuildEmblem.SpriteOf(0), EmblemSize)).Named(
                                "EmblemPreview"
                            ),
                            Kit.MainButton("OK", s.OnPickEmblemOKButtonClick).Named("EmblemOk")
                        )
                        .Spaced(24)
                )
                .Spaced(16)
                .Closable(onClose)
                .Named("EmblemPicker")
                .Owner;
            // The form shows first, joining at once marked, until a join rule is pressed.
            s.EmblemWindow.SetActive(false);
            s.GuildAccept[1].SetActive(false);
            return Kit.Layer(s.CreateDataWindow.Pinned(Anchor.Center), s.EmblemWindow.Pinned(Anchor.Center));

            // Puts a check in the button's top right corner and returns it, so that the mark can
            // be switched without touching the button.
            static Image Mark(Button button)
            {
                var mark = Kit.Icon(Icons.Check, 28);
                button.Owner.Holding(mark.Pinned(Anchor.TopRight, 8, 8));
                return mark;
            }
        });

    protected override void OnFirstFrame()
    {
        (m_GuildTexture, BasicEmblem, m_TexturePath) = (null, 0, "");
        // Frames the first emblem and sets TempEmblemNumber to 0, in step with the BasicEmblem
        // just reset; pressing OK without a tap therefore confirms emblem 0.
        PickEmblem(0);
        Owner.LocalAngles = Vector3.Zero;
    }

    /// <summary>
    /// Switches the windows only. The background is not restored here, so a caller coming from the
    /// emblem window has to do that itself, as the OK handler does.
    /// </summary>
    public void ShowForm()
    {
        EmblemWindow.SetActive(false);
        CreateDataWindow.SetActive(true);
    }

    /// <summary>
    /// Takes 0 to 4 only: CustomEmblem, being -1, would fail as an array index. The frames are all
    /// dimmed first, so the previous choice needs no remembering. The form's own picture stays as
    /// it is until OK.
    /// </summary>
    public void PickEmblem(int inumber)
    {
        foreach (var frame in EmblemWhiteGrounds)
            frame.Color = ReadOnlyValue.Outcolor;
        EmblemWhiteGrounds[inumber].Color = Color.White;
        TempEmblemNumber = inumber;
        m_GuildEmblemImage.Sprite = GuildEmblem.SpriteOf(inumber);
    }

    public void OnPickEmblemButtonClick()
    {
        GuildScreenParent.ShowBackground(m_Background, EmblemsBackground);
        EmblemWindow.SetActive(true);
        CreateDataWindow.SetActive(false);
    }

    public void OnPickEmblemOKButtonClick()
    {
        GuildScreenParent.ShowBackground(m_Background, FormBackground);
        ShowForm();
        BasicEmblem = TempEmblemNumber;
        // CustomEmblem has no built-in sprite to look up, so the form then keeps the picture it
        // shows.
        if (BasicEmblem != CustomEmblem)
            m_GuildImage.Sprite = GuildEmblem.SpriteOf(BasicEmblem);
        // The "##" format writes no digit for zero: emblem 3 reads "Guild image 3", while emblem 0
        // leaves just the words and the space.
        m_ImageName.Text =
            $"{Localization.Get("Guild image")} {BasicEmblem.ToString("##", CultureInfo.InvariantCulture)}";
    }

    public void OnJoinStatus(bool free)
    {
        FreeJoin = free;
        GuildAccept[0].SetActive(free);
        GuildAccept[1].SetActive(!free);
    }

    void OnCreateButtonClick()
    {
        ActiveScreen.PlayButtonSFX();
        StartTask(CreateGuildPHP());
    }

    /// <summary>
    /// The emblem is prepared before the call, so a picture that is missing or cannot be read
    /// raises its exception before anything is sent. The name and introduction go out as the fields
    /// hold them, with no check here.
    /// </summary>
    public IEnumerator CreateGuildPHP()
    {
        var emblem = Emblem();
        yield return ServerFunction.Guild.CreateGuildPHP(
            m_GuildNameField.Text,
            FreeJoin ? Script.Guilds.FreeJoin : Script.Guilds.LimitedJoin,
            m_GuildIntroductionField.Text,
            emblem.Text,
            emblem.Width,
            emblem.Height,
            emblem.Format
        );
    }

    /// <summary>A picture of one's own goes as its file's bytes in Base64 with its size; a built-in one by number.</summary>
    GuildEmblem Emblem()
    {
        // A built-in emblem travels as its number in text, "3" for emblem 3, with the fixed
        // built-in size and format in place of measured ones.
        if (BasicEmblem != CustomEmblem)
            return new($"{BasicEmblem}", GuildEmblem.BuiltInSize, GuildEmblem.BuiltInSize, GuildEmblem.BuiltInFormat);
        // The size comes from the loaded texture but the bytes from the file at m_TexturePath, so
        // the two fields must be set together and refer to the same picture. A missing texture
        // stops the founding with this exception.
        var picture = m_GuildTexture ?? throw new InvalidOperationException("The emblem's picture was never loaded.");
        // Pictures are decoded to 32-bit colour with alpha, whatever their file held.
        return new(
            Convert.ToBase64String(File.ReadAllBytes(m_TexturePath)),
            picture.Width,
            picture.Height,
            GuildEmblem.BuiltInFormat
        );
    }
}
