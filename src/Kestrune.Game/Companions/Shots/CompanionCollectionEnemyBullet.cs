namespace Kestrune.Game.Companions.Shots;

/// <summary>A one-shot effect on the album's small stage: it stands a little before what it is on, plays its blow once,
/// then breaks off where it stands, plays its end and goes.</summary>
public sealed class CompanionCollectionEnemyBullet : Component
{
    const float DepthAhead = 0.01f;
    const string Blow = "Attack1";

    public string attackName = "";
    public bool isDestroying;

    protected override void OnCreated()
    {
        attackName = Blow;
        Position = Position with { Z = Position.Z - DepthAhead };
        StartTask(CompleteAnimation(Blow));
    }

    IEnumerator CompleteAnimation(string animName)
    {
        yield return Wait.Seconds(Require<Rig>().Duration(animName));
        if (isDestroying)
            yield break;
        isDestroying = true;
        StartTask(DelayDestroyObject());
    }

    IEnumerator DelayDestroyObject()
    {
        Owner.SetParent(null, keepWorldPlace: true);
        var rig = Require<Rig>();
        var end = attackName + "End";
        rig.Play(end);
        yield return Wait.Seconds(rig.Duration(end));
        Owner.Destroy();
    }
}
