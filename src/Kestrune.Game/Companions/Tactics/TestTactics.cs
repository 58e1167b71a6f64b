using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Companions.Tactics;

/// <summary>
/// A team of four on a stage of its own, each led by the tactics in place of its live behaviour, beside a hero who
/// stands and fights, among monsters that neither walk nor strike.
/// </summary>
public sealed class TestTactics : Component
{
    const int HeroHp = 1_000_000;
    const int MonsterHp = 100_000;
    const int CompanionHp = 5000;
    const int CompanionAttack = 60;
    const float HeroSpeed = 0.75f;
    const int MostMonsters = 1000;

    static readonly string[] Team = ["Pierre", "Lia", "Vicious Herb", "Snapper"];

    /// <summary>From the hero; negative is behind, on the left. All stand within the screen.</summary>
    static readonly int[] Monsters = [2, 4, -3];

    bool isLed;

    /// <summary>The stage's own scene, with the team in its places and the tester over it.</summary>
    [Scene(Scenes.TestTactics)]
    static SceneObject[] Build()
    {
        // Only a developer's load sets the stage up for it; any other meets the tester's guard.
        if (Unreached.IsOpen)
            Prepare();
        var stage = TemplateRegistry.FindScene(Scenes.Forest)!();
        return [.. stage, new SceneObject(nameof(TestTactics)).Add<TestTactics>().Owner];
    }

    protected override void OnCreated() => Unreached.Enter(Scenes.TestTactics);

    /// <summary>Once the stage has begun and its driver has called the team: leads them, and sets the field.</summary>
    protected override void OnUpdate()
    {
        if (
            isLed
            || !BattleScene.HasDriver
            || BattleScene.Driver is not ForestGenerator { entranceComplete: true } driver
        )
            return;
        if (driver.ForestPetList.Count < Team.Length)
            return;
        isLed = true;
        foreach (var distance in Monsters)
            Spawn(distance);
        foreach (var companion in driver.ForestPetList)
            Lead(companion);
        (BattleScene.Hero.isBattling, BattleScene.Hero.isStanding) = (true, true);
    }

    /// <summary>
    /// A stage's camera looks ahead of the hero, where its monsters come from; here the team fights on both sides, so
    /// it stands over him, and the rear of the team is not left off the screen.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (isLed && Camera.Main.IfExists()?.Owner.Parent is { } stand)
            stand.Position = stand.Position with { X = BattleScene.HeroRoot.Position.X };
    }

    static void Prepare()
    {
        (SceneName, CurMap, map, forestType) = (Scenes.Forest, "Battle", "Map1", ForestType.FOREST);
        DisregardUpdate = IsForestTutorialDones = IsUpgradeEquipmentTutorialDone = IsCompanionEquipTutorialDone = true;
        (MaxHp, CurHp, MaxMp, CurMp) = (HeroHp, HeroHp, 100, 100);
        (PlayerMovementSpeed, PlayerMovementSpeedTimescale, MonsterNeedToKill) = (HeroSpeed, 1, MostMonsters);
        MonsterName = [.. MonsterKind.All.Select(kind => kind.TableName)];
        (Monster_Level, Monster_HP) = (All(0), All(MonsterHp));
        Monster_AttackMin = Monster_AttackMax = All(0);
        Monster_DEF = Monster_CritRate = Monster_CritDamage = All(0);
        Monster_MovementSpeed = All(0f);
        Monster_MovementSpeedTimescale = Monster_AttackSpeedTimescale = All(1f);
        for (var slot = 0; slot < Team.Length; slot++)
        {
            var place = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList[slot];
            (place.PetEquipmentSlotStatus, place.PetItemData) = (
                PetEquipmentSlot.SlotStatus.EQUIPPED,
                RecordOf((CompanionRow)GameTables.Item(Team[slot]), slot)
            );
        }

        static List<T> All<T>(T value) => [.. Enumerable.Repeat(value, MonsterKind.All.Count)];
    }

    /// <summary>A team member as the table makes it, with even numbers for a fair look at its tactics.</summary>
    static PetItem RecordOf(CompanionRow kind, int slot)
    {
        var (build, place) = (kind.Build, GameTables.TeamPlaces[slot]);
        return new PetItem
        {
            itemID = kind.Id,
            petName = kind.Name,
            petType = kind.Role.ToString(),
            petGrade = (PetGrade)kind.Grade,
            premiumCompanion = kind.IsPremium,
            petLevel = 1,
            petCurHP = CompanionHp,
            petMaxHP = CompanionHp,
            petAttackMin = CompanionAttack,
            petAttackMax = CompanionAttack,
            petMovementSpeed = build.Speed,
            petMovementSpeedTimeScale = 1,
            petAttackSpeedTimeScale = 1,
            petAttack1Distance = build.Reach,
            petAttack2Distance = build.Reach,
            petSkillDistance = build.SkillReach,
            petPositionIndex = slot + 1,
            petMovementDistance = place.Range,
            petMinusMovementDistance = place.Overlap,
            petDistanceToPlayer = place.Offset,
            petSkillName = kind.Skill,
            petSkillTime = kind.Cooldown,
            petSkillDamageMultiplier = kind.Damage,
        };
    }

    static void Spawn(int distance)
    {
        World.Find<EnemySpawn_Base>().IfExists()?.InstantiateMonster(MonsterKind.All[0].Template, distance);
        BattleScene.Driver.AllEnemyPool[^1][0].Require<EnemyControlEvent>().Damage.Require<EnemyDamage>().Enabled =
            false;
    }

    static void Lead(CompanionBehaviour companion)
    {
        companion.Enabled = false;
        var handler = companion.Owner.Add<Pet_ControlEventHandler>();
        handler.Init(companion);
        handler.standsIn = true;
    }
}
