namespace Kestrune.Game.Progress.Achievements;

/// <summary>
/// A small list of test rows, copied from its first row one under another. No screen shows it; its rows keep the
/// values their template gives.
/// </summary>
public sealed class AchievementsView : Component
{
    public const string Template = "AchievementsView";
    const float RowStep = 177,
        GrowthPerRow = 130,
        GrowthAllowance = 260;
    const int RowsWithoutGrowth = 2;

    // A row's title is its index followed by a Korean word in every language. Kept: the form goes through the
    // language file, Korean as it stands and English its own line, else the English game titles each row in Korean
    // (fault: a plainly wrong result).
    const string TitleForm = "{0}테스트";

    public int QuestCount = 4;
    public SceneObject[] QuestSlots = [];
    public AchievementsData[] QuestDatas = [];
    public Button[] QustButton = [];
    public bool CaptainAnimOn;

    /// <summary>A reward as the older list named it; nothing fills it.</summary>
    public sealed record Reword(int r_id, int r_type, int r_value, int r_reqlevel, string r_name, string r_star);

    [Bound]
    public Box ContentRT;

    [Bound]
    public SceneObject CaptainAnim;

    SceneObject questSlot => ContentRT.Owner[0];

    protected override void OnCreated()
    {
        base.OnCreated();
        var template = questSlot;
        template.SetActive(false);
        (QuestSlots, QuestDatas, QustButton) = (
            new SceneObject[QuestCount],
            new AchievementsData[QuestCount],
            new Button[QuestCount]
        );
        if (QuestCount > RowsWithoutGrowth)
            ContentRT.Height += QuestCount * GrowthPerRow - GrowthAllowance;
        for (var n = 0; n < QuestCount; n++)
        {
            var slot = template.Copy(ContentRT.Owner);
            slot.LocalPosition = template.LocalPosition - new Vector3(0, n * RowStep, 0);
            slot.SetActive(true);
            (QuestSlots[n], QuestDatas[n], QustButton[n]) = (
                slot,
                slot.Get<AchievementsData>()!,
                slot.GetInChildren<Button>()!
            );
            SetButtonClickEvent(n);
            StartTask(SetTextAndTexture(n));
        }
    }

    public void SetButtonClickEvent(int n) => QustButton[n].Clicked.Listen(() => OnReceiveButtonClick(n));

    public IEnumerator SetTextAndTexture(int n)
    {
        yield return null;
        QuestDatas[n].TitleText.Text = Localization.Format(TitleForm, n);
    }

    public void OnReceiveButtonClick(int n) { }

    [Template(Template, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Part<AchievementsView>(s =>
            Kit.Window(
                    s.CaptainAnim = Kit.Icon(Icons.Achievement, 72).Named("CaptainAnim").Owner,
                    (
                        s.ContentRT = Ui.Box("Content", AchievementsData.Build().Owner)
                            .Sized(720, 2 * RowStep)
                            .Get<Box>()!
                    ).Owner
                )
                .Sized(760, 720)
        );
}
