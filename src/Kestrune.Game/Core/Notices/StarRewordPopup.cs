namespace Kestrune.Game.Core.Notices;

/// <summary>The notice of a fixed gold reward.</summary>
public sealed class StarRewordPopup : ActiveScreen
{
    public const string Panel = "StarRewordPopup";

    const int Gold = 1000;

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
        ContentsText.Text = $"'{Gold:#,###} 골드'를(을) 획득 하셨습니다.";
        emblem.Sprite = AssetBundleLoader.Instance.GetAssetBundleSprite(
            AssetBundleLoader.extrasBundleURL,
            GameInformation.extrasBundleVersion,
            "gold ranking"
        );
    }
}
