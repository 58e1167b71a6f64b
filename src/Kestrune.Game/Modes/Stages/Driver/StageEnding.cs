namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>Freezes the field when a run is over. The mode's strategy then hands over the result.</summary>
static class StageEnding
{
    public static void IsClearForest(ForestGenerator driver)
    {
        if (driver.isIncreaseExp || GameInformation.MonsterNeedToKill > 0)
            return;
        foreach (var monster in Monsters(driver))
        {
            monster.m_pEnemyInfo.tempEnemyHp = 0;
            monster.enemyBehaviourEvent = EnemyControlEvent.EnemyBehaviourEvent.Idle;
            monster.EnemyAnim(true, MonsterAnimations.Idle, 1);
        }
        StopCompanions(driver);
        Clear(driver);
    }

    /// <summary>The master has seen the last monster fall, which this client may or may not have heard by the stream.</summary>
    public static void ClearWithParty(ForestGenerator driver)
    {
        if (Screens.IsOpen(StageClearScreen.Panel))
            return;
        IsClearForest(driver);
        GameInformation.IsEndTime = false;
        driver.StopRun();
        Screens.Show(StageClearScreen.Panel);
    }

    public static void ClearGame(ForestGenerator driver)
    {
        foreach (var monster in Monsters(driver))
        {
            GameInformation.CurMap = "Exit";
            monster.EnemyAnim(true, MonsterAnimations.Idle, 1);
        }
        StopCompanions(driver);
        Clear(driver);
    }

    public static void Clear(ForestGenerator driver)
    {
        // Kept: a party's battle goes on behind a member's defeat and pause, which its end takes away. Left over the
        // result, the defeat would still sell a revival for gems in a won stage, and the pause's resume would bring the
        // battle's controls back over the result (fault: a plainly wrong result).
        if (Multiplayer.InRoom)
        {
            Screens.Back(PauseScreen.Panel);
            Screens.Close(GameOverScreen.Panel);
            GameInformation.PartyTotalPlayerAfterFinishStage = GameInformation.partyMembersName.Count;
        }
        HideBattleDisplays(driver);
        PlayerControlEvent.playerBehaviourEvent = PlayerBehaviourEvent.Clear;
        GameInformation.IsEndTime = driver.isIncreaseExp = true;
    }

    /// <summary>
    /// Clears the field's controls and displays away for a result. Of the auto-play switch only the face that turns it
    /// off goes; the other stays under the result, which covers it, until the result's own step hides both.
    /// </summary>
    public static void HideBattleDisplays(ForestGenerator driver)
    {
        driver.HideUI();
        driver.autoPlayButtonOff.SetActive(false);
        driver.miniMap.SetActive(false);
        ChatHUDPanel.Get.IfExists()?.SetActive(false);
    }

    static IEnumerable<EnemyControlEvent> Monsters(ForestGenerator driver) =>
        driver.AllEnemyPool.Where(root => root.Exists()).Select(root => root[0].Require<EnemyControlEvent>());

    static void StopCompanions(ForestGenerator driver)
    {
        foreach (var companion in driver.ForestPetList)
            companion.PlayerDead();
    }
}
