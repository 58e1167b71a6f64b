/*
 * Named values gathered by AddText are drawn as one block of text on a label. Init makes the
 * label, so nothing shows before it; each Run then rewrites or blanks the text as isView says and
 * brings the table to the front.
 */
namespace Kestrune.Game.Core.Diagnostics;

/// <summary>An on-screen table of named values, kept across scenes. The E key hides and shows it.</summary>
public sealed class TestConsoleField : SingletonParent
{
    const int SortingOrder = 1000;

    static TestConsoleField? instance;

    readonly OrderedDictionary<string, string> stringDict = [];
    Label? testText;
    bool isView = true;

    /// <summary>
    /// Takes the cached table while it exists, then one found in the world, and creates one only
    /// when both are missing.
    /// </summary>
    public static TestConsoleField Instance =>
        instance = instance.IfExists() ?? World.Find<TestConsoleField>() ?? CreateTable();

    public void Init()
    {
        testText = Owner.GetOrAdd<Label>().Pinned(Anchor.Center).Sized(Display.Width, Display.Height);
        (testText.FontSize, testText.MinFontSize, testText.Align) = (25, 15, Anchor.TopLeft);
        (testText.Wrap, testText.MayOverflow, isView) = (false, true, true);
        FontChanger.ChangeFont(testText.Owner, FontChanger.NOTO_SAN_CJKKR_Black);
    }

    public void Run()
    {
        if (isView)
            ViewText();
        else
            testText.IfExists()?.Text = "";
        Owner.MoveToFront();
        Owner.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// The line break is stored with the value, so "Gold" with 5 gives the line "Gold : 5". A key
    /// used again keeps its place and takes the new value.
    /// </summary>
    public void AddText(string key, object? value) => stringDict[key] = $"{value ?? "null"}\n";

    public void DeleteAll() => stringDict.Clear();

    public void ViewText()
    {
        if (stringDict.Count > 0)
            testText.IfExists()?.Text = string.Concat(stringDict.Select(entry => $"{entry.Key} : {entry.Value}"));
    }

    // Per frame, since a frame without a physics step would lose the key press.
    protected override void OnPhysicsStep() => isView ^= Keyboard.WentDown(Key.E);

    [OnReset]
    static void Reset() => instance = null;

    static TestConsoleField CreateTable()
    {
        var table = Ui.Box(nameof(TestConsoleField)).Add<TestConsoleField>();
        // The canvas's owner is the one kept across scenes, and the table inside it stays with it.
        Ui.Canvas("TestConsoleFieldCanvas", SortingOrder, table).Owner.SurviveSceneLoads();
        return table;
    }
}
