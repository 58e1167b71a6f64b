using Kestrune.Game.Modes.Arena.Bots;
using Kestrune.Game.Modes.Arena.Field;

namespace Kestrune.Game.Companions.Battle;

/// <summary>
/// The arena's hit checks on a companion, made by the client that runs it: which contacts of the other side hurt it,
/// with whose figures, and what it returns to the striker, which the client that runs the striker applies.
/// </summary>
public static class CompanionDuel
{
    const float Percent = 0.01f;

    /// <summary>A blow reaches only what stands within this much of its depth.</summary>
    const float DepthReach = 1;

    /// <summary>The one companion whose skill strikes as its plain blows do.</summary>
    const string Unskilled = "GdTribal Warrior(Clone)";

    const string SkillArea = "Skill";

    /// <summary>The match's seats were filled by bots.</summary>
    const int BotMatch = 1;

    /// <summary>
    /// Judges one contact on <paramref name="victim"/> by each of the four checks, of which one at most finds it its case.
    /// A blow of its own side, or from too far up or down the floor, does nothing.
    /// </summary>
    public static void Judge(CompanionBehaviour victim, Collider blow)
    {
        if (Math.Abs(victim.Position.Y - BattleScene.RootOf(blow.Owner).Position.Y) > DepthReach)
            return;
        TakePetAttackCheck(victim, blow);
        TakePlayerAttackCheck(victim, blow);
        TakeAIEnemyAttackCheck(victim, blow);
        TakePlayerEnemyAttackCheck(victim, blow);
        BulletRemove(victim, blow);
    }

    /// <summary>A bullet of the other side stops at the first companion that it meets, unless it is meant to fly on.</summary>
    public static void BulletRemove(CompanionBehaviour victim, Collider blow) =>
        ArenaBullets.TryStop(victim.Owner, blow, root => AreFoes(victim, root));

    /// <summary>Another companion's blow or bullet, in a team fight of one against one.</summary>
    public static void TakePetAttackCheck(CompanionBehaviour victim, Collider blow)
    {
        if (CompanionIntake.OwnerOf(blow) is { } companion)
            ByCompanion(victim, blow, companion);
    }

    /// <summary>The player's, on a bot's companion.</summary>
    public static void TakePlayerAttackCheck(CompanionBehaviour victim, Collider blow)
    {
        if (ArenaHandler.isUser == BotMatch && FighterOf(blow) is { Tag: TagNames.PLAYER_STRING } body)
            ByFighter(victim, blow, body);
    }

    /// <summary>A bot's, on the player's companion.</summary>
    public static void TakeAIEnemyAttackCheck(CompanionBehaviour victim, Collider blow)
    {
        if (ArenaHandler.isUser == BotMatch && FighterOf(blow) is { Tag: ArenaStaticData.EnemyTag } body)
            ByFighter(victim, blow, body);
    }

    /// <summary>Another player's, in a match of players.</summary>
    public static void TakePlayerEnemyAttackCheck(CompanionBehaviour victim, Collider blow)
    {
        if (ArenaHandler.isUser != BotMatch && FighterOf(blow) is { } body && BattleScene.IsRemote(body))
            ByFighter(victim, blow, body);
    }

    static SceneObject? FighterOf(Collider blow) =>
        CompanionIntake.OwnerOf(blow).Exists() ? null : ArenaStrikers.BodyOf(blow);

    /// <summary>A blow of one team's companion on another's, as a stage's teams trade them.</summary>
    public static void Strike(CompanionBehaviour attacker, CompanionBehaviour victim)
    {
        var (theirs, own) = (attacker.thisPetInfo, victim.thisPetInfo);
        var (attack, defence) = (Dice.Range(theirs.petAtkMin, theirs.petAtkMax), Maths.RoundToInt(own.Defence));
        if (Dice.Range(Percent, 1) < own.Dodge * Percent)
        {
            victim.InstantiateDamageText(0);
            return;
        }
        if (ReflectionOf(victim, withLent: true) is > 0 and var rate)
            ArenaReturns.Send(
                victim.Owner,
                ePlayerMod.Pet,
                Math.Max(1, (int)(rate * (attack - defence))),
                attacker.Owner
            );
        victim.PetTakeDamage(attacker.Owner, GameFormulas.Instance.TotalMonsterDamage(attack, defence));
    }

    /// <summary>The side of the player whose client this is: its fighter and companions.</summary>
    static bool IsPlayerSide(SceneObject root) =>
        root.Tag is ArenaCompanionMode.OwnTag || (root.Children.Count > 0 && root[0].Tag == TagNames.PLAYER_STRING);

    static bool AreFoes(CompanionBehaviour victim, SceneObject striker) =>
        victim.Owner.Tag == ArenaCompanionMode.BotTag ? IsPlayerSide(striker) : !IsPlayerSide(striker);

