namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>
/// A stage monster's death written out by hand, so that one object serves death after death: the first part of its
/// fall, its leaving the field (with the next wave's start if that empties it), the rest of its fall, and its burial.
/// </summary>
sealed class StageDeathSteps(StageWaves waves) : IReusedSteps
{
    const int Free = 0;
    const int Starting = 1;
    const int Falling = 2;
    const int Lying = 3;
    const int Over = 4;

    int step;
    float seconds;
    SceneObject? root;

    public bool IsBusy => step != Free;

    public object? Current { get; private set; }

    public StageDeathSteps Of(float seconds, SceneObject root)
    {
        (this.seconds, this.root, step, Current) = (seconds, root, Starting, null);
        return this;
    }

    public bool MoveNext()
    {
        switch (step)
        {
            case Starting:
                return Await(Falling, StageWaves.FirstOfFall(seconds));
            case Falling when waves.Leave(root!, countsKill: true) is { } nextWave:
                // Its first step runs at once, and the rest of the fall follows its last.
                return Await(Lying, nextWave);
            case Falling or Lying:
                return Await(Over, StageWaves.RestOfFall(seconds));
            case Over:
                // Burial puts the monster out of play, which ends the task that runs these: they are free before it.
                var body = root!;
                Abandon();
                waves.Bury(body);
                return false;
            default:
                return false;
        }
    }

    bool Await(int next, object wait)
    {
        (step, Current) = (next, wait);
        return true;
    }

    public void Abandon() => (step, root, Current) = (Free, null, null);

    public void Reset() => Abandon();
}
