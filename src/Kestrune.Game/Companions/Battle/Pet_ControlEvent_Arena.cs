using Kestrune.Game.Modes.Arena.Bots;
using Kestrune.Game.Modes.Arena.Field;

namespace Kestrune.Game.Companions.Battle;

/// <summary>A companion of the arena, of a team or summoned, a player's or a bot's.</summary>
public sealed class Pet_ControlEvent_Arena : CompanionBehaviour
{
    /// <summary>It is a bot's.</summary>
    public bool IsAi;

    /// <summary>The body of the fighter that it follows, the player's or the bot's.</summary>
    public SceneObject? MyMaster => Mode.MasterBody;

    protected override CompanionMode ModeOfScene() => new ArenaCompanionMode(this);
}

/// <summary>
/// The arena's floor has depth and two sides: a companion follows its own fighter, the player's or a bot's, goes for
/// the other side wherever it stands, walks to its height to strike, and never leaves the floor.
/// </summary>
public class ArenaCompanionMode(Pet_ControlEvent_Arena behaviour) : CompanionMode
{
    public const string OpponentTag = "EnemyPet";
    public const string OwnTag = "Pet";
    public const string BotTag = "AIPet";

    /// <summary>It calls every companion of this client back to its fighter, or lets them go; the field's attack is J alone.</summary>
    public const Key RecallKey = Key.Space;

    const float SummonSkillShare = 2;

    const string RoomHuayChivo = CompanionMuster.Summoned + CompanionTemplates.ArenaSuffix + Template.CopySuffix;

    /// <summary>The match's seats were filled by bots.</summary>
    const int BotMatch = 1;
    const int ArenaTextSize = 45;

    /// <summary>
    /// A stroll starts this far from the fighter, and leads up to this much away from it in height: the floor gives a
    /// companion no band in height of its own.
    /// </summary>
    const float StrollStart = 1;
    const float StrollRise = 2;
    const float HeightBand = 0;

    /// <summary>Strolls keep this far inside the floor's ends.</summary>
    const float StrollMargin = 0.1f;

    /// <summary>Called back to its fighter, by the recall key.</summary>
    bool reposition;
    AIControlEvent_Arena? bot;

    /// <summary>A bot's companion follows the bot's fighter, any other the player's.</summary>
    public override PhotonControl? Master => behaviour.IsAi ? null : base.Master;

    public override SceneObject? MasterBody => behaviour.IsAi ? Bot.IfExists()?.Owner : base.MasterBody;

    public override bool MasterFacesRight =>
        behaviour.IsAi ? Bot.IfExists()?.AiSkel.FlipX ?? false : base.MasterFacesRight;

    public override bool KeepsToBand => false;

    /// <summary>Nothing counts a received buff down here: it stays, and adds up, for the rest of the battle.</summary>
    public override BuffExpiry ReceivedBuffsRunOut => BuffExpiry.Never;
    public override bool FlinchesEveryRole => true;
    public override bool ShowsMarks => false;

    /// <summary>A cry that its figure gives no delay for is told as one with no slot.</summary>
    public override float UntimedCryDelay => -1;

    /// <summary>A premium companion's skill is cast at once, in automatic play too.</summary>
    public override bool ShowsCutScene => false;

    /// <summary>Against bots the master runs the whole field, and the bullets with it.</summary>
    public override bool SharesBullets => ArenaHandler.isUser != BotMatch;
    public override bool FollowsWalkingMaster => false;

    /// <summary>It never keeps beside its fighter, but takes the pace of the player's walk all the same, a bot's too.</summary>
    public override bool KeepsPaceWithPlayer => true;

    public override PhotonControl? PaceSetter => PlayerControllerParent.GetController();

    /// <summary>Its depth follows its height on the floor, so it sets out level and, walking its band or to cast, from the floor's front.</summary>
    public override float DepthOf(CompanionBehaviour companion, Walk walk) =>
        walk == Walk.Along ? 0 : companion.Position.Z;

