namespace Kestrune.Dev.Chance;

/// <summary>A feature of the game: the panels, scenes or controls that show a run got there, and a player's way
/// there from the town, as drive lines of taps, typing and waiting.</summary>
sealed record Feature(string Name, string[] Marks, params string[] Route)
{
    /// <summary>The way of a player whom the road's first page turns aside: where a step of the road fails, the
    /// player goes on by this one from the same step, if it goes the same way up to there.</summary>
    public string[] Otherwise { get; init; } = [];
}

/// <summary>Every feature that a veteran can reach alone, with the modes opened.</summary>
static class Features
{
    /// <summary>A route is what a player's fingers do: it may not jump to a scene or set the game's state.</summary>
    public static readonly string[] RouteVerbs = ["tap", "until", "wait", "type", "key", "walk", "fight"];

    /// <summary>Most roads out of the town are shut to a hero without a weapon, so he takes one from his bag first.</summary>
    public static readonly Feature Arming = new(
        "arming",
        [],
        "tap Inventory",
        "until panel InventorySystemPanel",
        "wait 0.5",
        "tap Slot1",
        "tap Equip",
        "wait 1",
        "key Escape",
        "wait 0.5"
    );

    /// <summary>From the guild's own page, on the blue side.</summary>
    static readonly string[] WarSteps =
    [
        "tap GuildWarButton",
        "tap BlueTeamButton",
        $"until 60 scene {TestStaticData.GuildWar_SceneName}",
    ];

    /// <summary>From the town, a hero in no guild founds one and goes on into the war at once: a hero who leaves
    /// his guild later may found no other for a day.</summary>
    static readonly string[] Founding =
    [
        "tap Guild",
        "until 10 panel NoGuildPanel",
        "tap FoundGuildButton",
        "tap PickEmblem",
        "tap Emblem2",
        "tap EmblemOk",
        "tap GuildNameField",
        "type Monkeys",
        "tap IntroductionField",
        "type Welcome",
        "tap FreeJoin",
        "tap CreateGuildButton",
        "until panel GuildPanel",
        // The new guild's greeting is read first.
        "tap OkayButton",
        .. WarSteps,
    ];

