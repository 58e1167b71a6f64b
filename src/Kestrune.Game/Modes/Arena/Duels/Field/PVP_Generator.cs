using Kestrune.Game.Modes.Arena.Duels.Hud;
using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// The driver of a duel fought on the device, on the object "PvpGenerator" of the raid's scene. It builds both sides
/// for the mode the marker holds, keeps who is alive and whom each side may attack, and reports the result.
/// </summary>
public sealed partial class PVP_Generator : Component
{
    public const string ObjectName = "PvpGenerator";

    const float OverlaySeconds = 0.5f;

    [Bound]
    public SceneObject playerSpawner1,
        playerSpawner2,
        teamPlayerSpawner1,
        teamPlayerSpawner2;

    [Bound]
    public SceneObject[] companionSpawner1,
        companionSpawner2;

    public SceneObject? tempPlayer1,
        tempPlayer2;

    /// <summary>The opponent's pieces as loaded for a male opponent; the weapon's serves either gender.</summary>
    public Atlas? shirtAtlasMale,
        shortAtlasMale,
        glovesAtlasMale,
        bootsAtlasMale,
        swordAtlasMale;

    /// <summary>The opponent's pieces as loaded for a female opponent.</summary>
    public Atlas? shirtAtlasFemale,
        shortAtlasFemale,
        glovesAtlasFemale,
        bootsAtlasFemale;

    /// <summary>Side 1's combatants that side 2 may take as targets, and side 2's for side 1.</summary>
    public List<SceneObject> character1Enemy = [],
        character2Enemy = [];

    /// <summary>Living combatants of each side, a team player included.</summary>
    public int totalPetPlayer1,
        totalPetPlayer2;

    /// <summary>The clearing's layers, farthest first, given the raid map's pictures.</summary>
    public SpriteRenderer[] mapLayers = [];

    public SceneObject? objLoadingScreen;
    public bool isEndPanelShowed;
    public string classRankHolder = "";

    static string Mode => DYNAMIC_PVP_HUD_SCREEN_STRING;

    /// <summary>
    /// Kept: the scene is built at its first frame, not when the driver is made. What is made while the scene is
    /// still being loaded belongs to the scene that is being left, and goes with it: the fighters were gone before
    /// the duel began and the end screen told of a duel never fought (fault: a plainly wrong result).
    /// </summary>
    void BuildScene()
    {
        (character1Enemy, character2Enemy) = ([], []);
        switch (Mode)
        {
            case PVPHUDScreen.Panel:
                Screens.Show(PVPHUDScreen.Panel);
                InstantiatePlayer1();
                InstantiatePlayer2();
                break;
            case PVPPetHUDScreen.Panel:
                Screens.Show(PVPPetHUDScreen.Panel);
                StartTask(InstantiatePetPlayer1());
                StartTask(InstantiatePetPlayer2());
                break;
            case PVPGroupHUDScreen.Panel:
                Screens.Show(PVPPetHUDScreen.Panel);
                StartTask(InstantiatePetPlayer1());
                StartTask(InstantiatePetPlayer2());
                InstantiatePlayer1();
                InstantiatePlayer2();
                break;
        }
        objLoadingScreen = World.Find(timerLoadingScreen.ObjectName);
        if (objLoadingScreen.Exists())
            StartTask(LoadingScreen());
    }

