/*
 * Registers the templates from which a duel's human combatants are made, one for each side, gender
 * and role. Both roles start from `Body`, which dresses a swordsman and hangs the hurt part, the
 * sparks and the damage text on it. `Fighter` and `TeamPlayer` then add their own info and
 * controller, and `Sided` hands the controller its shared parts and its side.
 */
namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// The duel's characters: "MalePlayer1" and its kin fight the one-against-one duel, "TeamPlayerMale1" and its kin
/// lead a team; the digit is the side. Each is a swordsman's body whose part beneath it takes the blows.
/// </summary>
public static class DuelFighters
{
    [TemplateFamily]
    static IEnumerable<Template> All()
    {
        foreach (var side in new[] { 1, 2 })
        foreach (var (gender, word) in new[] { (0, "Male"), (1, "Female") })
        {
            // The factories run later than this loop, so each holds the gender and side of its own
            // pass. Side 1 with gender 0 gives "MalePlayer1" and "TeamPlayerMale1".
            var (g, s) = (gender, side);
            yield return new Template($"{word}Player{side}", Bundle.AnimationTemplates, () => Fighter(g, s));
            yield return new Template($"TeamPlayer{word}{side}", Bundle.AnimationTemplates, () => TeamPlayer(g, s));
        }
    }

    static SceneObject Fighter(int gender, int side)
    {
        var (body, hurt, effects, text) = Body(gender, side);
        // Info and controller refer to each other: the info is made first so that the controller
        // can take it, and is given the controller afterwards.
        var info = hurt.Add(new PVP_Info());
        info.player = body.Add(Sided(new PVP_Controller { info = info }, effects, text, side));
        return body;
    }

    static SceneObject TeamPlayer(int gender, int side)
    {
        var (body, hurt, effects, text) = Body(gender, side);
        var info = hurt.Add(new PVP_PetInfo());
        // A team player runs on the companions' controller, with a sword's reach and its own step
        // and pause in place of a companion row's numbers.
        info.character = body.Add(
            Sided(
                new PVP_PetController
                {
                    distance = PVP_PetController.SwordReach,
                    movementSpeed = PVP_PetController.TeamPlayerStep,
                    timeToAttack = PVP_PetController.TeamPlayerPause,
                    info = info,
                },
                effects,
                text,
                side
            )
        );
        return body;
    }

    /// <summary>A fighter with its sparks and damage figures, on its side of the field.</summary>
    static T Sided<T>(T fighter, Rig effects, SceneObject text, int side)
        where T : DuelActor
    {
        (fighter.hitEffects, fighter.damageTextPosition, fighter.isCharacterPlayer1) = (effects, text, side == 1);
        return fighter;
    }

    static (SceneObject Body, SceneObject Hurt, Rig Effects, SceneObject Text) Body(int gender, int side)
    {
        var (body, _, _) = BattleAvatars.Swordsman(gender);
        // The name tells only the side, so both roles and genders of side 1 are called "Player1".
        body.Name = side == 1 ? "Player1" : "Player2";
        body.Tag = SceneObject.Untagged;
        var hurt = BattleAvatars.Put(
            body,
            new SceneObject("Hurt").Add(BattleAvatars.Upright(new CapsuleCollider())).Owner,
            0
        );
        var effects = EffectTemplates.Effect("HeroHit");
        // Sparks and text follow the body's height: at a height of 2 they are given 1.1 and 2.6.
        BattleAvatars.Put(body, effects.Owner, BattleAvatars.Height * 0.55f);
        var text = BattleAvatars.Put(body, new SceneObject("DamageTextPosition"), BattleAvatars.Height + 0.6f);
        return (body, hurt, effects, text);
    }
}
