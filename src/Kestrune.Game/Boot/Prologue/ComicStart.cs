namespace Kestrune.Game.Boot.Prologue;

/// <summary>The opening comic. It turns its own pages, and ends when it is skipped or read through.</summary>
public sealed class ComicStart : Comic
{
    const float TEXT_DELAYTIME = 10;
    const float TEXT_FONTSIZE = 32;
    const float TEXT_CHANGE_FONTSIZE = 27;
    const int FONT_CHANGE_GROUP = 2;
    const float m_fChangeDelayTime = 5;

    /// <summary>How much higher the captions of the other languages stand than the Korean ones.</summary>
    public const float OtherCaptionsLift = 38;

    const float CaptionWidth = 960,
        CaptionHeight = 92,
        ScrollBottom = 16;

    static readonly Vector2 ScrollEdge = new(32, 12);

    /// <summary>The arrows and the scroll that the captions are written on. The pages of the other languages have
    /// their scroll as much higher as their captions stand.</summary>
    [Bound]
    SceneObject scroll;

    /// <summary>Child n holds the figures of page n.</summary>
    [Bound]
    SceneObject casts;

    /// <summary>The comic has run to its end.</summary>
    public bool m_bGameStart { get; private set; }

    public static ComicStart Build(int order) =>
        Kit.Part<ComicStart>(s =>
            Ui.Canvas(
                    "Comic",
                    order,
                    s.m_pImage = Ui.Image("Page").Stretched(),
                    s.casts = Kit.Layer(Kit.Layer(), Kit.Layer(), Beasts(), Heroes()),
                    s.scroll = Kit.Row(
                            Kit.IconButton(Icons.Left, s.PreviousCaption, Tone.Blue, 72).Named("PreviousCaption"),
                            Kit.Parchment()
                                .Sized(CaptionWidth + 2 * ScrollEdge.X, CaptionHeight + 2 * ScrollEdge.Y)
                                .Named("Scroll"),
                            Kit.IconButton(Icons.Right, s.NextCaption, Tone.Blue, 72).Named("NextCaption")
                        )
                        .Pinned(Anchor.Bottom, 0, ScrollBottom),
                    s.m_pText = Kit.Label(Style.Ink)
                        .Sized(CaptionWidth, CaptionHeight)
                        .Named("Caption")
                        .Pinned(Anchor.Bottom, 0, ScrollBottom + ScrollEdge.Y),
                    BootTexts.Button("Skip", s.Close, Tone.Gold).Named("SkipComic").Pinned(Anchor.TopRight, -88, -24)
                )
                .Hidden()
        );

    protected override void OnCreated()
    {
        var captions = Art.Load<TextAsset>(Device.IsKorean ? "ComicCaptions" : "ComicCaptionsEng")!;
        if (!Device.IsKorean)
        {
            m_pText.Owner.LocalPosition += new Vector3(0, OtherCaptionsLift, 0);
            scroll.LocalPosition += new Vector3(0, OtherCaptionsLift, 0);
        }
        m_listComicText =
        [
            .. JsonFileManager.Instance.LoadComic(captions.Text).Select((page, i) => new ComicText(i, page.listStr)),
        ];
        m_selectImgList = m_listComicText.ConvertAll(page => Art.Sprite($"Comic {page.m_nIndex + 1}"));
        (m_pText.Wrap, m_pText.FontSize) = (true, TEXT_FONTSIZE);
        Turn(page: 0, caption: 0);
        StartTask(CorRun());
    }

    /// <summary>A step by the buttons also sets the captions' size for its page.</summary>
    protected override void Show(int page, int caption)
    {
        Turn(page, caption);
        m_pText.FontSize = page == FONT_CHANGE_GROUP ? TEXT_CHANGE_FONTSIZE : TEXT_FONTSIZE;
    }

    protected override void OnUpdate()
    {
        foreach (var (index, cast) in casts.Children.Index())
            cast.SetActive(index == m_nCurGroupIndex);
    }

    static SceneObject Beasts() =>
        Kit.Layer(
            StagedFigure.Creature("Blightwood", 72).At(-420, -160),
            StagedFigure.Creature("Duskfang", 72).At(-240, -200),
            StagedFigure.Creature("CrystalGolem", 72).FacingLeft().At(410, -170),
            StagedFigure.Creature("Gremlin", 72).FacingLeft().At(230, -200)
        );

    static SceneObject Heroes() =>
        Kit.Layer(
            StagedFigure.Hero(CharacterSlot.FemaleIndex, "Leather", "[Normal] Idle", 74).At(-340, -200),
            StagedFigure.Hero(CharacterSlot.MaleIndex, "Leather", "[Normal] Idle2", 76).At(-150, -212)
        );

    void Close() => SetActive(false);

    IEnumerator CorRun()
    {
        yield return Wait.Seconds(TEXT_DELAYTIME);
        // The pages turn by themselves without touching the captions' size.
        while (!IsOnLastPage || !IsOnLastCaption)
        {
            Turn(Following.Page, Following.Caption);
            yield return Wait.Seconds(TEXT_DELAYTIME);
        }
        yield return Wait.Seconds(m_fChangeDelayTime);
        m_bGameStart = true;
    }
}
