namespace Kestrune.Game.Core.Notices;

/// <summary>On a skill button's cool-down cover: a tap says that the skill is not ready.</summary>
public sealed class SkillChecker : Component
{
    /// <summary>The skill's icon, whose sprite is named after the skill.</summary>
    [Bound]
    public Image normal;

    public void OnClick()
    {
        if (SceneLoader.ActiveName != Scenes.ForestBoss)
            TopNotificationManager.Announce(
                $"{Localization.Get(normal.Sprite?.Name ?? "")} {Localization.Get("is on cooldown.")}"
            );
    }
}
