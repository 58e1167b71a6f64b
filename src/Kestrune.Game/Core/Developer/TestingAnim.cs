namespace Kestrune.Game.Core.Developer;

/// <summary>Plays any of the hero's animations by number on the skeleton of its family, the others hidden.</summary>
public sealed class TestingAnim : Component
{
    [Bound]
    public Rig Lobby,
        Battle,
        Attack,
        Skill,
        Mine,
        ChcaracterSelect;

    /// <summary>Each family: its first number, its skeleton, and its animations in number order.</summary>
    static readonly (int First, Func<TestingAnim, Rig> Skeleton, string[] Names)[] Families =
    [
        (0, t => t.Lobby, ["[Normal] Idle1", "[Normal] Walking", "[Normal] crouch"]),
        (3, t => t.ChcaracterSelect, ["[Character Select] Idle", "[Character Select] Selected"]),
        (5, t => t.Mine, ["[Cave] Idle", "[Cave] Walking", "[Cave] mining", "[Cave] standing"]),
        (
            9,
            t => t.Mine,
            ["[Jungle] Idle", "[Jungle] Walking", "[Jungle] farming", "[Jungle] sitting", "[Jungle] standing"]
        ),
        (
            14,
            t => t.Battle,
            [
                "[Attack] Basic Combo 1",
                "[Attack] Basic Combo 2",
                "[Attack] Basic Combo 3",
                "[Attack] Basic Combo 4",
                "[Attack] Basic Combo 5",
            ]
        ),
        (
            19,
            t => t.Skill,
            [
                "[Battle] Dyning",
                "[Battle] Entrance",
                "[Battle] Falling Down",
                "[Battle] Hit 3",
                "[Battle] Hit 1 BACKUP",
                "[Battle] Hit 2 BACKUP",
                "[Battle] Hit 3 Recover",
                "[Battle] Idle",
                "[Battle] Jump",
                "[Battle] Jump landing",
                "[Battle] Jumpx2",
                "[Battle] Mission Cleared",
                "[Battle] Revive",
                "[Battle] Running",
            ]
        ),
    ];

    /// <summary>How many numbers play something.</summary>
    public static int Types => Families[^1].First + Families[^1].Names.Length;

    /// <summary>The number and the animation it plays, for a list to show.</summary>
    public static string Caption(int type)
    {
        foreach (var (first, _, names) in Families)
            if (type >= first && type < first + names.Length)
                return $"{type} {names[type - first]}";
        return $"{type}";
    }

    /// <summary>Every family's skeleton, in the order of the numbers.</summary>
    public Rig[] All => [Lobby, Battle, Attack, Skill, Mine, ChcaracterSelect];

    /// <summary>Shows the skeleton of the type's family and loops the type's animation; other types show nothing.</summary>
    public void OnAnimationPlay(int type)
    {
        foreach (var rig in All)
            rig.Owner.SetActive(false);
        foreach (var (first, skeleton, names) in Families)
            if (type >= first && type < first + names.Length)
            {
                var rig = skeleton(this);
                rig.Owner.SetActive(true);
                rig.Loop = true;
                rig.AnimationName = names[type - first];
            }
    }

    protected override void OnCreated() => Unreached.Enter(nameof(TestingAnim));

    protected override void OnFirstFrame() => OnAnimationPlay(0);
}
