namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>Finds a combatant's parts from any object of its model.</summary>
public static class DuelParts
{
    public static T? Of<T>(SceneObject model)
        where T : Component => model.Get<T>() ?? model.GetInChildren<T>(includeInactive: true);

    /// <summary>Whether an object is the model or one of its parts.</summary>
    public static bool Belongs(SceneObject part, SceneObject model) =>
        part == model || (part.Parent.IfExists() is { } parent && Belongs(parent, model));
}

/// <summary>
/// What every duel combatant's stats part does alike: the hit voices, the damage numbers that stack above it, the
/// critical roll on its own numbers, and a death that is handled once.
/// </summary>
public abstract class DuelStats : Component, IContactHandler
{
    const float StackStep = 0.1f;
    const float StackGap = 0.05f;
    const int NumberSize = 44;
    const int HitVoices = 3;

    /// <summary>The numbers still up, oldest first.</summary>
    protected readonly List<SceneObject> damageCounterList = [];

    protected bool wasDead;

    /// <summary>The model whose weapons may hurt this combatant now; none hurts while there is none.</summary>
    protected abstract SceneObject? Striker { get; }

    protected abstract DuelActor Actor { get; }

    public abstract void OnContactEnter(Collider other);

    /// <summary>The blow's collider, when it is the striker's.</summary>
    protected bool IsStrikersBlow(Collider other) =>
        Striker.IfExists() is { } striker && DuelParts.Belongs(other.Owner, striker);

    public void HitSfx(bool maleVoice) =>
        SoundManager.Instance.PlaySFX($"{(maleVoice ? "MaleS" : "FemaleS")}_Hit0{Dice.Range(0, HitVoices) + 1}");

    /// <summary>Registers a new number, first lifting the older ones when they would cover it.</summary>
    public void DamageCounterStack(SceneObject number)
    {
        for (var i = damageCounterList.Count - 1; i >= 0; i--)
            if (!damageCounterList[i].Exists() || !damageCounterList[i].Active)
                damageCounterList.RemoveAt(i);
        if (damageCounterList.Count > 0 && damageCounterList[^1].LocalPosition.Y < number.LocalPosition.Y + StackGap)
            foreach (var older in damageCounterList)
                older.LocalPosition = older.LocalPosition with { Y = older.LocalPosition.Y + StackStep, Z = 0 };
        damageCounterList.Add(number);
    }

    /// <summary>The camera's jolt and the number over the combatant, which <see cref="ShowDamage"/> fills.</summary>
    protected EnemyShowText? NewNumber()
    {
        CameraShake.Instance.IfExists()?.OrigPos("PVPCameraShake");
        var number = MemoryPool_DamageText.Instance.Show(
            Actor.damageTextPosition.Position,
            "",
            Color.White,
            NumberSize,
            rises: true
        );
        if (number.Exists())
            DamageCounterStack(number.Owner);
        return number;
    }

    protected static void ShowDamage(EnemyShowText? number, int damage) =>
        number.IfExists()?.DamageCounter.Text = $"{damage}";

    protected static bool RollsCritical(float dexterity, float bonus) =>
        Dice.Value <= GameFormulas.Instance.PlayerCritRate(dexterity, bonus);

    /// <summary>A random attack from the lower bound up to, not including, the upper; the lower when they are equal.</summary>
    protected static int RollAttack(int min, int max) => min < max ? Dice.Range(min, max) : min;

    /// <summary>The spark of a blow on the combatant.</summary>
    protected void Spark()
    {
        var effect = Actor.hitEffects;
        effect.Clear();
        effect.Loop = false;
        effect.Play($"Hit Effect {Dice.Range(1, 3)}", mix: 0);
    }

    /// <summary>Once only: the collider goes off, the controller stops and plays its death.</summary>
    protected void Die(bool isSideOne)
    {
        if (wasDead)
            return;
        wasDead = true;
        if (Get<CapsuleCollider>() is { } capsule)
            capsule.Enabled = false;
        Actor.StopAllTasks();
        Actor.SetClear();
        Actor.DyingAction(player1Win: !isSideOne);
    }
}
