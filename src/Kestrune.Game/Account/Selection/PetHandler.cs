namespace Kestrune.Game.Account.Selection;

/// <summary>A companion's endless round on the selection screen: it enters, idles, leaves and enters again.</summary>
public abstract class PetCycle : Component
{
    protected const string Entrance = "Entrance";
    protected const string Idle = "Idle";
    protected const string Idle2 = "Idle2";
    protected const string Exit = "Exit";

    public Rig pet => Require<Rig>();

    protected abstract bool IsTree { get; }
    protected abstract bool LoopsIdles { get; }

    protected static string AnyIdle => Dice.Range(0, 2) == 0 ? Idle : Idle2;

    public void PetAnim(bool loop, string animation, float timeScale) =>
        (pet.Loop, pet.AnimationName, pet.TimeScale) = (loop, animation, timeScale);

    /// <summary>Goes on from the animation that has just been started, unless it is none of the round's.</summary>
    public IEnumerator ComplePetAnim(string animation)
    {
        while (animation is Entrance or Idle or Idle2 or Exit)
        {
            // The tree stays away for as long as it took to leave.
            yield return Wait.Seconds(pet.Duration(animation) * (IsTree && animation == Exit ? 2 : 1));
            animation = animation switch
            {
                Entrance => AnyIdle,
                Exit => Entrance,
                _ => AfterIdle(),
            };
            PetAnim(LoopsIdles && animation is Idle or Idle2, animation, 1);
        }
    }

    protected abstract string AfterIdle();

    protected override void OnFirstFrame()
    {
        PetAnim(loop: false, Entrance, 1);
        StartTask(ComplePetAnim(Entrance));
    }
}

/// <summary>Leaves after one idle in three; the tree never does.</summary>
public sealed class Character_PetEvent : PetCycle
{
    protected override bool IsTree => Name == "Tree SkeletonData";
    protected override bool LoopsIdles => true;

    protected override string AfterIdle() => !IsTree && Dice.Range(0, 3) == 0 ? Exit : AnyIdle;
}

/// <summary>Leaves after every idle. It can also lead another rig through a fixed round.</summary>
public sealed class PetHandler : PetCycle
{
    const int TreeIdleRepeats = 16;
    const float Overlap = 0.1f;

    int treeIdleCounter;

    protected override bool IsTree => Name == "Tree";
    protected override bool LoopsIdles => false;

    public IEnumerator CompleMermaidAnim(Rig rig, string animation) =>
        Lead(rig, animation, finished => finished == "Attack" ? Idle2 : Following(finished));

    public IEnumerator CompleSkelAnim(Rig rig, string animation) => Lead(rig, animation, Following);

    public IEnumerator CompleTreeAnim(Rig rig, string animation) => Lead(rig, animation, FollowingForTree);

    protected override string AfterIdle() => Exit;

    static IEnumerator Lead(Rig rig, string animation, Func<string, string> next)
    {
        while (true)
        {
            yield return Wait.Seconds(rig.Duration(animation) - Overlap);
            rig.AnimationName = animation = next(animation);
        }
    }

    static string Following(string finished) =>
        finished switch
        {
            Entrance => Idle,
            Idle => Idle2,
            Idle2 => Exit,
            Exit => Entrance,
            _ => finished,
        };

    string FollowingForTree(string finished)
    {
        if (finished == Exit)
            treeIdleCounter = 0;
        return finished == Idle && treeIdleCounter++ < TreeIdleRepeats ? Idle : Following(finished);
    }
}
