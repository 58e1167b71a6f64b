namespace Kestrune.Game.Lobby.Followers;

/// <summary>On the root of a companion's bullet that is only for show.</summary>
public interface IShowBullet
{
    /// <param name="distance">How far it flies, to the right; none for the template's own.</param>
    void Launch(string animation, bool facesRight, float? distance);
}

/// <summary>A tap on one's own companion makes it show off its skill.</summary>
public sealed class LobbyPetClick : OnClickNPC
{
    const string Skill = "Skill";
    const float BulletRange = 7;
    const float BulletDepth = -0.1f;

    [Bound]
    public Pet_LobbyControlEvent follower;

    /// <summary>The companion's name in letters only, as its sound and its bullet begin.</summary>
    public string baseName = "";

    /// <summary>The seconds before each bullet.</summary>
    public float[] frameForSkill = [];

    /// <summary>Bullets after the first have numbered animations.</summary>
    public bool skillDifferent;

    public override void OnPointerClick(Pointer pointer)
    {
        if (
            !OnPointerNPCClick()
            || !follower.IsMine
            || follower.isSkill
            || ChatUI.chatUi is { isAbleToTouchObject: false }
        )
            return;
        (follower.isSkill, follower.pet.TimeScale) = (true, 1);
        CallAfter(follower.pet.Duration(Skill), EndSkill);
        // One that shows its skill already only waits for it to end.
        if (follower.pet.AnimationName == Skill)
            return;
        CompanionSounds.Play(baseName + Skill, delay: 0);
        follower.TellOthers(nameof(PhotonNetworkPetLobbyController.PetPlaySFX), baseName + Skill);
        follower.Show(Skill, loop: false);
        StartTask(SetAttack(Skill, frameForSkill.Length, frameForSkill));
        follower.TellOthers(
            nameof(PhotonNetworkPetLobbyController.PetShowBullet),
            Skill,
            (float)frameForSkill.Length,
            frameForSkill,
            follower.View.Id
        );
    }

    /// <summary>Only a companion that the room sees fires.</summary>
    public IEnumerator SetAttack(string animation, float count, float[] delays)
    {
        for (var shot = 1; shot <= count; shot++)
        {
            yield return Wait.Seconds(delays[shot - 1]);
            if (!Multiplayer.IsConnected || follower.View.Id == 0)
                yield break;
            Fire(shot > 1 && skillDifferent ? animation + shot : animation);
        }
    }

    void Fire(string animation)
    {
        var facesRight = follower.pet.FlipX;
        float? distance = baseName switch
        {
            "Hillary" => 0,
            "Alexia" => null,
            _ => facesRight ? BulletRange : -BulletRange,
        };
        TemplateRegistry
            .Get(baseName + "Bullet")
            .Instantiate(Position with { Z = BulletDepth })
            .Require<IShowBullet>()
            .Launch(animation, facesRight, distance);
    }

    void EndSkill()
    {
        (follower.isSkill, follower.petLobbyBehaviourEvent) = (false, PetLobbyBehaviourEvent.Idle);
        follower.Show("Idle");
    }
}