    public override float? BurrowDepth => 0;

    /// <summary>Every bullet is a new copy.</summary>
    public override List<SceneObject>? BulletPool => null;

    /// <summary>
    /// Its bullets are drawn at the field's own order, where its fighters, companions, bars and badges sort by depth,
    /// so that a skill that lands on its receiver lies just in front of it or behind, as its depth puts it, and not over
    /// every figure, bar and badge on the floor.
    /// </summary>
    public override int BulletOrder => BattleScene.ArenaMarksOrder;

    /// <summary>A Huay Chivo that the room copied under its figure's name takes, as it shoots, the field's name of a
    /// Huay Chivo, and counts as a summon.</summary>
    public override void BeforeShot(CompanionBehaviour companion)
    {
        if (companion.Owner.Name != RoomHuayChivo)
            return;
        companion.Owner.Name = Pet_Info.FieldName(CompanionMuster.Summoned);
        companion.thisPetInfo.isSummon = true;
    }

    /// <summary>The first bullet carries the arena's tag: the companion's side, a companion's, standing.</summary>
    public override void TagFirstBullet(SceneObject bullet, CompanionBehaviour companion) =>
        bullet
            .GetOrAdd<PhotonView_Arena>()
            .Initializing(companion.Get<PhotonView_Arena>()?.Team ?? eTeam.none, ePlayerMod.Pet, eState.Alive);

    /// <summary>A bot's companion looks for foes while it is in sight itself; the others while the foe is.</summary>
    public override Rig SightOf(CompanionBehaviour companion, SceneObject body) =>
        behaviour.IsAi ? companion.pet : base.SightOf(companion, body);

    public override bool IsRecalled => reposition;

    /// <summary>Nobody takes a target before the count-down ends, nor once either side has fallen.</summary>
    public override bool SeeksTargets =>
        Driver is ArenaGenerator { isEnemyDied: false, isDied: false } arena && arena.Controllerjoystick.ActiveInWorld;

    public override List<SceneObject> Allies => Driver.petArenaEquipped;

    /// <summary>A bot's companion asks the bot's figures, any other those that its fighter fights by.</summary>
    public override bool MasterLives =>
        (
            behaviour.IsAi
                ? MasterBody.IfExists()?.Get<AIControlEvent_Arena>()?.aiArenaData
                : MasterBody.IfExists()?.Get<PlayerControlEvent_Arena>()?.PlayerData
        )?.Hp > 0;

    /// <summary>A bot's tanker has the bots' own list of companions, which nothing fills.</summary>
    public override List<SceneObject> TankersAllies => behaviour.IsAi ? Driver.AIpetArenaEquipped : Allies;

    /// <summary>
    /// A bot's companion helps the bot, by the bot's own figures; the player's companion the player, by the player's
    /// HP and mana over the most that the player's battle record gives.
    /// </summary>
    // Kept: a bot's healer reads the bot's live HP and mana. The bot's battle record keeps the figures it began with,
    // which nothing lowers as it is struck, so by that record a bot's healer would never heal it (fault: a plainly
    // wrong result).
    public override (float Hp, float MaxHp, float Mp, float MaxMp) VitalsOfFighter =>
        behaviour.IsAi && Bot.IfExists() is { } fighter
            ? (fighter.AIStatInfo.CurHp, fighter.AIStatInfo.MaxHp, fighter.AIStatInfo.CurMp, fighter.AIStatInfo.MaxMp)
        : !behaviour.IsAi && MasterBody.IfExists()?.Get<PlayerControlEvent_Arena>() is { } player
            ? (GameInformation.CurHp, player.PlayerData.MaxHp, GameInformation.CurMp, player.PlayerData.MaxMp)
        : base.VitalsOfFighter;
    public override List<SceneObject>? IdleSummons => null;

