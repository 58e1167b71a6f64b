namespace Kestrune.Game.Boot.Prologue;

public sealed record ComicText(int m_nIndex, List<string> m_listStr);

/// <summary>A picture story: each page has a picture and one or more captions.</summary>
public abstract class Comic : Component
{
    [Bound]
    protected Image m_pImage;

    [Bound]
    protected Label m_pText;

    protected List<Sprite?> m_selectImgList = [];
    protected List<ComicText> m_listComicText = [];

    public int m_nCurGroupIndex { get; private set; }
    public int m_nCurTextIndex { get; private set; }

    protected bool IsOnLastCaption => m_nCurTextIndex == m_listComicText[m_nCurGroupIndex].m_listStr.Count - 1;
    protected bool IsOnLastPage => m_nCurGroupIndex == m_listComicText.Count - 1;

    /// <summary>After the last page comes the first.</summary>
    public void NextCaption()
    {
        if (IsOnLastCaption)
            Show(IsOnLastPage ? 0 : m_nCurGroupIndex + 1, caption: 0);
        else
            Show(m_nCurGroupIndex, m_nCurTextIndex + 1);
    }

    /// <summary>The caption after this one, or the next page's first; never from the last back to the first.</summary>
    protected (int Page, int Caption) Following =>
        IsOnLastCaption ? (m_nCurGroupIndex + 1, 0) : (m_nCurGroupIndex, m_nCurTextIndex + 1);

    /// <summary>A step back over a page's edge lands on the earlier page's first caption.</summary>
    public void PreviousCaption()
    {
        if (m_nCurTextIndex > 0)
            Show(m_nCurGroupIndex, m_nCurTextIndex - 1);
        else
            Show(Math.Max(0, m_nCurGroupIndex - 1), caption: 0);
    }

    protected virtual void Show(int page, int caption) => Turn(page, caption);

    /// <summary>Sets the picture and the caption alone.</summary>
    protected void Turn(int page, int caption)
    {
        (m_nCurGroupIndex, m_nCurTextIndex) = (page, caption);
        m_pImage.Sprite = m_selectImgList[page];
        m_pText.Text = m_listComicText[page].m_listStr[caption];
    }
}

/// <summary>Comics by name.</summary>
public sealed class ComicManager : Singleton<ComicManager>
{
    readonly Dictionary<string, Comic> m_dicComic = [];

    /// <returns>The comic that has the name: the given one, unless another had it already.</returns>
    public Comic Add(string name, Comic comic) => m_dicComic.TryAdd(name, comic) ? comic : m_dicComic[name];

    public Comic? Find(string name) => m_dicComic.GetValueOrDefault(name);
}
