namespace Kestrune.Game.Core.Notices;

/// <summary>Dismisses the world map's warning and lets the map scroll again.</summary>
public sealed class Warning_Ok : Component
{
    [Bound]
    public SceneObject OkButton,
        anchorWarning,
        OkAudio,
        worldMapScrollView;

    public void OnClick()
    {
        if (Owner != OkButton)
            return;
        worldMapScrollView.Require<ScrollView>().Horizontal = true;
        anchorWarning.SetActive(false);
        OkAudio.Require<SoundPlayer>().Play();
    }
}
