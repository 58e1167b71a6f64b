namespace Kestrune.Game.Boot.Prologue;

/// <summary>The opening comic. It turns its own pages, and ends when it is skipped or read through.</summary>
public sealed class ComicStart : Comic
{
    const float TEXT_DELAYTIME = 10;
    const float TEXT_FONTSIZE = 32;
    const float TEXT_CHANGE_FONTSIZE = 27;
    const int FONT_CHANGE_GROUP = 2;
    const float m_fChangeDelayTime = 5;

    /// <summary>The comic has run to its end.</summary>
    public bool m_bGameStart { get; private set; }

    public static ComicStart Build(int order) =>
        Kit.Part<ComicStart>(s =>
            Ui.Canvas(
                    "Comic",
                    order,
                    s.m_pImage = Ui.Image("Page").Stretched(),
                    Kit.Row(
                            Kit.Button("◀", s.PreviousCaption).Named("PreviousCaption").Sized(72, 72),
                            Kit.Parchment(s.m_pText = Kit.Label(Style.Ink).Sized(960, 92)),
                            Kit.Button("▶", s.NextCaption).Named("NextCaption").Sized(72, 72)
                        )
                        .Pinned(Anchor.Bottom, 0, 16),
                    BootTexts.Button("Skip", s.Close, Tone.Gold).Named("SkipComic").Pinned(Anchor.TopRight, -24, -24)
                )
                .Hidden()
        );

    protected override void OnCreated()
    {
        var captions = Art.Load<TextAsset>(Device.IsKorean ? "ComicCaptions" : "ComicCaptionsEng")!;
        m_listComicText =
        [
            .. JsonFileManager.Instance.LoadComic(captions.Text).Select((page, i) => new ComicText(i, page.listStr)),
        ];
        m_selectImgList = m_listComicText.ConvertAll(page => Art.Sprite($"Comic {page.m_nIndex + 1}"));
        Show(page: 0, caption: 0);
        StartTask(CorRun());
    }

    protected override void Show(int page, int caption)
    {
        base.Show(page, caption);
        m_pText.FontSize = page == FONT_CHANGE_GROUP ? TEXT_CHANGE_FONTSIZE : TEXT_FONTSIZE;
    }

    void Close() => SetActive(false);

    IEnumerator CorRun()
    {
        yield return Wait.Seconds(TEXT_DELAYTIME);
        while (!IsOnLastPage || !IsOnLastCaption)
        {
            NextCaption();
            yield return Wait.Seconds(TEXT_DELAYTIME);
        }
        yield return Wait.Seconds(m_fChangeDelayTime);
        m_bGameStart = true;
    }
}