    protected override void OnFirstFrame()
    {
        BuildScene();
        LoadMap();
        SoundManager.Instance.PlayBGM(AudioNames.BGM_ARENA_BATTLE, loop: true, delay: -1, pitch: 1);
        if (Mode != PVPHUDScreen.Panel)
            return;
        if (tempPlayer1.IfExists()?.Get<PVP_Controller>() is { } one && tempPlayer2.Exists())
            one.playerEnemy = tempPlayer2;
        if (tempPlayer2.IfExists()?.Get<PVP_Controller>() is { } two && tempPlayer1.Exists())
            two.playerEnemy = tempPlayer1;
    }

    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed && SceneLoader.ActiveName != Scenes.LoadingScreen)
            QuitQuestion.Toggle();
    }

    void LoadMap()
    {
        if (AssetLibrary.Find(Bundle.MapBoss) is not { } bundle)
            return;
        var layer = 0;
        foreach (var name in bundle.NamesOf<Picture>())
            if (
                layer < mapLayers.Length
                && name.StartsWith(RaidLoading.MapPrefix, StringComparison.Ordinal)
                && bundle.Sprite(name) is { } sprite
            )
                (mapLayers[layer].Sprite, mapLayers[layer++].Color) = (sprite, Color.White);
    }

    public IEnumerator LoadingScreen()
    {
        if (objLoadingScreen.IfExists()?.Get<timerLoadingScreen>() is { } overlay)
        {
            overlay.loadingSlider.Value = 1;
            overlay.loadingText.Text = "Loading . . . 100%";
        }
        yield return Wait.Seconds(OverlaySeconds);
        objLoadingScreen.IfExists()?.Destroy();
    }

    public void InstantiatePlayer1()
    {
        var male = GameInformation.CharacterPlayer == 0;
        var player = Character(
            Mode == PVPHUDScreen.Panel
                ? (male ? "MalePlayer1" : "FemalePlayer1")
                : (male ? "TeamPlayerMale1" : "TeamPlayerFemale1")
        );
        StartTask(ChangeEquipmentPlayer1(player));
        player.SetActive(true);
        player.Require<Rig>().FlipX = true;
        Place(player, sideOne: true);
        tempPlayer1 = player;
    }

    public void InstantiatePlayer2()
    {
        var male = PVPDataHandler.Instance.OpponentPlayerGender == 0;
        var player = Character(
            Mode == PVPHUDScreen.Panel
                ? (male ? "MalePlayer2" : "FemalePlayer2")
                : (male ? "TeamPlayerMale2" : "TeamPlayerFemale2")
        );
        player.SetActive(false);
        StartTask(ChangeEquipmentPlayer2(player));
        Place(player, sideOne: false);
        tempPlayer2 = player;
    }

    static SceneObject Character(string template) => TemplateRegistry.Get(template).Instantiate();

    void Place(SceneObject player, bool sideOne)
    {
        if (Mode == PVPHUDScreen.Panel)
        {
            player.Position = (sideOne ? playerSpawner1 : playerSpawner2).LocalPosition;
            player.Require<PVP_Controller>().isCharacterPlayer1 = sideOne;
            return;
        }
        var spawner = sideOne ? teamPlayerSpawner1 : teamPlayerSpawner2;
        player.SetParent(spawner, keepWorldPlace: false);
        player.LocalPosition = Vector3.Zero;
        var controller = player.Require<PVP_PetController>();
        (controller.OrigPosition, controller.isCharacterPlayer1, controller.isTeamBattlePlayer) = (
            player.Position,
            sideOne,
            true
        );
        DuelParts.Of<PVP_PetInfo>(player)!.CharacterIndex = PVP_PetInfo.TeamPlayerIndex;
        (sideOne ? character1Enemy : character2Enemy).Add(player);
        if (sideOne)
            totalPetPlayer1++;
        else
            totalPetPlayer2++;
    }

    /// <summary>The player in the gear worn now, on the skin the figure has: no costume is composed.</summary>
    public IEnumerator ChangeEquipmentPlayer1(SceneObject player)
    {
        yield return Wait.Seconds(0.0001f);
        // Kept: the player's own hair and face go on after the gear. The figure is made with the rig's basic hair and
        // face, and with the gear alone it would fight under them, whatever the player chose (fault: a plainly wrong
        // result).
        HeroLook.Own.Dress(player.Get<Rig>(), skin: SkinFrom.Nothing);
    }

    /// <summary>The opponent always wears the basic set, gear alone, under the figure's own hair and face.</summary>
    public IEnumerator ChangeEquipmentPlayer2(SceneObject player)
    {
        var store = PVPDataHandler.Instance;
        (store.OpponentWeaponName, store.OpponentShirtName, store.OpponentShortName) = (
            HeroLook.BasicSword,
            "BasicShirt",
            "BasicShort"
        );
        (store.OpponentGlovesName, store.OpponentBootsName) = ("BasicGloves", "BasicBoots");
        var isMale = DuelLooks.IsMale(store.OpponentPlayerGender);
        var prefix = isMale ? "male" : "female";
        setUpCharacterShirt(isMale, prefix + store.OpponentShirtName);
        setUpCharacterShort(isMale, prefix + store.OpponentShortName);
        setUpCharacterGloves(isMale, prefix + store.OpponentGlovesName);
        setUpCharacterBoots(isMale, prefix + store.OpponentBootsName);
        var rig = player.Get<Rig>();
        var gear = isMale
            ? new HeroLook
            {
                Shirt = shirtAtlasMale,
                Pants = shortAtlasMale,
                Gloves = glovesAtlasMale,
                Boots = bootsAtlasMale,
            }
            : new HeroLook
            {
                Shirt = shirtAtlasFemale,
                Pants = shortAtlasFemale,
                Gloves = glovesAtlasFemale,
                Boots = bootsAtlasFemale,
            };
        gear.Dress(rig, skin: SkinFrom.Nothing, head: false);
        setUpCharacterWeapon(true, store.OpponentWeaponName);
        new HeroLook { Sword = swordAtlasMale }.DressSword(rig);
        yield return Wait.Seconds(0.0001f);
        player.SetActive(true);
    }

    public void setUpCharacterShirt(bool isMale, string atlasName) =>
        SetUp(isMale, atlasName, ref shirtAtlasMale, ref shirtAtlasFemale);

    public void setUpCharacterShort(bool isMale, string atlasName) =>
        SetUp(isMale, atlasName, ref shortAtlasMale, ref shortAtlasFemale);

    public void setUpCharacterGloves(bool isMale, string atlasName) =>
        SetUp(isMale, atlasName, ref glovesAtlasMale, ref glovesAtlasFemale);

    public void setUpCharacterBoots(bool isMale, string atlasName) =>
        SetUp(isMale, atlasName, ref bootsAtlasMale, ref bootsAtlasFemale);

    /// <summary>The weapon's atlas always goes into the male field, which both genders wear.</summary>
    public void setUpCharacterWeapon(bool isMale, string weaponName) =>
        swordAtlasMale = HeroLook.AtlasOf(Bundle.SwordAtlas, weaponName);

    /// <summary>Loads a piece from the bundle of the gender into that gender's field.</summary>
    static void SetUp(bool isMale, string atlasName, ref Atlas? male, ref Atlas? female)
    {
        if (isMale)
            male = HeroLook.AtlasOf(Bundle.MaleAtlas, atlasName);
        else
            female = HeroLook.AtlasOf(Bundle.FemaleAtlas, atlasName);
    }

    public void InitializePetPlayer1() => StartTask(InstantiatePetPlayer1());

    public void InitializePetPlayer2() => StartTask(InstantiatePetPlayer2());

    public IEnumerator InstantiatePetPlayer1()
    {
        var team = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList;
        for (var k = 0; k < team.Count && k < companionSpawner1.Length; k++)
        {
            PlaceCompanion(team[k].PetItemData.petName, k, sideOne: true);
            yield return Wait.Seconds(0.0001f);
        }
    }

    public IEnumerator InstantiatePetPlayer2()
    {
        var names = PVPPetDataHandler.Instance.PetName;
        for (var k = 0; k < names.Count && k < companionSpawner2.Length; k++)
        {
            PlaceCompanion(names[k], k, sideOne: false);
            yield return Wait.Seconds(0.0001f);
        }
    }

    void PlaceCompanion(string name, int index, bool sideOne)
    {
        if (TemplateRegistry.Find(name + DuelCompanions.Suffix) is not { } template)
            return;
        var spawner = (sideOne ? companionSpawner1 : companionSpawner2)[index];
        var pet = template.Instantiate();
        pet.SetParent(spawner, keepWorldPlace: false);
        pet.LocalPosition = Vector3.Zero;
        var controller = pet.Require<PVP_PetController>();
        pet.Require<Rig>().FlipX = sideOne;
        (controller.isCharacterPlayer1, controller.OrigPosition) = (sideOne, pet.Position);
        var stats = DuelParts.Of<PVP_PetInfo>(pet)!;
        (stats.CharacterName, stats.CharacterIndex) = (name, index);
        if (sideOne)
            totalPetPlayer1++;
        else
            totalPetPlayer2++;
        (sideOne ? character1Enemy : character2Enemy).Add(pet);
    }
}
