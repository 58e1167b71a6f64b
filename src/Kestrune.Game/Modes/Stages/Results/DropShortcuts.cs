namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>A result screen whose shortcuts stop its count-down and its glitter when they open something.</summary>
public interface IResultShortcuts
{
    void StopCountdown();

    void OffSparkle();
}

/// <summary>Lets a lone player put the drops to use without going back to town.</summary>
public sealed class DropShortcuts : Component
{
    public bool isItemNew,
        isCompanionNew;

    /// <summary>The drop screen's bag waits for the first stage's lesson, as its other shortcuts do; the defence's does not.</summary>
    public bool bagWaitsForTutorial = true;

    [Bound]
    SceneObject newItem,
        newSkill,
        newCompanion;

    ActiveScreen Screen => Owner.GetInParents<ActiveScreen>()!;

    /// <summary>The town HUD's loaders run on one that has no widgets.</summary>
    LobbyHUDScreen Hud => Screen.Owner.GetOrAdd<LobbyHUDScreen>();

    public const float Spacing = 32;

    /// <summary>The bag's, the skills' and the companions' buttons, then the shop's, <paramref name="beforeShop"/> after them.</summary>
    public static DropShortcuts Build(
        float spacing = Spacing,
        float beforeShop = Spacing,
        bool bagWaitsForTutorial = true
    ) =>
        Kit.Part<DropShortcuts>(s =>
        {
            s.bagWaitsForTutorial = bagWaitsForTutorial;
            return Kit.Row(
                    Kit.Row(
                            Kit.HudButton(Icons.Bag, "Inventory", s.OnClickItemInventoryButton)
                                .Holding(s.newItem = Kit.Badge().Hidden()),
                            Kit.HudButton(Icons.Skills, "Skills", s.OnClickSkillInventoryButton)
                                .Holding(s.newSkill = Kit.Badge().Hidden()),
                            Kit.HudButton(Icons.Companion, "Companion", s.OnClickCompanionInventory)
                                .Named("Companions")
                                .Holding(s.newCompanion = Kit.Badge().Hidden())
                        )
                        .Spaced(spacing),
                    Kit.HudButton(Icons.Shop, "Shop", s.OnClickItemMall)
                )
                .Spaced(beforeShop);
        });

    /// <summary>Closes whatever a shortcut has opened. False if there was nothing.</summary>
    public static bool CloseVisit()
    {
        if (Screens.IsOpen(InventorySystemScreen.Panel))
            Screens.Close(ItemDetailWindowScreen.Panel, InventorySystemScreen.Panel, EquipmentScreen.Panel);
        else if (Screens.IsOpen(CompanionPVEEquipScreen.Panel))
            Screens.Close(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel);
        else if (Screens.IsOpen(ShopWelcomeScreen.Panel))
            Screens.Close(ShopWelcomeScreen.Panel);
        else
            return false;
        Screens.Close(BackScreen.Panel);
        return true;
    }

    public void Note(DropItem drop)
    {
        isCompanionNew |= drop.assetType == DropKind.Companion;
        isItemNew |= drop.assetType is DropKind.Weapon or DropKind.Armor or DropKind.Consumable or DropKind.Material;
    }

    public void ShowBadges(bool shown)
    {
        newItem.SetActive(shown && isItemNew);
        newCompanion.SetActive(shown && isCompanionNew);
        newSkill.SetActive(shown && GeneratorParent.forestGenerator.IfExists() is { isNewSkill: true });
    }

    void OnClickItemInventoryButton()
    {
        if (!Begin(waitsForTutorial: bagWaitsForTutorial))
            return;
        var (sales, bags) = (AchievementNotification.achievementNotification, InventoryDataHandler.Instance);
        bags.FirstLoadWeapon &= !sales.isSoldWeapon;
        bags.FirstLoadAccessory &= !sales.isSoldAccessory;
        isItemNew = sales.isSoldWeapon = sales.isSoldAccessory = false;
        StartTask(Visit(Hud.ShowInventoryPanel()));
    }

    void OnClickSkillInventoryButton()
    {
        if (!Begin())
            return;
        GeneratorParent.forestGenerator.IfExists()?.isNewSkill = false;
        StartTask(Visit(ShowSkills()));
    }

    void OnClickCompanionInventory()
    {
        if (!Begin())
            return;
        isCompanionNew = false;
        if (HudLoaders.AreCompanionsLoaded)
        {
            // The team closes the loading window once it has drawn itself.
            BusyPanel.Open();
            Screens.Show(HudLoaders.TeamPanels);
        }
        else
            StartTask(Visit(Hud.ShowCompanionInventory()));
    }

    void OnClickItemMall()
    {
        if (Begin())
            Screens.Show(ShopWelcomeScreen.Panel, BackScreen.Panel);
    }

    bool Begin(bool waitsForTutorial = true)
    {
        if ((waitsForTutorial && !GameInformation.IsForestTutorialDones) || Multiplayer.InRoom)
            return false;
        ActiveScreen.PlayButtonSFX();
        if (Screen is IResultShortcuts host)
        {
            host.StopCountdown();
            host.OffSparkle();
        }
        ShowBadges(false);
        return true;
    }

    static IEnumerator Visit(IEnumerator opening)
    {
        BusyPanel.Open();
        yield return opening;
        BusyPanel.Close();
    }

    IEnumerator ShowSkills()
    {
        if (SkillsDataHandler.Instance.IsFirstLoadSkillsInventory)
            Screens.Show(SkillsScreen.Panel);
        else
        {
            // Marked loaded as the load sets out, so the window it opens takes the store as it finds it.
            SkillsDataHandler.Instance.IsFirstLoadSkillsInventory = true;
            yield return Hud.Load_Init_Player_Skills_Info();
        }
    }
}
