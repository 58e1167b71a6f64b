namespace Kestrune.Dev.Drive;

/// <summary>The arena's field, reached without the lobby's matching.</summary>
static class ArenaVerbs
{
    const float Patience = 60;
    const int DeadlyBlow = 10_000_000;

    /// <summary>
    /// <c>arena ROOM first|second</c>: from town, goes straight to the field of room ROOM, as the first player matched
    /// (Blue, who opens the room) or the second (Red, who joins it), and waits for the field.
    /// </summary>
    [Verb("arena")]
    static void Arena(Driver driver, string line)
    {
        if (line.Split(' ') is not [var room, var seat and ("first" or "second")])
            throw new DriveException("Say: arena ROOM first|second");
        var isFirst = seat == "first";
        ArenaHandler.isMaster = isFirst;
        ArenaStaticData.m_eTeam = isFirst ? eTeam.Blue : eTeam.Red;
        ArenaStaticData.posIndex = 0;
        GameInformation.currentRoom = room;
        GameInformation.ChangeToScene(GameInformation.EToScene.END);
        ArenaStaticData.ToArenaField = true;
        Multiplayer.LeaveRoom();
        SceneLoader.Load(timerLoadingScreen.Scene);
        driver.Until(() => ArenaGenerator.Instance.Exists(), "the arena's field", Patience);
    }

    /// <summary><c>arena-fall</c>: a blow that the local fighter cannot survive, dealt as any other is.</summary>
    [Verb("arena-fall")]
    static void Fall(Driver _, string __) =>
        PlayerControlEvent_Arena.playerControlEventArena.IfExists()?.PlayerTakeDamage(DeadlyBlow, isHitFront: true);

    /// <summary><c>arena-places</c>: where the fighters on the field stand along it.</summary>
    [Verb("arena-places")]
    static object Places(Driver _, string __) =>
        new { places = World.FindAll<PlayerController_Arena>().Select(fighter => fighter.parent.Position.X).ToArray() };

    /// <summary><c>arena-size</c>: how long the player's figures are, and as they are published.</summary>
    [Verb("arena-size")]
    static object Size(Driver _, string __)
    {
        ArenaPlayerData.LocalData.SetProperties();
        return new { length = ArenaPlayerData.Get.Length, packed = ArenaPlayerData.Pack(ArenaPlayerData.Get).Length };
    }

    /// <summary><c>arena-figures</c>: the attack that each other player in the room has published for the field.</summary>
    [Verb("arena-figures")]
    static object Figures(Driver _, string __) =>
        Multiplayer.OtherPlayers.ToDictionary(
            player => player.Nickname,
            player => (object)(ArenaPlayerData.Of(player)?.AttackMax ?? -1)
        );

    /// <summary><c>arena-hp</c>: the HP of every fighter on the field, by its id in the room.</summary>
    [Verb("arena-hp")]
    static object Fighters(Driver _, string __) =>
        World
            .FindAll<PlayerController_Arena>()
            .ToDictionary(fighter => BattleScene.ViewIdOf(fighter.Owner), fighter => (object)fighter.playerHp);
}
