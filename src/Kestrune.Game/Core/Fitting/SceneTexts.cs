namespace Kestrune.Game.Core.Fitting;

/// <summary>
/// The lettering that a scene's driver gives the texts in its scene as it starts: a display font and the plain
/// style. Our labels show their keys' translations by themselves, so only the lettering is left to do here.
/// </summary>
public static class SceneTexts
{
    static readonly List<Label> labels = [];
    static readonly List<WorldText> meshes = [];

    /// <summary>Every label shown in the scene now, and with <paramref name="withMeshes"/> every world text too.</summary>
    public static void Letter(bool withMeshes = false)
    {
        foreach (var label in World.FindAll(labels))
            if (label.Owner.ActiveInWorld)
                Letter(label.Owner, FontChanger.NOTO_SAN_CJKKR_Black);
        if (withMeshes)
            foreach (var mesh in World.FindAll(meshes))
                if (mesh.Owner.ActiveInWorld)
                    Letter(mesh.Owner, FontChanger.NOTO_SAN_CJKKR_Black);
    }

    /// <summary>Every text under a part of the scene, hidden ones too.</summary>
    public static void Letter(SceneObject under, string fontName, string? except = null)
    {
        foreach (var label in under.GetAllInChildren<Label>(includeInactive: true))
            if (label.Name != except)
                Letter(label.Owner, fontName);
        foreach (var mesh in under.GetAllInChildren<WorldText>(includeInactive: true))
            if (mesh.Name != except)
                Letter(mesh.Owner, FontChanger.NOTO_SAN_CJKKR_Black);
    }

    /// <summary>The font of that name in the plain style.</summary>
    public static void Letter(SceneObject text, string fontName)
    {
        FontChanger.ChangeFont(text, fontName);
        text.Get<Label>().IfExists()?.Bold = false;
        text.Get<WorldText>().IfExists()?.Bold = false;
    }

    /// <summary>The Korean display font in Korean, else the Latin one.</summary>
    public static string DisplayFont =>
        Localization.IsKorean ? FontChanger.NOTO_SAN_CJKKR_Black : FontChanger.ARIALBLK_KEY;
}
