using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>The companions that a match with companions brings onto the field, each an object of the room.</summary>
partial class ArenaGenerator
{
    const string BotCompanionTag = "AIPet";
    const int BotCompanion = 1;
    const float CompanionBehind = 0.005f;

    /// <summary>A bot's companions start at the right end of the floor, the side that bots take.</summary>
    static readonly Vector3 BotCompanionStart = new(ArenaBounds.RightStartX, ArenaBounds.MaxY, 0);

    public void PetSummon(PetItem petItem, int index) => PetSummon(petItem, index, isUser: 0, position: null);

    /// <param name="isUser">1 for a bot's companion, 0 for the local player's.</param>
    /// <param name="position">The object that a bot hands over with its companions; where they stand is decided here.</param>
    public SceneObject PetSummon(PetItem petItem, int index, int isUser, SceneObject? position = null)
    {
        var template = petItem.petName + CompanionTemplates.ArenaSuffix;
        var fighter = PlayerControlEvent_Arena.playerControlEventArena.IfExists()?.Owner;
        var body = Multiplayer.Spawn(template, fighter.IfExists()?.Position ?? default);
        var companion = body.Require<CompanionBehaviour>();
        var tags = body.GetOrAdd<PhotonView_Arena>();
        var isBots = isUser == BotCompanion;
        if (isBots)
            (body.Tag, body.Require<Pet_ControlEvent_Arena>().IsAi) = (BotCompanionTag, true);
        body.LocalScale *= ArenaStaticData.SizeMultiple;
        companion.OriginalName = OriginalNameOf(petItem.petName);
        CompanionMuster.Brief(companion, petItem, index);

        ShowType(petItem.petType, body);
        companion.Send(nameof(PhotonNetworkPetController.ShowType), To.OthersBuffered, petItem.petType);
        petArenaEquipped.Add(body);
        body.Position =
            isBots || !fighter.Exists()
                ? BotCompanionStart
                : BattleScene.RootOf(fighter).Position + Vector3.UnitZ * CompanionBehind;

        var team = (eTeam)ArenaStaticData.m_eTeam;
        tags.Initializing(isBots ? Opposite(team) : team, ePlayerMod.Pet, eState.Alive);
        return body;
    }

    /// <summary>Its badge stands beneath the arena's screens, as its bar does.</summary>
    public override void ShowType(string petItemType, SceneObject go) =>
        BattleShows.PinBadge(petItemType, go, BattleScene.ArenaMarksOrder);

    /// <summary>The flash that follows a companion's hit shows here as well as on the other clients.</summary>
    public override IEnumerator CompleteHitAnimation(
        SceneObject hitter,
        SceneObject enemy,
        string animName,
        SceneObject hitEffect,
        bool isPassed
    ) => Hosted(BattleShows.EchoHit(hitter, enemy, animName, hitEffect, showsHere: true), isPassed);

    /// <summary>A name without its numbers, dashes and spaces: "Wolf-12 B" is "WolfB".</summary>
    public static string OriginalNameOf(string petName)
    {
        Span<char> kept = stackalloc char[petName.Length];
        var length = 0;
        foreach (var letter in petName)
            if (!char.IsDigit(letter) && letter != '-' && !char.IsWhiteSpace(letter))
                kept[length++] = letter;
        return new string(kept[..length]);
    }

    static eTeam Opposite(eTeam team) => team == eTeam.Red ? eTeam.Blue : eTeam.Red;
}
