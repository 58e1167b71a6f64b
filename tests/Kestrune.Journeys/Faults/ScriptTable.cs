using System.Text.Json;
using Kestrune.Dev.Faults;
using Kestrune.Protocol.Scripts;

namespace Kestrune.Journeys.Faults;

/// <summary>Every script of the server: how a player reaches it, or why no player does.</summary>
static class ScriptTable
{
    public const string Town = "enter; home";

    /// <summary>The steps of a way from the town on.</summary>
    static string FromTown(string steps) => steps[(steps.IndexOf(Town, StringComparison.Ordinal) + Town.Length)..];

    const string Title = "title; tap TapToStart";
    const string SignIn = "tap GuestLogin";
    const string Selection = "signin";
    const string Play = "tap StartButton";
    const string Naming = $"{Selection}; tap RightArrow; tap NextHair; {Play}; type Robin";
    const string Settings = $"{Town}; tap SettingsButton";
    const string Bag = $"{Town}; tap Inventory; wait 1";
    const string BlessedPotion = $"{Bag}; tap ChangeTab; wait 0.5; tap Slot11; wait 0.5";
    const string Boxes = $"{Bag}; tap ChangeTab; wait 0.5; tap SecondTab; wait 0.5; tap NextPage; wait 0.5";
    const string Sword = $"{Bag}; tap WEAPONSlot; wait 1";
    const string Shoes = $"{Bag}; tap SHOESSlot; wait 1";
    const string Skills = $"{Town}; tap Skills; until panel SkillsPanel; wait 1";
    const string Map = $"{Town}; tap World Map; until control Areas; wait 1; tap Areas; tap Area1; wait 1";
    const string Departure = $"{Map}; tap Stage1; until control Start; wait 0.5";
    const string Battle = $"{Town}; stage 2";
    const string Merchant = $"{Town}; walk 17; wait 1; tap Merchant SkeletonData; until panel MerchantPanel; wait 1";
    const string Mall =
        $"{Town}; tap Shop; until panel ShopWelcomePanel; tap GoodsDoor; until panel ItemMallPanel; wait 1";
    const string Counter = $"{Town}; walk 25; tap Blacksmith SkeletonData; wait 1";
    const string Smith = $"{Counter}; tap Weapon / Equipment";
    const string Refining = $"{Counter}; tap Accessory; tap Material Processing; wait 1";
    const string Jeweller = $"{Counter}; tap Accessory; tap Upgrade; wait 1";
    const string Upgrade = $"{Smith}; tap Upgrade; wait 0.5; tap Slot9; wait 0.5; tap Slot10; wait 0.5";
    const string Advance = $"{Smith}; tap Limit Break; wait 0.5; tap Slot11; wait 0.5";
    const string LimitBreak = $"{Smith}; tap Limit Break; wait 0.5; tap Slot13; wait 0.5; tap Slot14; wait 1";
    const string Reforge = $"{Smith}; tap Reforge; wait 0.5; tap SecondTab; wait 0.5";
    const string Essence = $"{Reforge}; tap Slot1; wait 1; tap Essence2; tap More; tap CountOk";
    const string Transcendence = $"{Smith}; tap Transcendence; wait 0.5; tap Slot16; wait 1";
    const string Strengthening =
        $"{Town}; tap Menu; until panel CompanionDetailPanel; wait 0.8; tap PetSlot8; wait 0.6; "
        + "tap StrengthenButton; until panel CompanionStrengthenPanel; wait 0.5; tap PetSlot7; wait 0.6";
    const string FusionStones =
        $"{Smith}; tap Fusion; wait 0.5; tap Slot7; wait 1; tap LevelUpTokenRequirementPlace; wait 0.5";
    const string Companions = $"{Town}; tap Menu; until panel CompanionDetailPanel; wait 0.8";
    const string Evolution =
        $"{Companions}; tap NextPage; wait 0.6; tap NextPage; wait 0.6; tap PetSlot4; wait 0.6; "
        + "tap EvolveButton; until panel CompanionEvolvePanel; wait 0.6; tap PetSlot5; wait 0.6";
    const string StoneWays =
        $"{Companions}; tap PetSlot5; wait 0.6; tap EvolveButton; until panel CompanionEvolvePanel; wait 0.6; "
        + "tap EvolutionStone; until panel RequirementNavPanel; wait 0.5";
    const string Crafting = $"{StoneWays}; tap Go; until panel CraftingPanel; wait 1; tap CraftFighter; wait 0.5";
    const string Dungeons = $"{Town}; tap Dungeon; until panel DungeonSelectPanel; wait 0.5";
    const string DailyDungeon = $"{Dungeons}; tap DailyDungeonButton; until panel DailyDungeonStartPanel; wait 0.5";

    // A veteran's companions may clear a daily dungeon within its first seconds, as their blows fall: the run is
    // spoiled as soon as the hero stands on its field.
    const string DailyRun = $"{DailyDungeon}; tap StartButton; until 60 scene Forest; until 30 control AttackButton";
    const string Mailbox = $"{Town}; tap Mail; until panel MailPanel; wait 1";
    const string Goals = $"{Town}; tap Goals; until panel AchievementsPanel; wait 1";
    const string ChaosGate = $"{Town}; tap Chaos; until panel ChaosGateStartPanel; wait 0.5";
    const string Portal = $"{Town}; tap Gather; until panel PortalPanel";
    const string Cave = $"{Portal}; tap MineButton; until scene Mine; until text Tips; tap OK";
    const string Jungle = $"{Portal}; tap JungleButton; until scene Mine; until text Tips; tap OK";
    const string Friends = $"{Town}; tap Friends; until panel FriendListPanel; wait 0.5";

    // The neighbour comes into town and stands beside the player, wherever the town put him on his way in.
    const string Neighbour = $"enter; {ScriptTrial.Beside}; wait 1";
    const string NoGuild = $"{Town}; tap Guild; until panel NoGuildPanel; wait 1";
    const string Founding = $"{NoGuild}; tap FoundGuildButton; wait 0.5; tap GuildNameField; type Qerra";

