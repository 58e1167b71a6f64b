/*
 * Makes one networked template for each row of GameTables.Companions, named by the row's name and
 * Suffix. Build runs only when a template's delegate is called, and puts the rig, the network
 * parts, the movement and the tap on a single root.
 */
namespace Kestrune.Game.Lobby.Followers;

/// <summary>A town template for every kind of companion.</summary>
public static class TownCompanions
{
    public const string Suffix = "Lobby";

    /// <summary>Smaller than in battle, so that a team does not hide the townspeople.</summary>
    const float Stature = 0.78f;
    const float FollowDelay = 0.4f;
    const float SkillStrike = 0.45f;

    [TemplateFamily, Networked]
    static IEnumerable<Template> All() =>
        GameTables.Companions.Select(row => new Template(
            row.Name + Suffix,
            Bundle.AnimationTemplates,
            () => Build(row.Name)
        ));

    static SceneObject Build(string name)
    {
        var root = new SceneObject { LocalScale = new Vector3(Stature, Stature, 1) };
        root.Add<NetworkView>();
        // Made before the components below, because the network controller and the movement both
        // drive this same rig.
        var rig = root.Add(
            new Rig
            {
                Data = Art.Load<RigData>(name),
                Loop = true,
                AnimationName = "Idle",
            }
        );
        root.Add(new PhotonNetworkPetLobbyController { pet = rig });
        // LobbyPetClick compares baseName with plain names and puts "Skill" or "Bullet" after it,
        // so digits and signs must go: "Alexia2" would give "Alexia". The single delay makes one
        // shot, 0.45 seconds into the skill.
        return root.Add(
            new LobbyPetClick
            {
                follower = root.Add(new Pet_LobbyControlEvent { pet = rig, tempDelay = FollowDelay }),
                baseName = string.Concat(name.Where(char.IsLetter)),
                frameForSkill = [SkillStrike],
            }
        );
    }
}
