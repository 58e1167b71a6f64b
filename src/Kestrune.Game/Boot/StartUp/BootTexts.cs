namespace Kestrune.Game.Boot.StartUp;

/// <summary>
/// The few texts that are shown before the language file has arrived, each with its Korean beside it.
/// </summary>
static class BootTexts
{
    public const string Stalled =
        "Download Manager: The download does not proceed, so I will try again in {0} seconds.";

    public const string NoInternet = "Please check the internet";

    // Kept: the boot's own lines, the check of the bundles, the wait for the internet and the stalled download's
    // count-down, read in Korean on a Korean device as the notice's buttons and the comic's skip do. Written as they
    // stand they read in English to a Korean player on the first screen of the game (fault: a plainly wrong result,
    // English in the Korean game).
    static readonly Dictionary<string, string> Korean = new()
    {
        ["Close"] = "닫기",
        ["Maintenance"] = "서버 점검",
        ["Skip"] = "건너뛰기",
        [LanguageManager.CheckinAssetEnglish] = "리소스 확인 중",
        [NoInternet] = "인터넷 연결을 확인해 주세요",
        [Stalled] = "다운로드 관리자: 다운로드가 진행되지 않아 {0}초 후에 다시 시도합니다.",
    };

    public static string Get(string text) => Device.IsKorean ? Korean.GetValueOrDefault(text, text) : text;

    public static Label Label(string text, Style style)
    {
        var label = Kit.Label(Get(text), style);
        label.Translated = false;
        return label;
    }

    public static Button Button(string caption, Action onClick, Tone tone) =>
        Kit.Button(tone, onClick, Label(caption, tone.Lettering)).Named(caption).AtLeast(160, 56);
}

public static class LanguageManager
{
    public const string CheckinAssetEnglish = "Checking Assets";
    public const string CheckinAssetKorean = "";
    public const string LoadingMaleArmorAssetsEnglish = "Loading Male Armor Assets";
    public const string LoadingTextKorean = "";
}
