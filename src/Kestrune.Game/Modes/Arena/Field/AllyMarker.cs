namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>The green ring at the feet of each fighter of the player's own side.</summary>
public sealed class AllyMarker : Component
{
    public const string Template = "ArenaAllyMarker";
    public const string Skin = "green";

    const string Lights = "[Player] Lights";
    const float Size = 0.8f;

    [Bound]
    public Rig ring;

    /// <summary>Under a fighter's root, in front of nothing: it lies on the floor below the feet.</summary>
    public static void Pin(string template, SceneObject member)
    {
        if (member.Get<AllyMarker>() is not null || TemplateRegistry.Find(template) is not { } made)
            return;
        var marker = made.Instantiate(member).Require<AllyMarker>();
        marker.Owner.LocalPosition = new Vector3(0, 0, 0.01f);
        marker.Owner.LocalScale = new Vector3(Size, Size, 0);
        marker.ring.Skin = marker.ring.Data?.Skins.FirstOrDefault(skin => skin.Name == Skin);
        marker.ring.Play(Lights, loop: true);
    }

    [Template(Template, Bundle.Arena)]
    static SceneObject Build()
    {
        var ring = new SceneObject(Template).Add(
            new Rig { Data = Art.Load<RigData>(Bundle.Arena, Template), SortingOrder = -1 }
        );
        return ring.Owner.Add(new AllyMarker { ring = ring });
    }
}
