namespace Kestrune.Game.Core.Developer;

/// <summary>Both heroes side by side: one list picks their animation, the other the woman's skin.</summary>
public sealed class testChar : Component
{
    static readonly string[] Animations = [AnimationNames.NORMAL_IDLE_STRING, AnimationNames.NORMAL_WALKING_STRING];
    static readonly string[] Skins = ["Armor1", "Armor2", "Armor3"];

    [Bound]
    public DropDown animdrop,
        skindrop;

    [Bound]
    public Rig Male_Anim,
        Female_Anim_1;

    protected override void OnCreated() => Unreached.Enter(nameof(testChar));

    protected override void OnUpdate()
    {
        if (animdrop.Selected is >= 0 and < 2)
            foreach (var rig in (Rig[])[Male_Anim, Female_Anim_1])
                rig.Ensure(Animations[animdrop.Selected], loop: true);
        // The heroes are drawn with one armour; a skin they lack leaves the one they wear.
        if (
            skindrop.Selected is >= 0 and < 3
            && Female_Anim_1.Data?.Skins.FirstOrDefault(s => s.Name == Skins[skindrop.Selected]) is { } skin
        )
            Female_Anim_1.Skin = skin;
    }
}

// The testers keep the names they always had.
#pragma warning disable CS8981
/// <summary>A puts an empty new skin on its skeleton.</summary>
public sealed class testskin : Component
{
    public const string NewSkin = "new skin";

    [Bound]
    public Rig anim;

    protected override void OnCreated() => Unreached.Enter(nameof(testskin));

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.A))
            anim.Skin = new Skin(NewSkin);
    }
}

/// <summary>Plays its sound again in every frame in which the player is attacking.</summary>
public sealed class sounds : Component
{
    [Bound]
    public SoundPlayer source;

    protected override void OnCreated() => Unreached.Enter(nameof(sounds));

    protected override void OnUpdate()
    {
        if (PlayerControlEvent.playerBehaviourEvent == PlayerBehaviourEvent.Attack)
        {
            source.Stop();
            source.Play();
        }
    }
}

#pragma warning restore CS8981

/// <summary>The arrow keys step through the hairs, stopping at either end, and put the chosen one on the woman.</summary>
public sealed class TestHair : Component
{
    public Atlas[] m_Hair = [];
    public int iCount;

    [Bound]
    public Rig anim;

    readonly MeshPartsChanger changer = new();

    protected override void OnCreated() => Unreached.Enter(nameof(TestHair));

    protected override void OnUpdate()
    {
        var step = (Keyboard.WentDown(Key.Right) ? 1 : 0) - (Keyboard.WentDown(Key.Left) ? 1 : 0);
        if (step == 0 || m_Hair.Length == 0)
            return;
        iCount = Math.Clamp(iCount + step, 0, m_Hair.Length - 1);
        changer.ChangeEquipment(
            anim,
            [.. BodyParts.FemaleHair.Select(row => row.Slot)],
            [.. BodyParts.FemaleHair.Select(row => row.Attachment)],
            m_Hair[iCount],
            [.. BodyParts.FemaleHair.Select(row => row.Region)]
        );
    }
}
