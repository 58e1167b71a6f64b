namespace Kestrune.Game.Boot.StartUp;

/// <summary>
/// The few texts that are shown before the language file has arrived. The boot's own lines stand as they are in
/// every language; only the notice's buttons and the comic's skip have Korean of their own.
/// </summary>
static class BootTexts
{
    public const string Stalled =
        "Download Manager: The download does not proceed, so I will try again in {0} seconds.";

    static readonly Dictionary<string, string> Korean = new()
    {
        ["Close"] = "닫기",
        ["Maintenance"] = "서버 점검",
        ["Skip"] = "건너뛰기",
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
    public const string CheckinAssetKorean = "리소스 확인 중";
    public const string LoadingMaleArmorAssetsEnglish = "Loading Male Armor Assets";
    public const string LoadingTextKorean = "불러오는 중";
}
