using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime;

/// <summary>What the other players of a room know about this one.</summary>
public static class GameInfoProperties
{
    public const string LevelProperty = Protocol.Rules.RaidRules.LevelProperty;

    public static RoomProperties playerProps { get; private set; } = [];

    /// <summary>Publishes the whole set. Call it after every change that others must see.</summary>
    /// <param name="amend">May change <see cref="playerProps"/> before they go out.</param>
    public static void SetProperties(Action? amend = null)
    {
        var isMale = CharacterPlayer == 0;
        playerProps = new()
        {
            ["Gender"] = CharacterPlayer,
            ["PlayerID"] = UserIDRandNumber,
            [LevelProperty] = PlayerLevel,
            ["PlayerIsAlive"] = 1,
            ["PlayerShirt"] = NameOf(ShirtAtlas),
            ["PlayerShort"] = NameOf(ShortAtlas),
            ["PlayerGloves"] = NameOf(GlovestAtlas),
            ["PlayerBoots"] = NameOf(BootsAtlas),
            ["PlayerSword"] = NameOf(SwordAtlas),
            ["PlayerHair"] = isMale ? MaleHair : FemaleHair,
            ["PlayerFace"] = isMale ? MaleFace : FemaleFace,
            ["CostumPart1"] = SkinMerge.CostumPart1,
            ["CostumPart2"] = SkinMerge.CostumPart2,
            [RaidRules.TeamStateProperty] = (int)BossteamState,
            ["BossTeamString"] = BossTeamString,
            [RaidRules.MemberStateProperty] = (int)BossTeamMemberState,
            [PartyRules.IdProperty] = PartyID,
            // Kept beside the set: the server lets into a party's room only whom its leader lists here, else anyone who
            // names the party's id could join it (fault: input handled unsafely, a sender left unchecked).
            [PartyRules.MembersProperty] = Party.IsLeader ? string.Join(',', partyMembersName) : "",
            ["Status"] = JsonRecord.Write(PlayerSaveData.playerSaveData),
            ["ViewID"] = MyPhotonView.Exists() ? MyPhotonView.Id : 0,
        };
        amend?.Invoke();
        Multiplayer.SetPlayerProperties(playerProps);
    }

    static string NameOf(Atlas? atlas) => atlas?.Name ?? "";

    [OnReset]
    static void Reset() => playerProps = [];
}