    // Founding is not played twice: a second try goes to the guild's own page from a town where the first founded it.
    const string FoundedTown = "enter; wait 0.1; home";
    const string FoundedFounding =
        $"{FoundedTown}; tap Guild; until panel NoGuildPanel; wait 1; tap FoundGuildButton; wait 0.5; "
        + "tap GuildNameField; type Qerra";
    const string OwnGuild =
        $"{FoundedTown}; tap Guild; until panel NoGuildPanel; wait 1; tap FoundGuildButton; wait 0.5; "
        + "tap GuildNameField; type Qerra; tap CreateGuildButton; until panel GuildPanel; wait 1.5; tap OkayButton";

    // A guild that anyone may join, or one that takes applications, with the novice next door in it or applying.
    const string FreeGuild =
        $"{FoundedTown}; tap Guild; until panel NoGuildPanel; wait 1; tap FoundGuildButton; wait 0.5; "
        + "tap GuildNameField; type Qerra; tap FreeJoin; tap CreateGuildButton; until panel GuildPanel; wait 1.5; "
        + "tap OkayButton; key Escape; wait 0.5";
    const string LimitedGuild =
        $"{FoundedTown}; tap Guild; until panel NoGuildPanel; wait 1; tap FoundGuildButton; wait 0.5; "
        + "tap GuildNameField; type Qerra; tap LimitedJoin; tap CreateGuildButton; until panel GuildPanel; wait 1.5; "
        + "tap OkayButton; key Escape; wait 0.5";
    const string Joiner = $"{Neighbour}; tap Guild; until panel NoGuildPanel; wait 1; tap Qerra/SignUp; wait 1";
    const string Management = "tap Guild; until panel GuildPanel; wait 1.5; tap ManagementEvent; wait 0.5";
    const string Donation =
        $"{OwnGuild}; tap GuildActionButton; until panel GuildFundDonate; wait 1; tap DonationField; type 300";
    const string ArenaHall = $"{Town}; tap Arena; until scene ArenaLobby; until panel ArenaSelectPanel; wait 0.5";
    const string ArenaLobby = $"{ArenaHall}; tap SingleMatch; until text W0 L0; wait 0.5";
    const string Matching = "tap MatchingStart; until 60 scene ArenaField; until 30 control AttackButton; wait 1";
    const string ArenaBout = $"{ArenaLobby}; {Matching}";
    const string ArenaFall = "arena-fall; until panel ArenaClearScreen; wait 6";
    const string Market = $"{Town}; walk 10; wait 1; tap Guide SkeletonData; until panel TradePanel; wait 1";
    const string Listing =
        $"{Market}; tap RegisterButton; until panel TradeToPanel; wait 0.5; tap Slot3; wait 0.5; tap PriceButton; "
        + "tap Key5; tap Key0; tap Key0; tap KeyEnter; tap StartListing; until panel TradeConfirmationPanel";

    // The list is read anew when the market opens again, not when the form closes.
    const string Listed =
        $"{Listing}; tap ConfirmListing; until panel TradeRegisterSuccessPanel; tap OkayButton; "
        + "wait 1; tap BackButton; wait 1; tap BackButton; wait 1; tap Guide SkeletonData; until panel TradePanel; wait 1";

    // The novice next door asks the veteran, Veteran1, for his friendship.
    const string Asker =
        $"{Neighbour}; touch Veteran1; until panel LobbyPlayerPanel; tap Add Friend; wait 1; tap OkayButton";
    const string Blocking = "wait 2; touch Novice2; until panel LobbyPlayerPanel; tap Block; tap Yes; wait 1";
    const string Inspecting = "wait 2; touch Novice2; until panel LobbyPlayerPanel; tap View Info; wait 2";

    // The novice next door asks the veteran to trade, and a veteran next door lists a sword on the market.
    const string Trading = $"{Neighbour}; touch Veteran1; until panel LobbyPlayerPanel; tap Trade; wait 1";
    const string Seller =
        $"{Town}; walk 10; wait 1; tap Guide SkeletonData; until panel TradePanel; wait 1; tap RegisterButton; "
        + "until panel TradeToPanel; wait 0.5; tap Slot3; wait 0.5; tap PriceButton; tap Key5; tap Key0; tap Key0; "
        + "tap KeyEnter; tap StartListing; until panel TradeConfirmationPanel; tap ConfirmListing; "
        + "until panel TradeRegisterSuccessPanel; tap OkayButton";

    // The novice next door founds a guild that anyone may join.
    const string NeighbourFounding =
        $"{Neighbour}; tap Guild; until panel NoGuildPanel; wait 1; tap FoundGuildButton; wait 0.5; tap GuildNameField";
    const string Founder =
        $"{NeighbourFounding}; type Qerra; tap FreeJoin; tap CreateGuildButton; until panel GuildPanel";

    // Or founds a guild of his own, Vessa, which asks the veteran's for an alliance.
    const string AllyFounder =
        $"{NeighbourFounding}; type Vessa; tap CreateGuildButton; until panel GuildPanel; wait 1.5; tap OkayButton";
    const string AllyAsker =
        $"{AllyFounder}; tap GuildSearchField; type Qerra; tap GuildSearchButton; wait 1.5; tap GuildActionButton; wait 1";
    const string AllianceAnswer = "tap NewsTab; wait 1; tap AllianceRequestsTab; wait 1.5; tap Vessa/Accept; wait 1";

    // A first start, guided from the town, whose player ends the tutorial from the settings and hears the guide's goodbye.
    const string Guided = "enter; until text Guide [Maya]; tap Skip; wait 1";
    const string Quitting = $"{Guided}; tap SettingsButton; until text Do you wish to end this tutorial?";
    const string Goodbye =
        $"{Quitting}; tap Yes; until scene LoadingScreen; until scene Lobby; wait 1; until panel TutorialPanel; "
        + "until text may the Goddess bless you in your adventures!";

