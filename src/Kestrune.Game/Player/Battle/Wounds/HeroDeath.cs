namespace Kestrune.Game.Player.Battle.Wounds;

/// <summary>Lays the local hero down, and raises him again.</summary>
static class HeroDeath
{
    const float CameraSize = 7.5f;

    public static void Run(PlayerController hero, bool isHitFront)
    {
        var driver = BattleScene.Driver;
        HeroAnimator.Cry("Die");
        (hero.controllerScreen.IsDying, driver.isDelayReviveDone) = (true, false);
        hero.Require<CapsuleCollider>().Enabled = false;
        // Kept: the swing in progress is dropped with all that it would go on to do. Left to run, an aerial hit's end
        // half a second on would show a hero killed in the air falling down in place of dying (fault: a plainly
        // wrong result).
        hero.Combos.Abandon();
        // Kept: a hero killed in Charge's dash lies where he fell. Left to play, the dash's clip would go on moving
        // the fallen hero to and fro (fault: a plainly wrong result).
        hero.chargeObject.IfExists()?.Require<ClipPlayer>().Stop();
        hero.Animator.PlayAndKeep(AnimationNames.BATTLE_DYING_STRING);

        ResetCamera();
        EndCutScene(driver.petCutSceneCanvas);
        foreach (var companion in driver.petForestEquipped)
            if (companion.Exists())
                BattleScene.PartOf<IHeroCompanion>(companion)?.OnPlayerDied();

        // The clip slides the body to its root's right, which is thus turned away from the hit.
        if (isHitFront == hero.Rig.FlipX)
            Mirror(hero);
        hero.Require<PlayerControlEvent>().PlayerDyingAnimation(hero.IsGrounded);
        hero.Tell(nameof(AvatarCalls.PlayerDyingAnimation), hero.IsGrounded);

        if (Multiplayer.IsConnected)
            return;
        ForestHUDScreen.Current.IfExists()?.SetActive(false);
        driver.SlowMotionWhenDying();
    }

    public static void Undo(PlayerController hero)
    {
        var root = hero.parent;
        hero.Require<ClipPlayer>().Stop();
        root.Position = hero.Position with { Z = root.Position.Z };
        hero.Owner.LocalPosition = Vector3.Zero;
        hero.Tell(nameof(AvatarCalls.PlayerResetPosition), root.Position);
        if (root.LocalScale.X < 0)
            Mirror(hero);
        hero.Animator.PlayAndKeep(PlayerControlEvent.BattleRevive);
    }

    /// <summary>Turns the root and the rig both, so that the hero looks the same way as before.</summary>
    static void Mirror(PlayerController hero)
    {
        var root = hero.parent;
        root.LocalScale = root.LocalScale with { X = -root.LocalScale.X };
        hero.Tell(nameof(AvatarCalls.PlayerLocalScale), root.LocalScale);
        hero.Rig.FlipX = !hero.Rig.FlipX;
    }

    static void ResetCamera()
    {
        CameraShake.Instance.IfExists()?.cameraShakeAnim.Stop();
        if (Camera.Main is { } camera)
            (camera.Owner.LocalPosition, camera.Size) = (PlayerController_Camera.RestingPlace, CameraSize);
    }

    static void EndCutScene(SceneObject canvas)
    {
        if (canvas.Children.Count == 0)
            return;
        var cutScene = canvas[0];
        if (cutScene.Children.Count > 1)
            cutScene[1].SetActive(false);
        cutScene.SetActive(false);
        EnemySpawn.enemySpawn.IfExists()?.PetCutscenePool.Keep(cutScene);
        cutScene.SetParent(null);
    }
}
