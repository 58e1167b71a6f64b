namespace Kestrune.Dev.Drive;

/// <summary>The guild war, entered as a side's button enters it, and what can be seen there.</summary>
static class WarVerbs
{
    const float Patience = 60;
    const int DeadlyBlow = 1_000_000;

    /// <summary>
    /// <c>guildwar blue|green</c>: from town, enters the war on that side and waits for the own avatar. The war is
    /// fought between the guilds that agreed to meet, so a player of none first joins the drive's own guild, as its
    /// page would, or founds it if nobody has yet: the players of one server then meet in one war.
    /// </summary>
    [Verb("guildwar")]
    static void Enter(Driver driver, string line)
    {
        var button = line.Trim() switch
        {
            "blue" => 0,
            "green" => 1,
            _ => throw new DriveException("Say: guildwar blue|green"),
        };
        if (GameInformation.GuildNames == "" && !Join(driver) && !Found(driver) && !Join(driver))
            throw new DriveException("The server would neither found nor open the drive's guild.");
        WarTravel.Enter(button);
        WaitForChannel(driver);
    }

    /// <summary>The guild that the drive's players of no guild go to war in.</summary>
    const string WarGuild = "Warband";

    static bool Join(Driver driver)
    {
        var outcome = -1;
        var joining = CoroutineHandler.RunCoroutine(ServerFunction.Guild.JoinGuild(code => outcome = code, WarGuild));
        driver.Until(() => !joining.IsRunning, "the guild's joining");
        if (outcome != renewGuild.JoinedNow)
            return false;
        // What the guild page reads again once the player has joined.
        GameInformation.GuildNames = WarGuild;
        return true;
    }

    static bool Found(Driver driver)
    {
        var emblem = new GuildEmblem("0", GuildEmblem.BuiltInSize, GuildEmblem.BuiltInSize, GuildEmblem.BuiltInFormat);
        var founding = CoroutineHandler.RunCoroutine(
            ServerFunction.Guild.CreateGuildPHP(
                WarGuild,
                Script.Guilds.FreeJoin,
                "",
                emblem.Text,
                emblem.Width,
                emblem.Height,
                emblem.Format
            )
        );
        driver.Until(() => !founding.IsRunning, "the guild's founding");
        UIScreenManager.Instance.AllBack();
        return GameInformation.GuildNames == WarGuild;
    }

    /// <summary><c>war-cross left|right</c>: walks the own avatar into a portal and waits for the next channel.</summary>
    [Verb("war-cross")]
    static void Cross(Driver driver, string line)
    {
        var isLeft = line.Trim() == "left";
        if (World.FindAll<GuildWarsPoratl>().Find(portal => portal.m_bLeft == isLeft) is not { } portal)
            throw new DriveException("That side has no portal here.");
        if (PlayerControlWars.playerController.IfExists() is not { } own)
            throw new DriveException("There is no own avatar.");
        var from = GameInformation.channelToConnect;
        own.parent.Position = portal.Position with { Z = 0 } + Vector3.UnitY * 10;
        driver.Until(() => GameInformation.channelToConnect != from, "the portal", Patience);
        WaitForChannel(driver);
    }

    /// <summary>
    /// <c>war-listing TEXT</c>: puts the player's trade listing up over its avatar, as the town's listing screen does;
    /// the war has no screen of its own for it, though its avatars show and answer one.
    /// </summary>
    [Verb("war-listing")]
    static void Listing(Driver driver, string text)
    {
        if (GameInformation.MyPhotonView.IfExists() is not { } own || !BattleScene.IsGuildWar)
            throw new DriveException("There is no own avatar in the war.");
        (GameInformation.isTradingActive, GameInformation.tradeListing) = (true, text);
        own.Call(nameof(GuildWarTradeCalls.SendTradeActivity), To.AllBuffered, text);
        driver.Step(2);
    }

    /// <summary><c>war-stats</c>: lays the developers' figures over the channel, which the game itself never shows.</summary>
    [Verb("war-stats")]
    static void Stats(Driver _, string __)
    {
        Unreached.Open();
        TemplateRegistry.Get(TestGuildWarScreen.Panel).Instantiate();
    }

    /// <summary><c>war-dismiss</c>: sends the own companions out of the channel, so that whatever strikes is the others'.</summary>
    [Verb("war-dismiss")]
    static void Dismiss(Driver driver, string _)
    {
        foreach (var pet in World.FindAll<PhotonNetworkPetController>())
            if (pet.IsMine)
                Multiplayer.Despawn(pet.Owner);
        driver.Wait(0.5f);
    }