    /// <summary>A bot's companions go for the players' fighters and companions; the others for the bots' and opponents'.</summary>
    public override List<SceneObject> Enemies =>
        behaviour.IsAi && Driver is ArenaGenerator arena ? arena.AIAllEnemyPool : Driver.AllEnemyPool;

    /// <summary>The pool's own red, what the fighter's side suffers.</summary>
    protected override Color DamageColor => Color.Red;
    protected override int TextSize => ArenaTextSize;

    /// <summary>The bot that this client runs; its companions come with it.</summary>
    AIControlEvent_Arena? Bot =>
        bot.IfExists()
        ?? (bot = World.Find<AIControlEvent_Arena>() is { } found && !BattleScene.IsRemote(found.Owner) ? found : null);

    /// <summary>A bot takes of its companion's buffs only the shield that absorbs its blows.</summary>
    public override bool LendsElsewhere(CompanionBehaviour companion)
    {
        if (!behaviour.IsAi)
            return false;
        var record = companion.Record;
        if (Bot.IfExists() is { } fighter && record.PetAdditionalAbsorbDamageToPlayer != 0)
            (
                fighter.absorbDamageCompanion,
                fighter.tempPetAdditionalAbsorbDamageToPlayer,
                fighter.tempPetAdditionalAbsorbDamageToPlayerDuration
            ) = (
                companion.Owner,
                record.PetAdditionalAbsorbDamageToPlayer,
                record.PetAdditionalAbsorbDamageToPlayerDuration
            );
        return true;
    }

    public static bool IsCompanion(SceneObject root) => root.Tag is OwnTag or BotTag or OpponentTag;

    /// <summary>A companion stands and is struck as a whole; a fighter by its body.</summary>
    public override SceneObject BodyOf(SceneObject root) => IsCompanion(root) ? root : root[0];

    /// <summary>
    /// A copy of another player's companion shows what its owner tells of it on its bar; a bot's fighter has its own
    /// figures, any other fighter what its controller holds.
    /// </summary>
    /// <remarks>
    /// Kept: these are the figures that blows lower. The combat records (a bot's, and, in a match against players, the
    /// one the opponent published at the start, which the player's intake holds and which is read for his companions
    /// by their place in the search) keep the HP that the fight began with, so a fallen bot, player or companion would
    /// be gone for again and again while foes still stand (fault: a plainly wrong result).
    /// </remarks>
    public override float HpOf(SceneObject root)
    {
        if (!IsCompanion(root))
            return root[0].Get<AIControlEvent_Arena>() is { } fighter
                ? fighter.AIStatInfo.CurHp
                : root[0].Get<PhotonControl>()?.playerHp ?? 0;
        if (root.Get<Pet_Info>() is not { } stats)
            return 0;
        return BattleScene.IsRemote(root) ? stats.foregroundHp.Fill * stats.origPetHp : stats.tempPetHp;
    }

    /// <remarks>
    /// Kept: the arena's list of companions holds those of both sides, a bot's included. Taken whole, a companion's
    /// buff skill armed the other side's companions too, was cast at them and strengthened them (fault: a plainly
    /// wrong result). A tanker reads the whole list: it takes over a companion's foe only when it finds no foe near its
    /// fighter, and a companion of the other side in sight would have been that foe.
    /// </remarks>
    public override bool IsAlly(CompanionBehaviour companion, SceneObject member) => member.Tag == companion.Owner.Tag;

    public override Vector2? ReturnPoint(CompanionBehaviour companion) =>
        new(MasterRoot.Position.X, MasterRoot.Position.Y);