    // A retry pays for its start, and goes past the question.
    const string ChaosRun = $"{ChaosGate}; set ChaosStartDia 0; tap StartButton; until 60 scene Forest; wait 2";

    public static readonly ScriptRow[] Rows =
    [
        // From the start to the selection.
        // A configuration refused or empty stops the start on the logo with nothing said. Half of one is no JSON,
        // which throws out of the start's task before its guarded reading, and stops the start there too. The exit
        // button quits.
        new(Script.StartUp.Configuration, "")
        {
            StopsTheStart = true,
            Throws = { [Fault.Unreadable] = typeof(JsonException) },
        },
        new(Script.Login.CountLogin, Title, SignIn) { IsExpendable = true },
        new(Script.Login.LogIn, Title, SignIn),
        new(Script.Roster.CharacterList, Title, SignIn),
        new(Script.Reports.ReportPlayTime, Title, SignIn) { IsExpendable = true },
        // A reply that cannot be read ends the creation there, the button held until the selection is opened again.
        new(Script.Selection.CreateCharacter, Naming, "tap CreateButton")
        {
            LeftAlone = [Fault.Empty, Fault.Unreadable],
        },
        new(Script.Selection.StyleCharacter, Naming, "tap CreateButton"),
        new(
            Script.Deletion.DeleteCharacter,
            $"{Selection}; tap DeleteButton; type Veteran1; tap OK",
            "tap ConfirmDelete"
        ),
        // Into the town.
        new(Script.Selection.ReportOnline, Selection, Play) { IsExpendable = true },
        new(Script.Selection.ChooseCharacter, Naming, "tap CreateButton") { GivesUpTheLoad = true },
        new(Script.Stories.StoryPoints, Selection, Play),
        // A refused load counts as made, and its message goes with the selection in the frame it opens.
        new(Script.Tables.Dictionary, Selection, Play) { LeftAlone = [Fault.Refusal, Fault.Empty] },
        new(Script.Channels.ReportChannelCounts, Selection, Play) { IsExpendable = true },
        new(Script.Login.CharacterStatus, Selection, Play) { GivesUpTheLoad = true },
        new(Script.Login.Attend, Selection, Play),
        new(Script.Character.BasicInfo, Selection, Play) { GivesUpTheLoad = true },
        new(Script.Inventory.Bags, Selection, Play),
        new(Script.Inventory.CompanionBag, Selection, Play),
        new(Script.Login.TutorialProgress, Selection, Play) { GivesUpTheLoad = true },
        new(Script.Login.TimeIn, Selection, Play) { IsExpendable = true },
        new(Script.Reports.ReportLocation, Selection, Play) { IsExpendable = true },
        new(Script.Mail.CheckMail, Selection, Play) { IsExpendable = true },
        // The arena's own hall asks again; the town's ask is for the result's figures alone.
        new(Script.Arena.ArenaPlayerInfo, Selection, Play) { IsExpendable = true },
        // Friends.
        new(Script.Friends.FriendList, Town, "tap Friends"),
        new(Script.Guilds.RecruitingGuilds, Town, "tap Guild") { IsExpendable = true },
        new(Script.Guilds.GuildRanking, NoGuild, "tap GuildRankingTab"),
        new(Script.Guilds.FoundGuild, Founding, "tap CreateGuildButton") { Shows = "GuildPanel" },
        new(Script.Guilds.GuildInformation, FoundedFounding, "tap CreateGuildButton; wait 1") { IsExpendable = true },
        new(Script.Guilds.MemberList, FoundedFounding, "tap CreateGuildButton; wait 1") { IsExpendable = true },
        new(Script.Guilds.GuildNews, OwnGuild, "tap NewsTab") { IsExpendable = true },
        new(Script.Guilds.Applicants, OwnGuild, "tap NewsTab; wait 1; tap JoinRequestsTab") { IsExpendable = true },
        new(Script.Guilds.AllianceRequests, OwnGuild, "tap NewsTab; wait 1; tap AllianceRequestsTab")
        {
            IsExpendable = true,
        },
        new(Script.Guilds.ModifyGuild, OwnGuild, "tap JoinWayButton"),
        new(
            Script.Guilds.AskAlliance,
            OwnGuild,
            "tap GuildSearchField; type Vessa; tap GuildSearchButton; wait 1.5; tap GuildActionButton; wait 1"
        )
        {
            Neighbour = AllyFounder,
        },
        new(Script.Guilds.AnswerAlliance, OwnGuild, AllianceAnswer) { Neighbour = AllyAsker },
        new(
            Script.Guilds.EndAlliance,
            OwnGuild,
            $"{AllianceAnswer}; tap OkayButton; key Escape; wait 0.5; tap Guild; until panel GuildPanel; wait 1.5; "
                + "tap ContentsTab; wait 0.5; tap AllianceGuildsTab; wait 1; tap Vessa/ReleaseAlly; wait 0.5; "
                + "tap Yes; wait 1.5"
        )
        {
            Neighbour = AllyAsker,
        },
        // A refused change of a member leaves the member's row as it was, and says nothing.
        new(
            Script.Guilds.ChangePosition,
            FreeGuild,
            $"{Management}; tap AppointmentButton; tap Novice2/MemberAction; wait 0.5; tap GuildYesButton; wait 1"
        )
        {
            Neighbour = Joiner,
            IsRefusedQuietly = true,
        },
        new(
            Script.Guilds.ExpelMember,
            FreeGuild,
            $"{Management}; tap ExileButton; tap Novice2/MemberAction; wait 0.5; tap GuildYesButton; wait 1"
        )
        {
            Neighbour = Joiner,
            IsRefusedQuietly = true,
        },
        new(
            Script.Guilds.AnswerApplicant,
            LimitedGuild,
            "tap Guild; until panel GuildPanel; wait 1.5; tap NewsTab; wait 1; tap JoinRequestsTab; wait 1; "
                + "tap Novice2/Accept; wait 1"
        )
        {
            Neighbour = Joiner,
        },
        new(Script.Guilds.LeaveGuild, OwnGuild, "tap LeaveButton; tap GuildYesButton"),
        // The attendance claim catches nothing: an empty reply, or half of one, is no JSON, and throws out of the
        // transport's task, which ends there unreported.
        new(Script.Guilds.AttendanceReward, OwnGuild, "tap AttendanceButton")
        {
            Throws = { [Fault.Empty] = typeof(JsonException), [Fault.Unreadable] = typeof(JsonException) },
        },
        new(Script.Guilds.GuildFund, OwnGuild, "tap GuildActionButton"),
        new(Script.Guilds.Donate, Donation, "tap DonateButton"),
        new(
            Script.Guilds.LegacyDivideFund,
            $"{Donation}; tap DonateButton; wait 1; tap OkayButton; key Escape; tap FundButton; wait 0.5; "
                + "tap DistributionField; type 300",
            "tap DistributeButton"
        )
        {
            LeftAlone = [Fault.Empty],
        },
        // A refused or unreadable status opens nothing and says nothing; the application's mark stays, so the next tap
        // on the guild button asks again.
        new(
            Script.Login.LegacyCharacterStatus,
            $"{OwnGuild}; tap LeaveButton; tap GuildYesButton; wait 1; tap OkayButton; key Escape; wait 0.5",
            "tap Guild"
        )
        {
            IsRefusedQuietly = true,
        },
        new(
            Script.Friends.SearchPlayer,
            $"{Friends}; tap Search; wait 0.5; tap SearchField; type Robin",
            "tap SearchButton"
        ),
        new(Script.Friends.RecommendedList, Friends, "tap Recommended"),
        new(Script.Friends.ReceivedRequests, Friends, "tap Received"),
        new(Script.Friends.SentRequests, Friends, "tap Sent"),
        new(Script.Friends.BlockedList, Friends, "tap Blocked"),
        // Once asked, the neighbour is recommended no more.
        new(Script.Friends.AddFriend, Friends, "tap Recommended; wait 1; tap Novice2/Request")
        {
            Neighbour = Neighbour,
            AfterCut = SecondTry.None,
        },
        // Once answered, the request is gone.
        new(Script.Friends.AnswerRequest, Friends, "tap Received; wait 1; tap Novice2/Reject")
        {
            Neighbour = Asker,
            AfterCut = SecondTry.None,
        },
        new(
            Script.Friends.DeclineFriend,
            Friends,
            "tap Received; wait 1; tap Novice2/Accept; wait 1; tap FriendsTab; wait 1; tap Novice2/Delete"
        )
        {
            Neighbour = Asker,
            // The friendship that the first try made outlives its refused removal.
            Again = "tap FriendsTab; wait 1; tap Novice2/Delete",
            AfterCut = SecondTry.None,
        },
        new(Script.Friends.BlockCharacter, Town, Blocking) { Neighbour = Neighbour },
        // Another player met in town: what he wears, his necklace and rings, and his numbers.
        new(Script.Character.EquippedItems, Town, Inspecting) { Neighbour = Neighbour },
        // Only his necklace and rings are missing from the picture if it fails.
        new(Script.Guilds.PlayerSearch, Town, Inspecting) { Neighbour = Neighbour, IsExpendable = true },
        new(Script.Character.InfoAndStats, Town, Inspecting) { Neighbour = Neighbour },
        // A member of his team, shown with the necklace and rings that it wears.
        new(
            Script.Guilds.CompanionAccessories,
            Town,
            "wait 2; touch Veteran2; until panel LobbyPlayerPanel; tap View Info; until panel EquipmentPanel; wait 2; "
                + "tap Member0; until panel CompanionDetailPanel; wait 1"
        )
        {
            Neighbour = $"{Town}; {ScriptTrial.Beside}; wait 1",
            NeighbourSave = "veteran",
        },
        new(Script.Guilds.JoinGuild, Town, "tap Guild; until panel NoGuildPanel; wait 1; tap Qerra/SignUp; wait 1")
        {
            Neighbour = Founder,
        },
        new(
            Script.Friends.UnblockCharacter,
            Town,
            $"{Blocking}; tap Friends; until panel FriendListPanel; tap Blocked; wait 1; tap Novice2/Unblock"
        )
        {
            Neighbour = Neighbour,
            // The avatar of a player still blocked stays away.
            Again = "tap Friends; until panel FriendListPanel; tap Blocked; wait 1; tap Novice2/Unblock",
            AfterCut = SecondTry.None,
        },
        // The mailbox.
        new(Script.Achievements.AchievementList, Town, "tap Goals"),
        // A cut claim is claimed: the second try takes the next goal's reward.
        new(Script.Achievements.ClaimCharacterAchievement, Goals, "tap Claim1")
        {
            Shows = "ObtainPanel",
            AfterCut = new(FromTown(Goals), "tap Claim2"),
        },
        // The calendar opens before its count comes: a refusal leaves no day marked and says so, and the next opening asks again.
        new(Script.DailyRewards.TotalAttendance, Town, "tap Daily"),
        // A broken list is left as far as it was read, with nothing said.
        new(Script.Friends.OwnFriends, Goals, "tap FriendButton") { LeftAlone = [Fault.Refusal, Fault.Empty] },
        new(Script.Coupons.InputCoupon, $"{Settings}; tap Account; tap CouponField; type welcome", "tap RedeemButton"),
        new(Script.Mail.LoadMail, Town, "tap Mail"),
        new(Script.Mail.OpenMail, Mailbox, "tap Open1"),
        new(Script.Mail.ClaimMail, Mailbox, "tap Open1") { Shows = "MailClaimPanel" },
        new(Script.Mail.ClaimAllMail, Mailbox, "tap ClaimAllButton")
        {
            Shows = "MailClaimScrollPanel",
            AfterCut = SecondTry.None,
        },
        new(Script.Mail.RemoveMail, $"{Mailbox}; tap Delete1", "tap Yes"),
        // In town.
        new(Script.Login.RenewLoginId, Town) { IsExpendable = true },
        new(Script.Character.RegainStamina, Town, "set PlayerStamina 1; set CurrentStaminaTimer 9999"),
        new(Script.Lobby.CheckUnlock, Town, "tap Chaos"),
        new(Script.Lobby.TouchCharacter, Town, "wait 2; touch Novice2") { Neighbour = Neighbour, IsExpendable = true },
        new(Script.Channels.ChannelCounts, Town, "tap ChannelButton") { IsExpendable = true },
        new(Script.Trade.AcceptTrade, Town, "wait 2; touch Novice2; until panel LobbyPlayerPanel; tap Trade")
        {
            Neighbour = Neighbour,
        },
        // What the trade window shows of a good about to be offered. The neighbour invites only once, so no second try
        // follows a failure: the town is reached in a way of its own.
        new(
            Script.Trade.ViewTradeItem,
            "enter; wait 0.1; home",
            "tap TradeYes; until panel MyPlayerTradePanel; wait 3.5; tap Slot3; until panel TradeItemInfoPanel; "
                + "tap OfferButton; wait 1"
        )
        {
            Neighbour = Trading,
        },
        // An invitation from a neighbour who has left the town when it is accepted: the server refuses to open the
        // trade, and the game closes it there. The neighbour invites only once, so no second try follows a failure.
        new(Script.Trade.CancelTrade, "enter; wait 0.1; home", "until control TradeYes; tap TradeYes; wait 1")
        {
            Neighbour = $"{Trading}; tap SettingsButton; tap Character Select; until control StartButton",
            IsExpendable = true,
        },
        new(Script.Settings.RankingReward, Settings, "tap Wallet")
        {
            IsExpendable = true,
            Throws =
            {
                [Fault.Empty] = typeof(IndexOutOfRangeException),
                [Fault.Unreadable] = typeof(IndexOutOfRangeException),
            },
        },
        new(Script.Buffs.CountBuffTime, Settings, "tap Character Select") { IsExpendable = true },
        new(Script.Reports.ReportOffline, Settings, "tap Character Select") { IsExpendable = true },
        // The bag.
        new(Script.Inventory.SellItems, $"{Bag}; tap Slot8; wait 0.5; tap SellButton; wait 0.5", "tap SellAll"),
        new(
            Script.Inventory.DismantleItems,
            $"{Bag}; tap Slot8; wait 0.5; tap SellButton; wait 0.5; tap Dismantle; wait 0.5; tap Slot5; wait 0.5",
            "tap DismantleAll"
        ),
        new(Script.Market.ListItems, $"{Town}; walk 10; wait 1", "tap Guide SkeletonData; wait 1"),
        new(Script.Market.AddItem, Listing, "tap ConfirmListing") { Shows = "TradeRegisterSuccessPanel" },
        new(Script.Market.ViewItem, Listed, "tap ListingName") { Shows = "TradeItemInfoPanel" },
        new(
            Script.Market.BuyItem,
            Town,
            "walk 10; wait 1; tap Guide SkeletonData; until panel TradePanel; wait 1; tap BuyButton; "
                + "until panel TradeConfirmPurchasePanel; tap BuyWithGold; wait 1"
        )
        {
            Neighbour = Seller,
            NeighbourSave = "veteran",
            Shows = "TradePurchaseSuccessPanel",
            // The one listing is sold.
            AfterCut = SecondTry.None,
        },
        // The merchant asks for his goods until they come; a refusal is asked again, and the shop opens.
        new(Script.Shop.MerchantConsumables, $"{Town}; walk 17; wait 1", "tap Merchant SkeletonData")
        {
            LeftAlone = [Fault.Empty],
        },
        new(Script.Shop.MerchantTokens, Merchant, "tap Materials"),
        new(Script.Shop.BuyPotions, $"{Merchant}; tap Buy1; until panel MerchantPurchasePanel", "tap PurchaseOkay"),
        new(
            Script.Shop.BuyMaterials,
            $"{Merchant}; tap Materials; wait 1; tap Buy1; until panel MerchantPurchasePanel",
            "tap PurchaseOkay"
        ),
        new(Script.Shop.ItemMallList, $"{Town}; tap Shop; until panel ShopWelcomePanel", "tap GoodsDoor"),
        new(
            Script.Shop.Buy,
            $"{Mall}; tap Consumables; wait 0.5; tap Button1; until panel ItemMallConfirmPurchasePanel",
            "tap MallYes"
        ),
        new(
            Script.Shop.BuyCompanion,
            $"{Mall}; tap Companions; wait 0.5; tap Button1; until panel ItemMallConfirmPurchasePanel",
            "tap MallYes"
        ),
        // The draw's gems are read whatever its code: a refusal that states none, which the server never sends, is
        // told and leaves the purse at no gems until the next load.
        new(
            Script.Shop.BuyEquipmentGacha,
            $"{Mall}; tap Equipments; wait 0.5; tap Button0; until panel ItemMallConfirmPurchasePanel",
            "tap MallYes"
        )
        {
            LeftAlone = [Fault.Refusal],
        },
        new(Script.Shop.ExpandInventory, $"{Bag}; tap Expand; tap ExpandStuff; tap ConfirmExpansion", "tap Yes"),
        new(Script.Buffs.DrinkBlessedPotion, BlessedPotion, "tap Use"),
        new(Script.Buffs.BlessedPotions, BlessedPotion, "tap Use"),
        new(Script.Rewards.OpenFragments, $"{Boxes}; tap Slot11; wait 0.5", "tap Open") { Shows = "ObtainPanel" },
        new(Script.Rewards.OpenItemBox, $"{Boxes}; tap Slot13; wait 0.5", "tap Open"),
        // An empty best record ends the request, and the raid's screen is never shown.
        new(Script.BossRaid.RaidBest, Town, "tap Raid") { IsExpendable = true, LeftAlone = [Fault.Empty] },
        // The room's form is put away again, since its way home would make the room.
        new(
            Script.BossRaid.CheckStatusOnline,
            $"{Town}; tap Raid; until panel BossRaidInfoPanel",
            "tap Create a Room; wait 0.5; tap CancelButton"
        )
        {
            IsExpendable = true,
        },
        new(Script.Rewards.OpenChoice, $"{Boxes}; tap Slot14; wait 0.5; tap Open; tap Reward2", "tap Claim")
        {
            Shows = "ObtainPanel",
        },
        new(Script.Rewards.OpenItemBox, $"{Boxes}; tap Slot15; wait 0.5", "tap Open"),
        // The bag wears a piece before it saves: after a cut save the second try takes it off.
        new(Script.Equipment.SaveEquipment, $"{Bag}; tap Slot5; wait 0.5", "tap Equip")
        {
            AfterCut = new($"{FromTown(Bag)}; tap Slot5; wait 0.5", "tap Unequip"),
        },
        new(Script.Equipment.SaveCostume, $"{Bag}; tap CostumeToggle; wait 1; tap Slot1; wait 0.5", "tap Equip")
        {
            AfterCut = new($"{FromTown(Bag)}; tap CostumeToggle; wait 1; tap Slot1; wait 0.5", "tap Unequip"),
        },
        new(Script.Equipment.UnlockOption, $"{Shoes}; tap Option3", "tap Yes"),
        new(Script.Equipment.ChangeOption, $"{Shoes}; tap Option1; tap Option Change", "tap Yes"),
        new(Script.Equipment.RerollOption, $"{Shoes}; tap Option1; tap Option Value Reroll", "tap Yes"),
        new(Script.Equipment.LevelUpOption, $"{Shoes}; tap Option1; tap Option LevelUp", "tap Yes"),
        // Gems.
        new(Script.Gemstones.UnlockGemSlot, $"{Bag}; tap Slot9; wait 0.5; tap Socket1/Strip/Row/Unlock", "tap Yes"),
        new(
            Script.Gemstones.InsertGem,
            $"{Shoes}; tap Fragment2; wait 0.5; tap Add Gemstone; wait 0.5; tap Add",
            "tap Yes"
        ),
        new(
            Script.Gemstones.UpgradeGem,
            $"{Sword}; tap Fragment2; wait 0.5; tap Add Gemstone; tap Ruby Gemstone/Upgrade",
            "tap Yes"
        ),
        new(Script.Gemstones.RemoveGem, $"{Sword}; tap Fragment1; wait 0.5; tap RemoveGemstone", "tap Yes"),
        new(
            Script.Gemstones.CreateGem,
            $"{Sword}; tap Create Gemstone; tap Garnet Fragment/Craft; tap Select Sand; tap Illustrious Sand",
            "tap Create"
        ),
        // The smith.
        new(Script.Blacksmith.UpgradeEquipment, Upgrade, "tap StartButton"),
        // Every upgrade marks the smith's lesson done, as the first one did; nothing reads the answer.
        // A second try finds the first try's upgraded sword among the materials, and is asked to go on.
        new(Script.Tutorial.TutorialDone, Upgrade, "tap StartButton; wait 2")
        {
            IsExpendable = true,
            Again = "tap YesButton; wait 0.5; tap StartButton; wait 2",
        },
        new(Script.Blacksmith.AdvancePreview, Advance, "tap Slot12"),
        // A cut advance or limit break has spent the material, which the bag shows until the next load; chosen again,
        // its preview is refused. The bag holds no second pair of either.
        new(Script.Blacksmith.Advance, $"{Advance}; tap Slot12; wait 1", "tap StartButton")
        {
            AfterCut = SecondTry.None,
        },
        new(Script.Blacksmith.LimitBreak, LimitBreak, "tap StartButton") { AfterCut = SecondTry.None },
        new(Script.Blacksmith.UpgradeEquipment, Strengthening, "tap StartStrengthen"),
        new(Script.Blacksmith.StatPreview, FusionStones, "tap Select Ultimate Fusion Stone"),
        // Any code but success plays as a fusion that did not hold and takes the gold that the reply carries, which
        // every answer of the server's does; a bare refused code would leave the purse empty until the next load.
        new(
            Script.Blacksmith.FuseEquipment,
            $"{FusionStones}; tap Select Ultimate Fusion Stone; wait 1",
            "tap StartButton"
        )
        {
            LeftAlone = [Fault.Refusal],
        },
        new(Script.Blacksmith.ReforgePreview, Reforge, "tap Slot1"),
        new(Script.Blacksmith.Reforge, Essence, "tap ReforgeButton"),
        new(Script.Blacksmith.Transcend, Transcendence, "tap TranscendButton"),
        // Only the step to a third red star, which changes the options, shows what they become.
        new(
            Script.Blacksmith.TranscendencePreview,
            $"transcended 2 Bulwark Sword; {Smith}; tap Transcendence; wait 0.5",
            "tap Slot16; wait 1"
        ),
        new(Script.Companions.Evolve, Evolution, "tap StartEvolve"),
        new(Script.Companions.LifeFragments, StoneWays, "tap Go"),
        // A cut craft has spent the life fragments, which the crafting panel counts anew.
        new(Script.Companions.CraftStone, Crafting, "tap Yes") { AfterCut = SecondTry.None },
        new(Script.Blacksmith.PotionCounts, Counter, "tap Potion Manufacture"),
        new(Script.Blacksmith.MakePotion, $"{Counter}; tap Potion Manufacture; wait 1", "tap BrewButton"),
        new(Script.Accessories.MakeMaterial, $"{Refining}; tap MakeButton", "tap Yes"),
        new(
            Script.Accessories.MakeAccessories,
            $"{Counter}; tap Accessory; tap Fabrication; wait 1; tap MakeAccessoryButton",
            "tap Yes"
        ),
        new(
            Script.Accessories.ExchangeMaterial,
            $"{DailyDungeon}; tap MaterialProcessingButton; wait 1; tap ProcessButton",
            "tap Yes"
        ),
        new(
            Script.Accessories.GiveOptions,
            $"{Counter}; tap Accessory; tap Add Options; wait 1; tap Slot2",
            "tap EnrollButton"
        ),
        new(
            Script.Accessories.EvolveAccessory,
            $"{Counter}; tap Accessory; tap Evolution; wait 1; tap Slot4; tap EvolutionButton",
            "tap Yes"
        ),
        // Whatever the reply, the bag is loaded again: after a cut upgrade the spent material's cell holds a piece above
        // Unique, which goes in once its question is answered.
        new(
            Script.Accessories.UpgradeAccessory,
            $"{Jeweller}; tap Slot3; wait 0.3; tap Slot8; wait 0.3",
            "tap UpgradeButton"
        )
        {
            AfterCut = new(
                $"{FromTown(Jeweller)}; tap Slot3; wait 0.3; tap Slot8; wait 0.3",
                "tap Yes; wait 0.3; tap UpgradeButton"
            ),
        },
        new(
            Script.Accessories.UltimateUpgrade,
            $"{Jeweller}; tap Ultimate Upgrade; wait 0.3; tap Slot9; wait 0.5",
            "tap UpgradeButton"
        ),
        // Skills.
        // A refused list still opens the window, which asks for it again itself, under its loading window, until it
        // has it: the window shows only with the skills that a sound reply brought.
        new(Script.Skills.CombatSkills, Town, "tap Skills") { Shows = "SkillsPanel" },
        new(Script.Skills.SkillValues, Skills, "tap Charge"),
        new(Script.Skills.RaiseCombatSkill, $"{Skills}; tap Charge; tap ConfirmButton", "tap YesButton"),
        new(
            Script.Skills.RaiseProductionSkill,
            $"{Skills}; tap Production Skills; wait 1; tap Gold Finder; tap ConfirmButton",
            "tap YesButton"
        ),
        new(
            Script.Skills.PassiveBonus,
            $"{Skills}; drag Sword Cannon 0 400; wait 2; tap Vitality Boost; tap ConfirmButton",
            "tap YesButton"
        ),
        new(Script.Skills.SaveEquippedSkills, $"{Skills}; tap Raging Force; tap EquipButton", "tap BackButton"),
        // A reset refused by a code that has no message of its own leaves every skill as it was, and says nothing.
        new(Script.Skills.ResetSkills, $"{Skills}; tap ResetButton", "tap YesButton") { IsRefusedQuietly = true },
        // After a reset the production skills are made afresh from the game's data and take their levels from this
        // load alone: a refused or empty one leaves them all unlearned, the mine's kept skill too, until the next load.
        new(
            Script.Skills.ProductionSkills,
            $"{Skills}; tap Bash; tap ConfirmButton; tap YesButton; wait 1; tap ResetButton",
            "tap YesButton"
        )
        {
            LeftAlone = [Fault.Refusal, Fault.Empty],
        },
        // The mine and the jungle.
        // A refused check is told at the next tap of the gather button; a cut one lets no gathering start in that visit.
        new(
            Script.Mining.CheckLevel,
            Portal,
            "tap MineButton; until scene Mine; until text Tips; tap OK; wait 1; tap GatherButton; wait 1"
        )
        {
            OnlyLetsTheActOn = true,
        },
        // One find each: what a second find brings is the server's chance, and after half a reply the game gathers no
        // more in that visit, so a trial's books are held against the usual run's only up to the first.
        // A refused find ends the gathering and is only reported.
        new(Script.Mining.MiningResource, Cave, "tap GatherButton") { IsRefusedQuietly = true },
        new(Script.Mining.GatheringResource, Jungle, "tap GatherButton") { IsRefusedQuietly = true },
        // A refused potion is given back, and nothing is said.
        new(Script.Mining.UseMpPotion, $"{Cave}; tap GatherButton; wait 11; tap GatherButton", "tap MpPotion; wait 1")
        {
            IsRefusedQuietly = true,
        },
        // The tutorial, which is played once: a failure is not tried again. A skip whose reply is no JSON throws out of
        // the transport's task, which ends there unreported, with nothing set and nothing said.
        new(Script.Tutorial.ClearAllTutorial, Quitting, "tap Yes; wait 2")
        {
            Save = "fresh",
            Throws = { [Fault.Empty] = typeof(JsonException), [Fault.Unreadable] = typeof(JsonException) },
        },
        // A refused claim is only reported, and the cards stay.
        new(Script.Tutorial.TutorialReward, Goodbye, "tap Next; until panel TutorialRewardPanel; wait 1.5")
        {
            Save = "fresh",
            IsRefusedQuietly = true,
        },
        // The map.
        new(Script.Stages.DropPreview, Map, "tap Stage1"),
        new(Script.Saving.SaveCompanionTeam, $"{Departure}; tap Ally0; wait 0.5; tap Unsummon", "tap Close"),
        // The companions.
        new(Script.Character.CompanionTeam, Town, "tap Companion; wait 1"),
        new(
            Script.Saving.SaveCompanionAccessories,
            $"{Companions}; tap EquipOrganizeButton; wait 1; tap Slot9; wait 0.6",
            "tap Equip; wait 1"
        ),
        new(Script.Companions.Collection, $"{Town}; tap Menu; wait 1; tap Back Button", "tap Collection; wait 1"),
        // A list that cannot be read, an empty one among them, throws out of the load, which ends there with nothing
        // said, the busy panel closed and the cells as they were.
        new(
            Script.Companions.PremiumCollection,
            $"{Town}; tap Collection; until panel CollectionPanel",
            "tap Premium; wait 2"
        )
        {
            Throws =
            {
                [Fault.Empty] = typeof(IndexOutOfRangeException),
                [Fault.Unreadable] = typeof(IndexOutOfRangeException),
            },
        },
        new(
            Script.Inventory.EquipPotions,
            $"{Departure}; tap HpPotionSlot; wait 0.5; tap Unequip; tap Equip",
            "tap Close"
        ),
        new(Script.Stages.StartStage, Departure, "tap Start"),
        new(Script.Stages.StageMonsters, Departure, "tap Start"),
        new(Script.Stories.StoryLines, $"{Map}; tap Stage0; until control Start; wait 0.5", "tap Start"),
        // A stage.
        new(Script.Saving.SavePotions, $"{Battle}; set CurMp 1", "tap MpPotion") { IsExpendable = true },
        // The hero rises before the answer; a refusal is told, and it or an answer with nothing in it leaves the price
        // spent in the purse until the next load.
        new(Script.Stages.Revive, $"{Town}; stage 160; fall; set Defense 99999", "tap ReviveButton")
        {
            LeftAlone = [Fault.Refusal, Fault.Empty],
        },
        // A chest's reply that cannot be read ends the run's end there, the clear unsent.
        new(Script.Stages.OpenChest, Battle, "fight 4") { Shows = "DropSystemPanel", LeftAlone = [Fault.Unreadable] },
        new(Script.Stages.ClearStage, Battle, "fight 4"),
        // A daily dungeon.
        new(Script.ChaosGate.ChaosMyRanking, Town, "tap Chaos") { Shows = "ChaosGateStartPanel" },
        new(Script.ChaosGate.ChaosRanking, Town, "tap Chaos") { Shows = "ChaosGateStartPanel" },
        new(Script.Stages.ChaosGateMonsters, ChaosGate, "tap StartButton"),
        new(Script.ChaosGate.ChaosGateClear, ChaosRun, "fight 12 wave 1; fall; wait 1"),
        // The arena.
        new(Script.Arena.ArenaMyRanking, ArenaHall, "tap SingleMatch"),
        new(Script.Arena.ArenaRanking, ArenaLobby, "tap TopRank"),
        new(Script.Arena.ArenaRandomAI, ArenaLobby, "tap MatchingStart; wait 8"),
        // A cut result is the server's all the same: the next bout starts from the record of a loss.
        new(Script.Arena.ArenaClear, ArenaBout, ArenaFall)
        {
            AfterCut = new(
                $"{FromTown(ArenaHall)}; tap SingleMatch; until text W0 L1; wait 0.5; {Matching}",
                ArenaFall
            ),
        },
        // A raid of one, from its field to its end.
        // Its reply's gold is read as it stands, half of it or whole, until the next load.
        new(Script.BossRaid.RaidEnd, $"{Town}; raid", "raidwin; wait 4"),
        // A raider who falls and goes home leaves the queue of those ready. Alone, the fall loses the raid once its
        // monsters are out, and then no way home is offered but its end: so the fall comes before its first wave.
        new(Script.BossRaid.RaidReadyToMatch, $"{Town}; raid; fall", "tap Return to Town; wait 2")
        {
            IsExpendable = true,
        },
        new(Script.DailyDungeon.DailyDungeonStatus, Dungeons, "tap DailyDungeonButton"),
        new(Script.Stages.DailyDungeonMonsters, DailyDungeon, "tap StartButton"),
        // A failed clear opens the clear screen all the same, with the run's time and no rewards: it shows no success.
        new(Script.DailyDungeon.DailyDungeonClear, DailyRun, "fight 20"),
    ];