    /// <summary><c>war-fell</c>: one of the own companions takes a blow that it cannot survive; answers with its name.</summary>
    [Verb("war-fell")]
    static object Fell(Driver _, string __)
    {
        var pet =
            World.FindAll<PhotonNetworkPetController>().Find(pet => pet.IsMine && pet.Owner.ActiveInWorld)
            ?? throw new DriveException("No own companion stands in the channel.");
        var fighter =
            BattleScene.PartOf<ICompanionControl>(pet.Owner)
            ?? throw new DriveException("The companion cannot be hurt.");
        fighter.PetTakeDamage(pet.Owner, DeadlyBlow);
        return new { name = pet.Owner.Name };
    }

    /// <summary>
    /// <c>war-state</c>: the own player and every other avatar in the channel, with its name's colour, and the skill
    /// effects on show.
    /// </summary>
    [Verb("war-state")]
    static object State(Driver _, string __) =>
        new
        {
            scene = GameInformation.SceneName,
            channel = GameInformation.channelToConnect,
            team = TestStaticData.m_eTeam.ToString(),
            hp = GameInformation.CurHp,
            mp = GameInformation.CurMp,
            blocked = GameInformation.InabilityToAct,
            own = PlayerControlWars.playerController.IfExists() is { } own
                ? new
                {
                    x = own.parent.Position.X,
                    y = own.parent.Position.Y,
                    faces = own.Rig.FlipX ? "right" : "left",
                }
                : null,
            camera = Camera.Main.IfExists()?.Position.X,
            others = World
                .FindAll<PhotonNetworkMovement_Guild>()
                .Where(avatar => !avatar.IsMine)
                .Select(avatar => new
                {
                    name = avatar.playerName,
                    team = avatar.LocalTeam.ToString(),
                    red = avatar.playerNameTextMeshWhite.Color == Palette.Health,
                    enemy = avatar.Owner.Tag == EnemuData.EnemyTag,
                    hp = avatar.m_HP,
                    x = avatar.Position.X,
                    anim = avatar.anim.AnimationName ?? "",
                    animating = avatar.anim.Enabled,
                })
                .ToArray(),
            companions = World
                .FindAll<PhotonNetworkPetController>()
                .Where(pet => pet.Owner.ActiveInWorld)
                .Select(pet => new
                {
                    name = pet.Owner.Name,
                    mine = pet.IsMine,
                    team = pet.LocalTeam.ToString(),
                    x = pet.Position.X,
                    enemy = pet.Owner.Tag == EnemuData.EnemyTag,
                    scale = pet.Owner.Scale.Y,
                    y = pet.Position.Y,
                    attack = BattleScene.PartOf<Pet_Info>(pet.Owner) is { } stats ? stats.petAtkMax : 0,
                    hp = BattleScene.PartOf<Pet_Info>(pet.Owner) is { } own ? own.tempPetHp : 0,
                    full = BattleScene.PartOf<Pet_Info>(pet.Owner) is { } whole ? whole.origPetHp : 0,
                    bar = BattleScene.PartOf<Pet_Info>(pet.Owner) is { } shown ? shown.foregroundHp.Fill : 0,
                    state = BattleScene.PartOf<CompanionBehaviour>(pet.Owner)?.petBehaviourEvent.ToString() ?? "",
                    anim = pet.Owner.GetInChildren<Rig>()?.AnimationName ?? "",
                    target = BattleScene.PartOf<CompanionBehaviour>(pet.Owner)?.targetEnemy.IfExists()?.Name ?? "",
                    reach = BattleScene.PartOf<CompanionBehaviour>(pet.Owner) is { } fighter
                        ? Math.Max(fighter.petAttack1Distance, fighter.petAttack2Distance)
                        : 0,
                })
                .ToArray(),
            effects = World
                .FindAll<SkillEffectsTimer>()
                .Where(effect => effect.Owner.ActiveInWorld)
                .Select(effect => effect.Owner.Name)
                .ToArray(),
            foes = EnemuData.g_enemuData.IfExists()?.m_EnemyTransform.Count ?? 0,
            roster = TestStaticData.g_Team_1.Select(mate => mate.NickName).ToArray(),
            numbers = World
                .FindAll<EnemyShowText>()
                .Where(number => number.Owner.ActiveInWorld)
                .Select(number => number.DamageCounter.Text)
                .ToArray(),
        };

    static void WaitForChannel(Driver driver) =>
        driver.Until(
            () =>
                BattleScene.IsGuildWar
                && Multiplayer.InRoom
                && PlayerControlWars.playerController.Exists()
                && GuildGenerator.guildGenerator.Exists(),
            "the guild war",
            Patience
        );
}
