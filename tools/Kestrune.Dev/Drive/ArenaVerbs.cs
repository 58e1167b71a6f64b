namespace Kestrune.Dev.Drive;

/// <summary>The arena's field, reached through a matching room of the players' own naming.</summary>
static class ArenaVerbs
{
    const float Patience = 60;
    const int DeadlyBlow = 10_000_000;

    /// <summary>
    /// <c>arena ROOM first|second</c>: from town, takes a seat in the arena's matching room ROOM, as the first player
    /// matched (Blue, who opens the room) or the second (Red, who joins it); with <c>companions</c>, each brings the
    /// team of four, as in a team fight of one against one. <c>arena ROOM blue|red PLACE</c> takes that place of a side
    /// of three; Blue's first opens the room, and the seats are taken in order. Once the room is full its first closes
    /// it, and the server's match begins as a lobby's does, so that its end is counted; then all go to the field, which
    /// the game reaches while it is played on.
    /// </summary>
    [Verb("arena")]
    static void Arena(Driver driver, string line)
    {
        var words = line.Split(' ');
        var withCompanions = words[^1] == "companions";
        if (withCompanions)
            words = words[..^1];
        var (room, team, place, isTeamFight) = words switch
        {
            [var name, "first"] => (name, eTeam.Blue, 0, false),
            [var name, "second"] => (name, eTeam.Red, 0, false),
            [var name, "blue", var at] => (name, eTeam.Blue, int.Parse(at), true),
            [var name, "red", var at] => (name, eTeam.Red, int.Parse(at), true),
            _ => throw new DriveException("Say: arena ROOM first|second [companions], or arena ROOM blue|red PLACE"),
        };
        ArenaStaticData.Choose(
            isTeamFight ? eMatchKind.is3vs3
            : withCompanions ? eMatchKind.is1vs1c
            : eMatchKind.is1vs1
        );
        var isFirst = team == eTeam.Blue && place == 0;
        ArenaHandler.isMaster = isFirst;
        (ArenaStaticData.m_eTeam, ArenaStaticData.posIndex) = (team, place);
        ArenaHandler.SetPlayerCustomProperties();
        Multiplayer.LeaveRoom();
        SceneRooms.Dial();
        driver.Until(() => Multiplayer.InLobby, "the rooms' lobby", Patience);
        var seats = isTeamFight ? 2 * ArenaStaticData.TeamSeats : 2;
        if (
            isFirst
                ? !Multiplayer.CreateRoom(room, new(seats, Properties: ArenaMatchingScreen.Properties()))
                : !Multiplayer.JoinRoom(room)
        )
            throw new DriveException($"The matching room {room} could not be taken.");
        driver.Until(() => Multiplayer.InRoom, "a seat in the matching room", Patience);
        CoroutineHandler.RunCoroutine(ToField(room, seats, isFirst));
    }