    /// <summary>The scripts that have no row, each with the reason.</summary>
    const string NoDuelMenu =
        "Only the duel menu posts it, which only the arena achievements' go buttons open, and the server lists none of those yet; the duel journey plays it and the server's duel tests try its replies.";

    const string OlderFriendLists =
        "Only the older friend loader asks for these lists, and the game loads it for the player's own friends alone; the server's friend tests try its replies.";

    public static readonly Dictionary<Script, string> Excused = new()
    {
        [Script.Friends.RecommendedFriends] = OlderFriendLists,
        [Script.Friends.FriendRequests] = OlderFriendLists,
        [Script.Arena.ClassGroupRank] =
            "Only the duel menu posts it, which only the arena achievements' go buttons open, and the server lists none of those yet; the server's arena tests try its replies.",
        [Script.Duels.OneVsOne] = NoDuelMenu,
        [Script.Duels.TeamBattle] = NoDuelMenu,
        [Script.Duels.CompanionBrawl] = NoDuelMenu,
        [Script.Duels.SaveResult] =
            "Only the end of a duel posts it, which only the duel menu leads to; the duel journey plays it and the server's duel tests try its replies.",
        [Script.Companions.LegacyPvpTeam] =
            "Only the duel team's screens and the arena's duel modes ask, which no button opens yet; the server's companion tests try its replies.",
        [Script.Reports.ReportError] = "Posted once, and nothing waits for it. Most refusals here cause it.",
        [Script.Reports.ReportPlay] = "No scene carries the component that posts it.",
        [Script.Events.EventExecute] =
            "Only a server whose settings run events offers them; EventJourney plays it with those settings.",
        [Script.Reports.ReportBalance] = "Only the legacy kind's resend leads to it.",
        [Script.BossRaid.RaidFragments] =
            "Only the older claim of the raid's box posts it, which no button reaches: the bag opens that box as the other boxes; the server's raid tests try its replies.",
        [Script.Stages.LevelUpStats] = "A stage's clear brings the new level's figures itself.",
        [Script.Trade.ProcessTrade] =
            "Only two traders who have both confirmed post it, after the steps of both; TradeFaultJourney meets it with each fault.",
    };
}
