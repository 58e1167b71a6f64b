/*
 * Shows the intro's subtitles by adding up frame time and looking up the matching line on each
 * update. The clock is its own, not the timeline's, so a change to the cue times there needs a
 * matching change in Lines. The monster's lines pass through Says, which wraps them in a colour
 * tag that the label must read as rich text.
 */
namespace Kestrune.Game.Boot.Intro;

/// <summary>The intro's words, by its own clock. They are shown as written, in Korean, with their colours.</summary>
public sealed class IntroSub : Component
{
    const string Foe = "<color=#FF7F00FF>{0}</color>";

    /// <summary>The first line whose span holds the time is shown; between lines, nothing.</summary>
    public static readonly (float From, float To, string Text)[] Lines =
    [
        (6, 7, "무슨 일이야?"),
        (7.3f, 9.2f, "여기서 떠나 어서..."),
        (9.2f, 12, "이봐 정신차려!"),
        (12, 16.2f, "무슨 일이 일어난 거지? 대체 어떻게 되어가는 거야?"),
        (16.2f, 21, "아니! 어떻게 저런 강력한 몬스터가 여기에 있지?"),
        (21, 24.3f, "어둠의 벽을 아무도 눈치채지 못하게 건너다니..."),
        (24.3f, 28.2f, Says("고작 한 명이 나를 막는 것이냐?")),
        (29, 30, "몬스터..."),
        (30.8f, 31.8f, "나의 칼을 받아라!..."),
        (32.8f, 35, Says("어리석은 놈!")),
        (39.5f, 44.8f, Says("너 같은 녀석이 나를 해치울 수 있을 거라고 생각했냐?")),
        (44.8f, 48.5f, Says("이제 그만 끝이다!")),
        (49.7f, 51.4f, Says("크헉~~헉!")),
        (51.4f, 54.5f, Says("아니! 누구냐?")),
        (54.5f, 61.4f, "몬스터, 여기는 니가 올 장소가 아니다. 돌아가라. 너의 세계로."),
        (62.44f, 68.9f, Says("여신 프레이야, 너혼자 막는다고 될거 같으냐?")),
        (69, 76.5f, Says("곧 마왕 바르바할님이 부활하실 날이 멀지 않았다.")),
        (77, 82, Says("퀘라는 곧 우리 손에 떨어질 것이다.")),
        (84.8f, 91, "그런 일은 절대 일어나지 않는다. 내가 널 원래 있던 곳으로 돌려놓겠다."),
        (93.9f, 101.2f, Says("어리석구나 여신이여!")),
        (101.2f, 113.5f, Says("마의 힘으로 다시 태어난 우리를 너 혼자서 막을 수 있을 거 같으냐? 자~ 각오해라!")),
        (126.1989f, 137, Says("커헉!!!! 대체 뭐지? 어떻게 이런 기운이 나오는 거지?")),
        (138.1f, 144.1f, Says("? 으...움직일 수가 없어...으악~~~")),
        (145.5f, 150, Says("크..커헉.. 분하지만 이건 절대 끝이 아니다!")),
        (151.05f, 160.5f, Says("널 끝장 내러 마왕님과 다시 돌아올 것이다! 으~~윽!!! ")),
        (170.6362f, 177.211f, "남아있는 모든 생명력을 다 소모하여 더 이상은 저도 버틸 수가 없네요...."),
        (177.9f, 185.4f, "아마도 당신은 내가 찾고 있던, 강인 하고 순수한 영혼을 지닌 용사인 것 같군요."),
        (188.2f, 197, "저의 몸속에 있는 마지막 힘 퀘라의 조각을 당신께 드릴게요."),
        (197.2f, 201.45f, "이 모험에서 당신의 힘이 되어줄 것입니다."),
        (201.7f, 208.3f, "나의 영혼이 항상 당신과 함께 할 거에요."),
        (207.9f, 210.5f, "그럼 안녕."),
    ];

    [Bound]
    public Label ContentsText;

    public float timer;

    public static string LineAt(float time)
    {
        // A span includes its start and excludes its end, so at 9.2 the third line replaces the
        // second without a gap. Where spans overlap the earlier entry wins: at 208 the line from
        // 201.7 still shows, and the farewell from 207.9 appears at 208.3. At 28.5 no span matches
        // and the label is emptied.
        foreach (var (from, to, text) in Lines)
            if (time >= from && time < to)
                return text;
        return "";
    }

    protected override void OnCreated()
    {
        // Without rich text the colour tags of the monster's lines would show as letters.
        Unreached.Enter(nameof(IntroSub));
        (ContentsText.RichText, ContentsText.Translated) = (true, false);
    }

    protected override void OnUpdate()
    {
        timer += Clock.Delta;
        ContentsText.Text = LineAt(timer);
    }

    static string Says(string words) => string.Format(Foe, words);
}