    public static readonly Feature[] All =
    [
        new(
            "stages",
            [Scenes.WorldMap, "WorldMapStartPanel", Scenes.Forest],
            "tap World Map",
            "until scene WorldMap",
            // The area's first stage opens with its story; the second goes straight into the fight.
            "tap Stage1",
            "until panel WorldMapStartPanel",
            "tap Start",
            "until 60 scene Forest"
        ),
        new(
            "chaos gate",
            ["ChaosGateStartPanel", "ChaosGateClearPanel"],
            "tap Chaos",
            "until panel ChaosGateStartPanel",
            "tap StartButton",
            "until 60 scene Forest",
            // A defence ends only when the castle falls: a player who stands aside at its door lets the monsters
            // through, though a hero and companions grown strong hold them off for minutes.
            "wait 1",
            "key Left 30",
            "until 600 panel ChaosGateClearPanel"
        ),
        new(
            "daily dungeon",
            ["DailyDungeonStartPanel", "DailyDungeonClearPanel"],
            "tap Dungeon",
            "until panel DungeonSelectPanel",
            "tap DailyDungeonButton",
            "until panel DailyDungeonStartPanel",
            "tap Difficulty1",
            "tap StartButton",
            "until 60 scene Forest",
            // A run ends only when its last monster falls, and the hero is set down a moment after the scene.
            "wait 1",
            "fight 30",
            "until 120 panel DailyDungeonClearPanel"
        ),
        new(
            "raid",
            ["BossRaidInfoPanel", "BossRaidMatchingPanel", Scenes.ForestBoss],
            "tap Raid",
            "until panel BossRaidInfoPanel",
            "tap CreateRoomButton",
            "tap TitleInput",
            "type Monkey business",
            "tap CreateButton",
            "until panel BossRaidMatchingPanel",
            "tap ReadyButton",
            "until 60 scene ForestBoss"
        ),
        new(
            "arena",
            [Scenes.ArenaLobby, "MatchingPanel", Scenes.ArenaField],
            "tap Arena",
            "until scene ArenaLobby",
            "until panel ArenaSelectPanel",
            "tap SingleMatch",
            "tap MatchingStart",
            "until panel MatchingPanel",
            "until 60 scene ArenaField"
        ),
        // A hero who has founded one already is stopped on his way.
        new("guild", ["NoGuildPanel", "GuildPanel"], Founding),
        // A hero in no guild finds no war on the guilds' page, and founds one to go to war.
        new("guild war", [Scenes.GuildWar], ["tap Guild", "until 10 panel GuildPanel", .. WarSteps])
        {
            Otherwise = Founding,
        },
        // A hero whose listing is up already is shown his listing to change instead.
        new(
            "trade",
            ["OtherPlayerTradePanel"],
            "tap Trade",
            "until 10 panel OtherPlayerTradePanel",
            "tap ListingInput",
            "type Selling a sword",
            "tap PostListing"
        ),
        new(
            "market",
            ["TradePanel", "TradeToPanel"],
            "walk 11",
            "wait 1",
            "tap Guide SkeletonData",
            "until panel TradePanel",
            "tap RegisterButton",
            "until panel TradeToPanel"
        ),
        new(
            "merchant",
            ["MerchantPanel", "MerchantPurchasePanel"],
            // The hero may have walked off, and the merchant out of sight.
            "walk 17",
            "wait 1",
            "tap Merchant SkeletonData",
            "until panel MerchantPanel",
            "tap Buy1",
            "until panel MerchantPurchasePanel"
        ),
        new(
            "mall",
            ["ItemMallPanel", "ItemMallConfirmPurchasePanel"],
            "tap Shop",
            "until panel ShopWelcomePanel",
            "tap GoodsDoor",
            "until panel ItemMallPanel",
            "tap Button0",
            "until panel ItemMallConfirmPurchasePanel"
        ),
        new(
            "blacksmith",
            ["BlacksmithPanel", "BlacksmithUpgradeEquipmentPanel"],
            "walk 25",
            "wait 1",
            "tap Blacksmith SkeletonData",
            "until panel BlacksmithPanel",
            "tap Weapon / Equipment",
            "tap Upgrade"
        ),
        new(
            "accessories",
            ["BlacksmithAccessoryFabricationPanel", "BlacksmithAccessoryUpgrade"],
            "walk 25",
            "wait 1",
            "tap Blacksmith SkeletonData",
            "until panel BlacksmithPanel",
            "tap Accessory",
            "tap Fabrication",
            "wait 1",
            // Back to the accessory counter, and on to its other workshop.
            "key Escape",
            "wait 1",
            "tap Upgrade"
        ),
        new(
            "companion strengthening",
            ["CompanionDetailPanel", "CompanionStrengthenPanel"],
            "tap Menu",
            "until panel CompanionDetailPanel",
            "tap StrengthenButton"
        ),
        new(
            "companion evolution",
            ["CompanionEvolvePanel"],
            "tap Menu",
            "until panel CompanionDetailPanel",
            "wait 0.6",
            // Only a fully strengthened companion can evolve, and its slot says so, wherever the team puts it.
            "tap Max",
            "wait 0.6",
            "tap EvolveButton"
        ),
        new("team", ["CompanionPVEEquipPanel"], "tap Companion"),
        new("friends", ["FriendListPanel"], "tap Friends"),
        new("mail", ["MailPanel"], "tap Mail", "until panel MailPanel"),
        new("achievements", ["AchievementsPanel"], "tap Goals"),
        new("attendance", ["DailyRewardsPanel"], "tap Daily"),
        new("events", ["SpecialEventPanel"], "tap Event"),
        new("ranking", ["LeaderboardPanel"], "tap Ranking"),
        new("collection", ["CollectionPanel"], "tap Collection"),
        new("skills", ["SkillsPanel"], "tap Skills"),
        new("bag", ["InventorySystemPanel"], "tap Inventory"),
        new(
            "coupon",
            ["CouponField"],
            "tap SettingsButton",
            "until panel SettingsPanel",
            "tap Account",
            "tap CouponField",
            "type WELCOME",
            "tap RedeemButton"
        ),
        new(
            "mine",
            ["PortalPanel", Scenes.Mine],
            "tap Gather",
            "until panel PortalPanel",
            "tap MineButton",
            "until scene Mine"
        ),
    ];
}