    /// <summary>
    /// Ahead of the fighter it strolls up and to the right of it, behind it down and to the left, a front one half as
    /// far. A stroll that would end off the floor ends at its edge, where the companion can arrive.
    /// </summary>
    public override Vector2 StrollGoal(CompanionBehaviour companion, float x)
    {
        var (master, width, overlap) = (
            MasterRoot.Position,
            companion.petMovementDistance,
            companion.petMinusMovementDistance
        );
        var (isFront, isFlipped) = (companion.IsInFront, MasterFacesRight);
        var isUp = isFront == isFlipped;
        var farX = (isFront, isFlipped) switch
        {
            (true, true) => master.X + width / 2 - overlap,
            (true, false) => master.X - width / 2 + overlap,
            (false, true) => master.X - width - overlap,
            (false, false) => master.X + width - overlap,
        };
        var goalX = isUp
            ? Math.Min(Dice.Range(master.X + StrollStart, farX), ArenaBounds.MaxX - StrollMargin)
            : Math.Max(Dice.Range(master.X - StrollStart, farX), ArenaBounds.MinX + StrollMargin);
        var goalY = isUp
            ? Dice.Range(master.Y + StrollRise, master.Y + HeightBand)
            : Dice.Range(master.Y - StrollRise, master.Y - HeightBand);
        // Kept: the height is held on the floor too. Beyond it, the floor's edge held the companion short of its goal,
        // and it ran on the spot there until a foe came, never coming to rest (fault: a plainly wrong result).
        return new(goalX, Math.Clamp(goalY, ArenaBounds.MinY, ArenaBounds.MaxY));
    }

    public override void KeepOnField(CompanionBehaviour companion) =>
        companion.Position = ArenaBounds.Keep(companion.Position);

    public override void Watch(CompanionBehaviour companion) => reposition ^= Keyboard.WentDown(RecallKey);

    /// <summary>The other side's companions look for it among their enemies.</summary>
    public override void Register(CompanionBehaviour companion)
    {
        if (Driver is not ArenaGenerator arena)
            return;
        var pool = behaviour.IsAi ? arena.AllEnemyPool : arena.AIAllEnemyPool;
        if (!pool.Contains(companion.Owner))
            pool.Add(companion.Owner);
    }

    public override void Judge(CompanionBehaviour companion, Collider contact) =>
        CompanionDuel.Judge(companion, contact);

    /// <summary>It counts as fallen; a summon is done with for good, and leaves the room.</summary>
    public override void Retire(CompanionBehaviour companion)
    {
        companion.Get<PhotonView_Arena>()?.State = eState.Die;
        companion.SetActive(false);
        if (!companion.isSummon)
            return;
        companion.petBehaviourEvent = CompanionBehaviour.PetBehaviourEvent.Clear;
        if (Multiplayer.IsConnected && companion.View.Id != 0)
            Multiplayer.Despawn(companion.Owner);
        else
            companion.Owner.Destroy();
    }

    /// <summary>Every blow shows its number, 0 too; a dodge shows its miss apart.</summary>
    // Kept: a companion's number and its miss are drawn at the order of the field's numbers rather than at 2: there
    // they would lie under the companions that strike or cast about the struck one, which the arena then draws at 2 and
    // nearer, and under the bars and badges over their heads, hidden and unread (fault: a plainly wrong result).
    public override void ShowDamage(Vector3 position, int damage) => ShowText(position, Counts.Of(damage));

    public override SceneObject? MakeSummon(string kind, CompanionBehaviour caller) =>
        caller.Owner.Tag == OpponentTag ? null
        : TemplateRegistry.Find(kind + CompanionTemplates.ArenaSuffix) is { } shared
            ? Multiplayer.Spawn(shared.Name, caller.Position)
        : base.MakeSummon(kind, caller);

    public override void Enrol(CompanionBehaviour summon, CompanionBehaviour caller)
    {
        if (summon is Pet_ControlEvent_Arena arena)
            arena.IsAi = caller is Pet_ControlEvent_Arena { IsAi: true };
        (summon.Owner.Tag, summon.PetSubtractHpToEnemy) = (caller.Owner.Tag, SummonSkillShare);
        summon
            .Owner.GetOrAdd<PhotonView_Arena>()
            .Initializing(caller.Get<PhotonView_Arena>()?.Team ?? eTeam.none, ePlayerMod.Pet, eState.Alive);
        base.Enrol(summon, caller);
    }
}
