using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Companions.Figures;

/// <summary>The ring of light under a companion. Its colour tells which member of a party leads it.</summary>
public sealed class CompanionDivision : Component
{
    const string Template = nameof(CompanionDivision);
    const string Lights = "[Player] Lights";
    const string OwnColor = "blue";
    const float Size = 0.5f;
    const float SeekerSize = 0.2f;

    static readonly string[] MemberColors = ["yellow", "orange", "green"];

    [Bound]
    public Rig ring;

    /// <summary>The ring already under the companion, or a new one.</summary>
    public static CompanionDivision Of(SceneObject companion) =>
        companion.GetInChildren<CompanionDivision>(includeInactive: true) ?? PutUnder(companion);

    public static CompanionDivision PutUnder(SceneObject companion)
    {
        var marker = TemplateRegistry.Get(Template).Instantiate(companion).Require<CompanionDivision>();
        // Kept: a hair behind the companion. At its own depth the ring, drawn at the companion's order and made after
        // it, would be laid over the companion's feet (fault: a plainly wrong result).
        marker.Owner.LocalPosition = new Vector3(0, -0.2f, 0.001f);
        marker.Owner.LocalScale = new Vector3(companion.Name.Contains("Seeker") ? SeekerSize : Size);
        marker.Wear(OwnColor);
        return marker;
    }

    public void ShowOwner(string name) =>
        Wear(MemberColors.ElementAtOrDefault(partyMembersName.IndexOf(name)) ?? OwnColor);

    [Template(Template, Bundle.AnimationTemplates)]
    static SceneObject Build()
    {
        var ring = new SceneObject().Add(new Rig { Data = Art.Load<RigData>(Template) });
        return ring.Owner.Add(new CompanionDivision { ring = ring });
    }

    void Wear(string color)
    {
        if (ring.Skin?.Name == color && ring.AnimationName == Lights)
            return;
        ring.Skin = ring.Data?.Skins.FirstOrDefault(skin => skin.Name == color);
        ring.Play(Lights, loop: true);
    }
}