    static void ByCompanion(CompanionBehaviour victim, Collider blow, SceneObject striker)
    {
        if (!ArenaStaticData.is1cVS1c || striker == victim.Owner || !AreFoes(victim, striker))
            return;
        if (BattleScene.PartOf<Pet_Info>(striker) is not { } stats)
            return;
        var isSkill =
            blow.Name.Contains(SkillArea, StringComparison.Ordinal)
            && striker.Name != Unskilled
            && blow.Get<EnemyBulletDamage>() is not null;
        if (!isSkill && blow.Tag != HitIntake.CompanionTag)
            return;
        var row = ArenaHitRow.Find(ePlayerMod.Pet, isSkill ? ArenaBlow.Skill : ArenaBlow.Sword)!;
        if (ArenaHits.Resolve(row, ArenaStriker.Companion(stats), TargetOf(victim, 0)) is not { } damage)
        {
            Miss(victim);
            return;
        }
        if (ReflectionOf(victim) is > 0 and var rate)
            ArenaReturns.Send(victim.Owner, ePlayerMod.Pet, ArenaHits.Reflected(rate, damage), striker);
        victim.PetTakeDamage(striker, damage);
    }

    static void ByFighter(CompanionBehaviour victim, Collider blow, SceneObject body)
    {
        var root = BattleScene.RootOf(body);
        if (!AreFoes(victim, root) || root.Get<PhotonView_Arena>() is not { } side)
            return;
        var kind = blow.Tag switch
        {
            TagNames.SWORD_STRING => ArenaBlow.Sword,
            TagNames.SKILL_STRING => ArenaBlow.Skill,
            _ => (ArenaBlow?)null,
        };
        if (kind is not { } blowKind || ArenaHitRow.Find(side.PlayMode, blowKind) is not { } row)
            return;
        var striker = ArenaStrikers.Of(body);
        var skillId = blowKind == ArenaBlow.Skill ? ArenaStrikers.SkillIdOf(blow, body) : 0;
        if (FightersBlow(victim, blowKind, striker, skillId) is not { } damage)
        {
            Miss(victim);
            return;
        }
        // Only another player's skill is returned by what the companion's team lent it as well as by its own.
        var isBotMatch = ArenaHandler.isUser == BotMatch;
        if (ReflectionOf(victim, withLent: blowKind == ArenaBlow.Skill && !isBotMatch) is > 0 and var rate)
        {
            var returned = ArenaHits.Reflected(rate, damage);
            // Against bots the return lands here at once, less the striker's own defence.
            if (isBotMatch)
                returned = GameFormulas.Instance.PetTotalDamage(returned, Maths.RoundToInt(DefenceOf(body)));
            ArenaReturns.Send(victim.Owner, side.PlayMode, returned, body);
        }
        victim.PetTakeDamage(body, damage);
    }

    /// <summary>
    /// A fighter's blow on a companion, weighed by neither's level: the attack rounded, less the companion's rounded
    /// defence, and never below 1 before a critical strike doubles up on it. A sword's may be dodged; a skill's may
    /// not. Another player's skill attacks whole, and its companion victim's armour adds to its defence.
    /// </summary>
    /// <returns>The damage, at least 1; none when the blow missed.</returns>
    static int? FightersBlow(CompanionBehaviour victim, ArenaBlow blow, in ArenaStriker striker, int skillId)
    {
        var stats = victim.thisPetInfo;
        var roll = Dice.Range(striker.AttackMin, striker.AttackMax);
        var defence = Maths.RoundToInt(stats.Defence);
        if (blow == ArenaBlow.Sword)
        {
            var attack = Maths.RoundToInt(roll);
            if (stats.Dodge * Percent > ArenaHits.Roll() + striker.HitRate)
                return null;
            var damage = Math.Max(1, attack - defence);
            return striker.CriticalRate > ArenaHits.Roll()
                ? Maths.RoundToInt((striker.CriticalDamage + 1) * damage)
                : damage;
        }
        var (whole, armour) =
            ArenaHandler.isUser == BotMatch ? (Maths.RoundToInt(roll), defence) : ((int)roll, stats.petDef + defence);
        var dealt = ArenaHits.WithSkill(Math.Max(1, whole - armour), striker, skillId);
        if (striker.CriticalRate > ArenaHits.Roll())
            dealt = Maths.RoundToInt((striker.CriticalDamage + 1) * dealt);
        return Math.Max(dealt, 1);
    }

    /// <summary>Levels do not weigh in a blow on a companion.</summary>
    static ArenaTarget TargetOf(CompanionBehaviour victim, int level) =>
        new(victim.thisPetInfo.Dodge * Percent, Maths.RoundToInt(victim.thisPetInfo.Defence), level, 0);

    /// <summary>Its own reflection, and what a companion of its team lent it from its own place if asked.</summary>
    static float ReflectionOf(CompanionBehaviour victim, bool withLent = false) =>
        victim.thisPetInfo.DamageReflection * Percent
        + (withLent ? victim.tempPetAdditionalReturnDamageToCompanion[victim.petEquippedIndex] : 0);

    /// <summary>The defence of a fighter that strikes a companion in a match against bots: the bot's, or the player's.</summary>
    static float DefenceOf(SceneObject body) =>
        body.Get<AIControlEvent_Arena>() is { } bot ? bot.aiArenaData.Def : ArenaPlayerData.LocalData.Def;

    static void Miss(CompanionBehaviour victim)
    {
        victim.PetMissDamage();
        if (Multiplayer.IsConnected && victim.IsShared)
            victim.View.Call(nameof(ArenaCompanionLink.PetMissDamage), To.Others, victim.View.Id);
    }
}
