/*
 * Plans a bullet and a hit effect for each companion, and a cut-scene banner for the premium ones,
 * with a look built from the companion's row. Without rig files in the folder it plans nothing.
 * Jobs is lazy, so Plan lists it inside FigureStep.Reporting; otherwise its failures would only
 * arise later, outside that wrapper.
 */
namespace Kestrune.Packer.Creatures;

/// <summary>Bakes each companion's bullet, hit effect and cut-scene banner, in the style and colour of its row.</summary>
sealed class CompanionEffectStep : IPackStep
{
    const string Folder = "effects/companions";

    public IEnumerable<PackJob> Plan(ContentFolder content) =>
        content.Files(Folder, "*.rig").Any() ? FigureStep.Reporting(() => Jobs(content).ToList()) : [];

    static IEnumerable<PackJob> Jobs(ContentFolder content)
    {
        foreach (var kind in GameTables.Companions)
        {
            // A companion without a shot still gets a bullet job, so its shot falls back on the
            // orb while -shoots tells the rig that it has none.
            var look = Look.Plain.With(
                $"main={kind.Glow}",
                $"style={kind.Style}",
                kind.Shot == "" ? "shot=orb" : $"shot={kind.Shot}",
                kind.Shot == "" ? "-shoots" : "+shoots",
                kind.SkillFlies ? "+flies" : "-flies",
                kind.IsPremium ? "+premium" : "-premium"
            );
            var hit = kind.Style == SkillStyle.Curse ? "poison" : "spark";
            yield return Job("Bullet", Bundle.PetSkill, $"{Folder}/bullet.rig");
            yield return Job("HitEffect", Bundle.CompanionHitEffectRigs, $"effects/{hit}.rig");
            if (kind.IsPremium)
                yield return Job("CutScene", Bundle.CompanionCutSceneRigs, $"{Folder}/cut-scene.rig");

            PackJob Job(string suffix, string bundle, string rig) =>
                new FigureOrder(
                    RigData.Kind,
                    bundle,
                    [kind.BaseName + suffix],
                    new Figure(rig, look, path => content.File(path).Text)
                ).Job;
        }
    }
}
