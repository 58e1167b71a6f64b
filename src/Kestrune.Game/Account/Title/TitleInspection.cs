namespace Kestrune.Game.Account.Title;

/// <summary>The maintenance notice, which the boot fills. Closing it quits.</summary>
public sealed class TitleInspection : SingletonParent
{
    const int AboveTheTitle = 10;

    [Bound]
    public SceneObject ParentObject;

    [Bound]
    public Label IntroductionText,
        ContentText,
        TimeText;

    /// <summary>With no notice in the loaded scenes, the game quits.</summary>
    public static TitleInspection? Get
    {
        get
        {
            var notice = World.Find<TitleInspection>();
            if (!notice.Exists())
                MemoryManager.Instance.Out();
            return notice;
        }
    }

    public static TitleInspection Create() =>
        Kit.Part<TitleInspection>(s =>
        {
            var window = Kit.Window(
                BootTexts.Label("Maintenance", Style.Title),
                Kit.Icon(Icons.Hammer, 88),
                s.IntroductionText = Kit.Label(Style.Heading).Wide(600),
                s.ContentText = Kit.Message().Wide(600),
                s.TimeText = Kit.Label(Style.Strong).Wide(600),
                BootTexts.Button("Close", s.OnCloseButtonClick, Tone.Gold)
            );
            return Ui.Canvas("Notice", AboveTheTitle, s.ParentObject = Kit.Scrim(window).Hidden());
        });

    public void OnCloseButtonClick() => MemoryManager.Instance.Out();

    // Written in Korean in every language. Kept: it goes through the language file, Korean as it stands and English its
    // own line, else the English game's notice reads in Korean (fault: a plainly wrong result).
    const string NotInTrial = "CBT 기간이 아닙니다.";

    public void InitText() =>
        (IntroductionText.Text, ContentText.Text, TimeText.Text) = ("", Localization.Get(NotInTrial), "");
}
