using static Kestrune.Game.Social.Friends.FriendDataFunc;
using Tab = Kestrune.Game.Social.Friends.FriendListScreen_Manager.EFriendListKinds;

namespace Kestrune.Game.Social.Friends;

/// <summary>
/// A row of a friend page: one player's record and the buttons of its actions, the first of which always opens the
/// player's equipment. The rows of the pages differ only in their buttons, which <see cref="Buttons"/> lists.
/// </summary>
public abstract class FriendObject(Tab kind) : Component
{
    const float FaceSize = 56;
    const float ButtonWidth = 132;

    /// <summary>Each kind's buttons after the first, by their caption, look and action.</summary>
    static readonly Dictionary<Tab, (string Caption, Tone Tone, Func<FriendMethod> Make)[]> Buttons = new()
    {
        [Tab.FRIEND] = [("Delete", Tone.Red, () => new FriendMethod_Delete())],
        [Tab.RECOMMEND] = [("Request", Tone.Green, () => new FriendMethod_Request())],
        [Tab.REQUEST] =
        [
            ("Accept", Tone.Green, () => new FriendMethod_Accept()),
            ("Reject", Tone.Red, () => new FriendMethod_Reject()),
        ],
        [Tab.SEND] = [("Cancel", Tone.Red, () => new FriendMethod_Cancel())],
        [Tab.BLOCK] = [("Unblock", Tone.Green, () => new FriendMethod_UnBan())],
    };

    /// <summary>Made with the row, so that a row filled while its page is hidden hands its record to them.</summary>
    public readonly List<FriendMethod> m_listMethod = MethodsOf(kind);

    public FriendListScreen_Manager? m_pFriendListScreenManager;

    [Bound]
    public Label NameText,
        LevelText,
        ChannelText,
        DateText;

    [Bound]
    Image face;

    public Tab Kind => kind;

    /// <summary>Which action the row's info button runs.</summary>
    protected virtual int InfoIndex => 0;

    static List<FriendMethod> MethodsOf(Tab kind) =>
        kind == Tab.SEARCH
            ? [new FriendMethod_Search(), new FriendMethod_ViewInfo()]
            : [new FriendMethod_ViewInfo(), .. Buttons.GetValueOrDefault(kind, []).Select(button => button.Make())];

    public static T Build<T>()
        where T : FriendObject, new() =>
        Kit.Part<T>(s =>
        {
            s.NameText = Kit.Label(Style.Strong).Aligned(Anchor.Left).Named("Name");
            s.NameText.RichText = false;
            var buttons = Buttons.GetValueOrDefault(s.Kind, []);
            return Kit.Card([
                s.face = Kit.Portrait(size: FaceSize),
                Kit.Column(s.NameText, s.LevelText = Kit.Label(Style.Number).Aligned(Anchor.Left).Named("Level"))
                    .Spaced(2)
                    .FillWidth(),
                Kit.Column(
                        s.ChannelText = Kit.Label(Style.Small).Named("Channel"),
                        s.DateText = Kit.Label(Style.Muted with { Size = 18 }).Named("Date")
                    )
                    .Spaced(2)
                    .Wide(230),
                Action(s.InfoIndex, "Info", Tone.Blue),
                .. buttons.Select((button, i) => Action(i + 1, button.Caption, button.Tone)),
            ]);

            SceneObject Action(int index, string caption, Tone tone) =>
                Kit.SmallButton(caption, () => s.OnClick(index), tone).Wide(ButtonWidth).Named(caption);
        });

    /// <summary>Shows a record and hands it to the row's actions.</summary>
    public void Fill(tagData record, FriendListScreen_Manager? manager)
    {
        Owner.Name = record.Name;
        m_pFriendListScreenManager = manager;
        FriendListScreen_Node.MakeText(NameText, record[EData.NAME], EData.NAME);
        FriendListScreen_Node.MakeText(LevelText, record[EData.LEVEL], EData.LEVEL);
        FriendListScreen_Node.MakeText(ChannelText, record[EData.CHANNEL], EData.CHANNEL);
        FriendListScreen_Node.MakeText(DateText, record[EData.DATE], EData.DATE);
        ChannelText.SetActive(kind != Tab.BLOCK);
        face.Sprite = Art.Sprite(Bundle.Extras, record[EData.SEX]);
        foreach (var method in m_listMethod)
        {
            method.m_pFriendListScreenManager = manager;
            method.m_arrData = (string[])record.arrStr.Clone();
        }
    }

    public virtual void OnClick(int index)
    {
        ActiveScreen.PlayButtonSFX();
        m_listMethod[index].Execute();
    }
}

public sealed class FriendObject_Friend() : FriendObject(Tab.FRIEND);

public sealed class FriendObject_Recommend() : FriendObject(Tab.RECOMMEND);

public sealed class FriendObject_Request() : FriendObject(Tab.REQUEST);

public sealed class FriendObject_Send() : FriendObject(Tab.SEND);

public sealed class FriendObject_Block() : FriendObject(Tab.BLOCK);

/// <summary>The search page's one row: the name field, the search button and the player found.</summary>
public sealed class FriendObject_Search() : FriendObject(Tab.SEARCH)
{
    public enum EMethodType
    {
        SEARCH,
        VIEWINFO,
        END,
    }

    /// <summary>The player found, if any.</summary>
    public readonly List<tagData> m_listData = [];

    public FriendListScreen_Search? Page;

    [Bound]
    public TextField m_pInputFiend;

    protected override int InfoIndex => (int)EMethodType.VIEWINFO;

    public FriendMethod_Search Search => (FriendMethod_Search)m_listMethod[(int)EMethodType.SEARCH];

    /// <summary>Searches for the name in the field at the moment of the tap.</summary>
    public override void OnClick(int index)
    {
        if (m_listData is [var found, ..])
            foreach (var method in m_listMethod)
                method.m_arrData = (string[])found.arrStr.Clone();
        // Kept: the search button looks up the name typed, where the game searched again for the name that the page
        // was built with, and so found nobody, or the one found before, for a name just typed (fault: a plainly
        // wrong result).
        Search.m_strName = m_pInputFiend.Text;
        ActiveScreen.PlayButtonSFX();
        m_listMethod[index].Execute();
    }
}