    /// <summary>
    /// Waits for the room to fill; its first closes it and leaves last, as the matching screen's master does, and all
    /// go to the field named after the room and its first.
    /// </summary>
    static IEnumerator ToField(string room, int seats, bool isFirst)
    {
        while (Multiplayer.InRoom && Multiplayer.Players.Count < seats && Multiplayer.Room is { IsOpen: true })
            yield return null;
        if (isFirst)
            Multiplayer.Room?.Close();
        while (Multiplayer.Room is { IsOpen: true })
            yield return null;
        var masterId = Multiplayer.Room?.Master.Properties.Int(ArenaHandler.PlayerIdProperty) ?? 0;
        GameInformation.currentRoom = ArenaRules.FieldOf(room, masterId);
        if (isFirst)
            while (Multiplayer.InRoom && Multiplayer.Players.Count > 1)
                yield return null;
        Multiplayer.LeaveRoom();
        Multiplayer.Disconnect();
        GameInformation.ChangeToScene(GameInformation.EToScene.END);
        ArenaStaticData.ToArenaField = true;
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    /// <summary>
    /// <c>arena-fall [air]</c>: a blow that the local fighter cannot survive, dealt as any other is. With <c>air</c>
    /// the drive then plays the fall begun in the air and tells the others of it, as a client whose fighter can be
    /// knocked off his feet would: the floor has no jump, so the game itself only ever tells of the ground's.
    /// </summary>
    [Verb("arena-fall")]
    static void Fall(Driver _, string how)
    {
        if (
            PlayerControlEvent_Arena.playerControlEventArena.IfExists() is not { } wounds
            || PlayerController_Arena.playerControllerArena.IfExists() is not { } fighter
        )
            throw new DriveException("There is no fighter of this player on the field.");
        if (how is not ("" or "air"))
            throw new DriveException("Say: arena-fall, or arena-fall air");
        wounds.PlayerTakeDamage(DeadlyBlow, isHitFront: true);
        if (how != "air")
            return;
        wounds.PlayerDyingAnimation(isGrounded: false);
        fighter.Tell(nameof(AvatarCalls.PlayerDyingAnimation), false);
    }

    /// <summary>
    /// <c>arena-sides</c>: the fighters on the field, each with its side, whether it wears an ally's ring, its HP, and
    /// the fall that its body is playing, if any, with how high the fall has carried it over its root.
    /// </summary>
    [Verb("arena-sides")]
    static object Sides(Driver _, string __) =>
        new
        {
            fighters = World
                .FindAll<PlayerController_Arena>()
                .Select(fighter => new
                {
                    team = fighter.parent.Get<PhotonView_Arena>()?.Team.ToString() ?? "",
                    ally = fighter.parent.GetInChildren<AllyMarker>() is { } marker
                        && marker.ring.Skin?.Name == AllyMarker.Skin,
                    hp = fighter.playerHp,
                    own = fighter.IsMine,
                    fall = fighter.Owner.Get<ClipPlayer>()?.Current ?? "",
                    rise = fighter.Owner.LocalPosition.Y,
                })
                .ToArray(),
        };

    /// <summary><c>arena-places</c>: where the fighters on the field stand along it.</summary>
    [Verb("arena-places")]
    static object Places(Driver _, string __) =>
        new
        {
            places = World.FindAll<PlayerController_Arena>().Select(fighter => fighter.parent.Position.X).ToArray(),
            own = PlayerController_Arena.playerControllerArena.IfExists()?.parent.Position.X ?? float.NaN,
        };

    /// <summary><c>arena-size</c>: how long the player's published figures are, in letters and in bytes.</summary>
    [Verb("arena-size")]
    static object Size(Driver _, string __)
    {
        ArenaPlayerData.LocalData.SetProperties();
        var text = ArenaPlayerData.Get;
        return new { length = text.Length, bytes = System.Text.Encoding.UTF8.GetByteCount(text) };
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

    /// <summary><c>arena-bots</c>: each bot on the field by its id in the room: its side, state, animation, facing, bar
    /// and place, and its HP where it is run.</summary>
    [Verb("arena-bots")]
    static object Bots(Driver _, string __) =>
        new
        {
            bots = World
                .FindAll<AIControlEvent_Arena>()
                .OrderBy(bot => BattleScene.ViewIdOf(bot.Owner))
                .Select(bot => new
                {
                    id = BattleScene.ViewIdOf(bot.Owner),
                    team = bot.arenaView.IfExists()?.Team.ToString() ?? "",
                    state = bot.arenaView.IfExists()?.State.ToString() ?? "",
                    animation = bot.AiSkel.AnimationName ?? "",
                    flip = bot.AiSkel.FlipX,
                    fill = bot.HpBar.Children.Count > 0 ? bot.HpBar[0].Get<Image>()?.Fill ?? -1 : -1,
                    x = bot.AiRoot.Position.X,
                    y = bot.AiRoot.Position.Y,
                    hp = bot.AIStatInfo.CurHp,
                    ready = bot.loadDone,
                })
                .ToArray(),
        };

    /// <summary><c>arena-publish</c>: publishes the player's figures as they stand now, as the field does on arrival.</summary>
    [Verb("arena-publish")]
    static void Publish(Driver _, string __)
    {
        ArenaPlayerData.LocalData.SetProperties();
        ArenaPlayerData.SaveProperties();
    }

    /// <summary><c>arena-weaken HP</c>: leaves each companion that this client runs this much HP, as a long fight would.</summary>
    [Verb("arena-weaken")]
    static void Weaken(Driver _, string hp)
    {
        foreach (var companion in World.FindAll<Pet_ControlEvent_Arena>())
            if (companion.isMyCompanion && companion.IsAlive)
                companion.thisPetInfo.tempPetHp = Math.Min(companion.thisPetInfo.tempPetHp, float.Parse(hp));
    }

    /// <summary>
    /// <c>arena-companions</c>: every companion on the field as this client sees it: its side, size, badge, HP, the
    /// root of its target and its state, by its id in the room.
    /// </summary>
    [Verb("arena-companions")]
    static object Companions(Driver _, string __) =>
        new
        {
            companions = World
                .FindAll<Pet_ControlEvent_Arena>()
                .Where(companion => companion.Owner.ActiveInWorld)
                .Select(companion => new
                {
                    id = BattleScene.ViewIdOf(companion.Owner),
                    name = companion.Owner.Name,
                    tag = companion.Owner.Tag,
                    own = companion.isMyCompanion,
                    scale = companion.Owner.LocalScale.X,
                    badge = companion.petType.Children.Count > 0,
                    hp = companion.isMyCompanion
                        ? companion.thisPetInfo.tempPetHp / companion.thisPetInfo.origPetHp
                        : companion.thisPetInfo.foregroundHp.Fill,
                    target = companion.targetEnemy.IfExists()?.Tag ?? "",
                    state = companion.petBehaviourEvent.ToString(),
                    x = companion.Position.X,
                    y = companion.Position.Y,
                })
                .ToArray(),
        };
}
