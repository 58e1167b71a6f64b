namespace Kestrune.Game.Core.Notices;

/// <summary>The notice of a fixed gold reward.</summary>
public sealed class StarRewordPopup : ActiveScreen
{
    public const string Panel = "StarRewordPopup";

    const int Gold = 1000;

    // Written in Korean in every language. Kept: the form goes through the language file, Korean as it stands and
    // English its own line, else the English game tells the reward in Korean (fault: a plainly wrong result).
    const string Obtained = "'{0:#,###} 골드'를(을) 획득 하셨습니다.";

    [Bound]
    Image ItemImage,
        emblem;

    [Bound]
    Label ContentsText;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<StarRewordPopup>(
            "Rewards",
            s =>
                [
                    Kit.Row(s.emblem = Kit.Icon(Icons.Ranking, 80), s.ItemImage = Kit.Icon(Icons.Gold, 80)),
                    s.ContentsText = Kit.Message(),
                    Kit.MainButton("OK", s.OnBack),
                ]
        );

    protected override void OnFirstFrame()
    {
        ItemImage.Sprite = AssetBundleLoader.Instance.GetAssetBundleSprite(
            AssetBundleLoader.currencyBundleURL,
            GameInformation.currencyBundleVersion,
            "Gold"
        );
        ContentsText.Text = Localization.Format(Obtained, Gold);
        emblem.Sprite = AssetBundleLoader.Instance.GetAssetBundleSprite(
            AssetBundleLoader.extrasBundleURL,
            GameInformation.extrasBundleVersion,
            "gold ranking"
        );
    }
}
