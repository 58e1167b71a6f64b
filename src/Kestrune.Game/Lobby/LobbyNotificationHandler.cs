/*
 * Runs once per component creation and does its work only while IsNewLogin is set and the player
 * is at level 1 or below.
 */
namespace Kestrune.Game.Lobby;

/// <summary>Seeds the "new" badges on a new character's first visit.</summary>
public sealed class LobbyNotificationHandler : Component
{
    protected override void OnCreated()
    {
        var badges = LobbyNotificationData.Instance;
        if (!badges.IsNewLogin || GameInformation.PlayerLevel > 1)
            return;
        (badges.IsNewLogin, badges.HasNewItemInItemMall) = (false, true);
        // At level 1 both checkers become 2, the level after the current one.
        badges.ItemLevelChecker = badges.SkillLevelChecker = GameInformation.PlayerLevel + 1;
        SettingsStore.Set("HasNewItemInItemMall", 1);
        SettingsStore.Set("ItemLevelChecker", badges.ItemLevelChecker);
        SettingsStore.Set("SkillLevelChecker", badges.SkillLevelChecker);
    }
}
