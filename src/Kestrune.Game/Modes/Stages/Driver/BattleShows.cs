namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>The small shows that fighters ask of their scene's driver.</summary>
static class BattleShows
{
    const int CriticalOdds = 10000;

    // A run of critical hits shows this many banners at once, the older rising away: a sword swung through a crowd of
    // a hundred showed up to a dozen.
    const int CriticalsAtOnce = 16;
    const float EchoLead = 0.42f;
    const float BadgeScale = 0.5f;

    static readonly Vector3 EchoDrop = new(0, 0.8f, 0.1f);
    static readonly Vector3 BadgePlace = new(2.1f, -1.1f, 0);

    public static IEnumerator EndCutScene(Rig anim, string animName, float cutsceneDelay)
    {
        yield return Wait.Seconds(anim.Duration(animName));
        if (anim.IfExists()?.Owner.Parent is not { } cutScene)
            yield break;
        anim.SetActive(false);
        cutScene[1].SetActive(true);

        yield return Wait.Seconds(cutsceneDelay);
        if (!cutScene.Exists())
            yield break;
        cutScene[1].SetActive(false);
        cutScene.Park();
        EnemySpawn.enemySpawn.IfExists()?.PetCutscenePool.Keep(cutScene);
    }

    /// <param name="showsHere">Whether the follow-up flash shows on this client too, as in the arena, or only on the others.</param>
    public static IEnumerator EchoHit(
        SceneObject hitter,
        SceneObject enemy,
        string animName,
        SceneObject hitEffect,
        bool showsHere = false
    )
    {
        MarkHitEffect(hitEffect);
        yield return HitEnding(hitEffect, animName);
        if (!hitter.Exists() || !enemy.Exists())
            yield break;

        var isForEnemy = enemy.Get<EnemyControlEvent>().Exists();
        if (!isForEnemy && !enemy.Get<CompanionBehaviour>().Exists())
            yield break;
        var (position, flipX) = (hitEffect.LocalPosition - EchoDrop, enemy.Position.X > hitter.Position.X);
        if (showsHere)
            MemoryPool_HitEffects.Instance.NewItem(enemy, position, flipX);
        if (Multiplayer.IsConnected && enemy.GetInParents<NetworkView>() is { } view)
            view.Call(
                isForEnemy
                    ? nameof(PhotonNetworkEnemyController.InstantiateHitEffects2)
                    : nameof(PhotonNetworkPetController.InstantiateHitEffects2),
                To.Others,
                position,
                flipX,
                isForEnemy,
                view.Id
            );
    }

    /// <summary>The first step of a hit effect's end, which clears a live effect's passed mark.</summary>
    public static void MarkHitEffect(SceneObject hitEffect)
    {
        if (hitEffect.ActiveInWorld && hitEffect.Get<HitEffectsTimer>().IfExists() is { } timer)
            timer.HitEffect2Anim(MonsterEffects.FirstSpark);
    }

    /// <summary>Until a little before the hit effect has played.</summary>
    public static Wait HitEnding(SceneObject hitEffect, string animName) =>
        Wait.Seconds(hitEffect.Require<Rig>().Duration(animName) - EchoLead);

    public static void PinBadge(string role, SceneObject companion, int order = BattleScene.UnderBannerOrder)
    {
        var template = role switch
        {
            "Archer" or "Assassin" or "Fighter" or "Tanker" or "Mage" => $"{role}Type",
            "SupportBuff" or "SupportDeBuff" => "SupportType",
            _ => "",
        };
        if (TemplateRegistry.Find(template)?.Instantiate(companion.Require<CompanionBehaviour>().petType) is { } badge)
            (badge.LocalPosition, badge.LocalScale, badge.Require<SpriteRenderer>().SortingOrder) = (
                BadgePlace,
                new Vector3(BadgeScale),
                order
            );
    }

    /// <summary>Behind a loading screen: hidden banners of a critical hit, as many as show at once after a run of them.</summary>
    public static void StockCriticals(SceneObject holder)
    {
        for (var stocked = holder.Children.Count; stocked < CriticalsAtOnce; stocked++)
            TemplateRegistry.Get(CriticalHit.TemplateName).Instantiate(holder).SetActive(false);
    }

    /// <summary>The banners are kept oldest first, so a hidden one is found at the front and the showing one at the back.</summary>
    public static void MaybeShowCritical(SceneObject holder)
    {
        if (
            Well512.Next(CriticalOdds)
            >= (int)(GameInformation.CharSelCrit[GameInformation.CharacterPlayer] * CriticalOdds)
        )
            return;
        var previous = holder.Children.Count > 0 ? holder[holder.Children.Count - 1] : null;
        var critObj =
            previous.Exists() && !holder[0].Active
                ? holder[0]
                : TemplateRegistry.Get(CriticalHit.TemplateName).Instantiate(holder);
        if (previous is { Active: true } && !previous.Require<ClipPlayer>().Plays("criticalHitSlideToUp"))
            previous.Require<CriticalHit>().CallingCritSlideUp();

        critObj.SetActive(true);
        critObj.MoveToFront();
        critObj.Require<CriticalHit>().CallingCritSlideRight();
    }
}
