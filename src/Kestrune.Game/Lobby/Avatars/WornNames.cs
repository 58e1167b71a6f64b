using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Lobby.Avatars;

/// <summary>A player's appearance as it travels between clients.</summary>
public readonly record struct WornNames(
    string Shirt,
    string Short,
    string Gloves,
    string Boots,
    string CostumPart1,
    string CostumPart2,
    string Weapon,
    int Hair,
    int Face
)
{
    public static WornNames Own =>
        new(
            ShirtAtlas?.Name ?? "",
            ShortAtlas?.Name ?? "",
            GlovestAtlas?.Name ?? "",
            BootsAtlas?.Name ?? "",
            SkinMerge.CostumPart1,
            SkinMerge.CostumPart2,
            HubMiner.InMine ? Gathering.Tool(ProductionManager.Jungle) : SwordAtlas?.Name ?? "",
            CharacterPlayer == 0 ? MaleHair : FemaleHair,
            CharacterPlayer == 0 ? MaleFace : FemaleFace
        );

    /// <summary>The costume of a player who has published none, which no costume that arrives later equals.</summary>
    public const string Unpublished = "\0";

    /// <summary>What a player has published; without a costume his copy keeps the skin that it was made with.</summary>
    public static WornNames Published(RoomProperties player) =>
        new(
            player.Text("PlayerShirt"),
            player.Text("PlayerShort"),
            player.Text("PlayerGloves"),
            player.Text("PlayerBoots"),
            player.ContainsKey("CostumPart1") ? player.Text("CostumPart1") : Unpublished,
            player.ContainsKey("CostumPart1") ? player.Text("CostumPart2") : Unpublished,
            player.Text("PlayerSword"),
            player.Int("PlayerHair"),
            player.Int("PlayerFace")
        );

    /// <summary>Writes these names, or gives those read.</summary>
    public WornNames Sync(RoomStream stream) =>
        new(
            stream.Sync(Shirt),
            stream.Sync(Short),
            stream.Sync(Gloves),
            stream.Sync(Boots),
            stream.Sync(CostumPart1),
            stream.Sync(CostumPart2),
            stream.Sync(Weapon),
            stream.Sync(Hair),
            stream.Sync(Face)
        );

    public void Dress(Rig rig)
    {
        var gender = SkinMerge.IsFemale(rig) ? 1 : 0;
        var (hair, face) = (HeroLook.HairName(gender, Hair), HeroLook.FaceName(gender, Face));
        var look = HeroLook.Named(gender, Shirt, Short, Gloves, Boots, Weapon, hair, face);
        (look with { UpperCostume = Skin(CostumPart1), LowerCostume = Skin(CostumPart2) }).Dress(
            rig,
            skin: CostumPart1 == Unpublished ? SkinFrom.Nothing : SkinFrom.Published
        );
    }

    /// <summary>A published costume's skin: an empty name is none, and any other is taken as it stands.</summary>
    static string Skin(string costume) => costume.Length == 0 ? SkinMerge.NoCostume : costume;
}
