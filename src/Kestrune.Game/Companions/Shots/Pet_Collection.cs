using Kestrune.Game.Lobby.Followers;

namespace Kestrune.Game.Companions.Shots;

/// <summary>On every album figure: it stands a little below the place that holds it, and one that shoots releases the
/// bullets of a move, each after its wait, with the move's sound. The screen plays the move itself.</summary>
public sealed class Pet_Collection : Component
{
    const float BulletDepth = -0.1f;

    /// <summary>Where a figure stands in what holds it, once it has come on.</summary>
    public static readonly Vector3 StartPlace = new(0, -107, 0);

    // Its shots land this far ahead of it, in its own units.
    const float Reach = -7;

    public bool attack1Different,
        attack2Different,
        skillDifferent;

    public float totalNumberAttack1,
        totalNumberAttack2,
        totalNumberSkill;

    public float[] frameForAttack1 = [],
        frameForAttack2 = [],
        frameForSkill = [];

    protected override void OnFirstFrame() => Owner.LocalPosition = StartPlace;

    public void Attack1(string attackName) => StartTask(SetAttack(attackName, totalNumberAttack1, frameForAttack1));

    public void Attack2(string attackName) => StartTask(SetAttack(attackName, totalNumberAttack2, frameForAttack2));

    /// <summary>The first blow or the second, by the move's name.</summary>
    public void Attack1Or2(string attackName)
    {
        if (attackName.Contains("Attack2"))
            Attack2(attackName);
        else
            Attack1(attackName);
    }

    public void Skill() => StartTask(SetAttack("Skill", totalNumberSkill, frameForSkill));

    public IEnumerator SetAttack(string attackAnim, float totNumAttack, float[] frameAtk)
    {
        for (var bullet = 1; bullet <= totNumAttack; bullet++)
        {
            yield return Wait.Seconds(frameAtk[bullet - 1]);
            Release(attackAnim, bullet);
        }
    }

    /// <summary>"VariantName2-3(Clone)" is the figure of "VariantName". Asked at every volley, so worked out once.</summary>
    public static string BaseNameOf(string objectName) => baseNames.Of(objectName, "");

    static readonly JoinedNames baseNames = new(static (objectName, _) => WorkOutBaseName(objectName));

    static string WorkOutBaseName(string objectName)
    {
        var name = objectName.EndsWith("(Clone)", StringComparison.Ordinal) ? objectName[..^7] : objectName;
        var letters = new string([.. name.Where(letter => !char.IsAsciiDigit(letter) && letter != '-')]);
        return letters.Replace(InventoryFigures.CollectionSuffix, "", StringComparison.Ordinal);
    }

    void Release(string move, int bullet)
    {
        var baseName = BaseNameOf(Owner.Name);
        if (TemplateRegistry.Find(baseName + "Bullet") is not { } template)
            return;
        var shot = template.Instantiate(Position);
        shot.SetParent(Owner, keepWorldPlace: false);
        (shot.LocalPosition, shot.LocalScale) = (new Vector3(0, 0, BulletDepth), Vector3.One);
        // Its blows cry by the figure's own name, which the screen's own cries of the move do not double.
        var ownName = Owner.Name.Length > 7 ? Owner.Name[..^7] : "";
        foreach (var hit in (string[])["Attack1", "Attack2"])
            if (move.Contains(hit))
                CompanionSounds.Play(ownName + hit, delay: 0);
        var numbered =
            move.Contains("Attack1") ? attack1Different
            : move.Contains("Attack2") ? attack2Different
            : skillDifferent;
        // Two healers' skills break out where the template puts them.
        float? distance = baseName is "Hillary" or "Alexia" && !move.Contains("Attack") ? null : Reach;
        shot.Require<IShowBullet>()
            .Launch(bullet != 1 && numbered ? move + bullet : move, facesRight: false, distance * Owner.Scale.X);
    }
}
