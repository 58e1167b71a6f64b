namespace Kestrune.Game.Modes.Arena.Duels;

/// <summary>
/// The way into a duel. "ForestBoss" is also the raid's scene: a duel's start marks that the scene holds a duel, and a
/// raid's start clears the mark, so that each finds its own driver there.
/// </summary>
public static class DuelStart
{
    public static bool IsMarked { get; private set; }

    /// <summary>From a confirmation's start, or a rematch: the same opponent, in the mode the marker holds.</summary>
    public static void Begin(bool isQuickMatch)
    {
        PVPDataHandler.Instance.IsQuickMatch = isQuickMatch;
        IsMarked = true;
        GameInformation.ToBoss = true;
        // The loading scene takes the first target that is set, and the town's is set while in town.
        (GameInformation.ToLobby, GameInformation.ToForest, GameInformation.ToWorldMap) = (false, false, false);
        // The duel is fought alone: the town's room is left before the town is.
        GameInformation.SceneName = Scenes.LoadingScreen;
        Multiplayer.Disconnect();
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    /// <summary>The quick match goes straight into the scene, and touches no target flag.</summary>
    public static void MarkQuickMatch() => IsMarked = true;

    /// <summary>A raid is on its way into the same scene.</summary>
    public static void Clear() => IsMarked = false;

    /// <summary>What the one-against-one and team selections write of the chosen opponent.</summary>
    public static void WriteOpponent(Selection.DuelOpponent opponent)
    {
        var store = PVPDataHandler.Instance;
        store.OpponentPlayerName = opponent.Name;
        store.OpponentPlayerId = opponent.Id;
        store.OpponentPlayerMaxHp = opponent.Hp;
        store.OpponentPlayerMaxMp = opponent.Mp;
        store.OpponentPlayerGender = opponent.GenderNumber;
        store.OpponentPlayerLevel = opponent.Level;
        store.OpponentPlayerReputationPoints = opponent.Reputation;
        store.OpponentPlayerAttackMin = opponent.AttackMin;
        store.OpponentPlayerAttackMax = opponent.AttackMax;
        store.OpponentPlayerDefense = opponent.Defense;
        store.OpponentPlayerDefPercentage = GameFormulas.Instance.PlayerDefPercentageSameOrLowerLevel(
            store.OpponentPlayerDefense,
            store.OpponentPlayerLevel,
            0
        );
        store.OpponentPlayerAdditionalDamage = opponent.AdditionalDamage;
        store.OpponentPlayerCriticalDamage = opponent.CriticalDamage;
    }

    /// <summary>Replaces the opponent's team with the companions given, in their order.</summary>
    public static void WriteTeam(IEnumerable<Selection.DuelCompanion> team, bool withSkillDamage = true)
    {
        var store = PVPPetDataHandler.Instance;
        store.Clear();
        foreach (var pet in team)
        {
            store.PetName.Add(pet.Name);
            store.PetGrade.Add(pet.Grade);
            store.PetAtkMin.Add(pet.AttackMin);
            store.PetAtkMax.Add(pet.AttackMax);
            store.PetHp.Add(pet.Hp);
            store.PetDef.Add(pet.Defense);
            store.PetCritRate.Add(pet.CritRate);
            store.PetLevel.Add(pet.Level);
            store.PetType.Add(pet.Type);
            store.PetSkillTime.Add(pet.SkillTime);
            if (withSkillDamage)
                store.PetSkillDamageMultiplier.Add(pet.SkillDamageMultiplier);
        }
    }

    [OnReset]
    static void Reset() => IsMarked = false;
}
