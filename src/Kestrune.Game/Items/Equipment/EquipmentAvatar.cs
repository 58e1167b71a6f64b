using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Items.Equipment;

/// <summary>Dresses, shows and hides the equipment screen's model.</summary>
public static class EquipmentAvatar
{
    /// <summary>These take the model's place even while the screen is redrawn.</summary>
    static readonly string[] Workshops =
    [
        BlacksmithUpgradeEquipmentScreen.Panel,
        BlacksmithAdvanceScreen.Panel,
        BLACKSMITH_FUSION_SYSTEM_SCREEN_STRING,
        BLACKSMITH_ASCENSION_SCREEN_STRING,
        AccessoryUpgrade.Panel,
        AccessoryEvolution.Panel,
        AccessoryGivingOptions.Panel,
    ];
    static readonly string[] AllWorkshops =
    [
        .. Workshops,
        BlacksmithReforgeScreen.Panel,
        BlacksmithTranscendenceScreen.Panel,
    ];

    static string? IdleOfScene =>
        GameInformation.SceneName switch
        {
            Scenes.Forest => AnimationNames.BATTLE_IDLE_STRING,
            Scenes.Mine => ProductionManager.Jungle ? "[Jungle] Idle" : "[Cave] Idle",
            Scenes.Lobby => AnimationNames.NORMAL_IDLE_STRING,
            _ => null,
        };

    extension(EquipmentScreen screen)
    {
        public Rig Model => screen.nSpawnerGender == 0 ? screen.swordsmanMale : screen.swordsmanFemale;

        public void ShowSpawn() => screen.SpawnPlayer.SetActive(true);

        public void HideSpawn() => screen.SpawnPlayer.SetActive(false);

        /// <summary>For a popup that opens over the screen.</summary>
        public void HidePlayer()
        {
            screen.HideSpawn();
            foreach (var model in screen.SpawnPlayer.Children)
                model.SetActive(false);
        }

        /// <summary>Also brings the hero in the scene to rest.</summary>
        public void ShowPlayer()
        {
            if (!screen.ShowModelUnless(AllWorkshops))
                return;
            if (OwnLook.Avatar.IfExists() is not { } avatar)
                return;
            // Kept: the model stays in its screen's order rather than at 2 (6 in a stage) of its own, which lies above
            // every screen of the town's stack, so that the item window laid over it, and the other windows there,
            // cover it (fault: a plainly wrong result, the hero standing over the window's text and buttons).
            (screen.Model.Loop, screen.Model.TimeScale) = (true, 1);
            if (IdleOfScene is { } idle)
                avatar.Ensure(idle, loop: true);
        }

        /// <summary>Shows the model of the gender shown, a boy's or a girl's; any other gender leaves it as it is.</summary>
        public void ShowOtherPlayer(bool bIsBlacksmith)
        {
            if (bIsBlacksmith)
                return;
            if (Workshops.Any(Screens.IsOpen))
                screen.HideSpawn();
            else if (screen.nSpawnerGender is 0 or 1)
            {
                screen.ShowSpawn();
                screen.Model.SetActive(true);
            }
        }

        /// <summary>
        /// Dresses the model, and the hero in the scene, in gear and costume, the sword first; the hair and face go on
        /// the model alone.
        /// </summary>
        public void SetPlayerEquipmentMesh()
        {
            OwnLook.Refresh(PartOrder.SwordFirst, head: false);
            HeroLook.Own.Dress(screen.Model, skin: SkinFrom.StoredChoice, order: PartOrder.SwordFirst);
        }

        public void SetOtherPlayerEquipmentMesh() => HeroLook.Inspected.Dress(screen.Model, skin: SkinFrom.Nothing);

        public IEnumerator SetPlayerMesh()
        {
            screen.SetPlayerEquipmentMesh();
            yield return null;
            if (!Screens.IsOpen(BackScreen.Panel))
                Screens.Show(BackScreen.Panel);
        }

        public IEnumerator ShowPlayerDelay()
        {
            yield return null;
            screen.flipXBefore = OwnLook.Avatar.IfExists()?.FlipX ?? false;
            screen.ShowPlayer();
            screen.SetEquipmentScreen(false);
        }

        /// <summary>The miner takes up the tool again, the model of the player's gender first, facing as before.</summary>
        internal void ResumeMining()
        {
            MiningTools.Equip(GameInformation.CharacterPlayer == 0 ? screen.swordsmanMale : screen.swordsmanFemale);
            if (OwnLook.Avatar is { } avatar)
                avatar.FlipX = screen.flipXBefore;
            else
                screen.GetBackScreen().IfExists()?.Close();
        }

        bool ShowModelUnless(string[] panels)
        {
            var isShown = !panels.Any(Screens.IsOpen);
            screen.SpawnPlayer.SetActive(isShown);
            if (isShown)
                screen.Model.SetActive(true);
            return isShown;
        }
    }
}
