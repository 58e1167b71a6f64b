namespace Kestrune.Game.Monsters.Sharing;

/// <summary>A monster's stream, and how a copy that does not run the monster moves after it.</summary>
sealed class MonsterFollower
{
    const float OffScreen = 25;
    const float Eagerness = 7;
    const float JumpBeyond = 100;
    const float CloseEnough = 0.05f;
    const float CreepLead = 0.1f;

    Vector3 realPosition,
        tempLocalScale;
    bool tempFlipX;
    string tempLayerName = "";
    bool hasHeard;

    /// <summary>Away from the camera, it is to be put at once at the x that it was told.</summary>
    bool isChangePosition;

    /// <summary>It has been put at the first place that it was told.</summary>
    bool isPlaced;

    /// <param name="monster">None in the raid, where only the place and the facing are sent.</param>
    public void Sync(RoomStream stream, SceneObject root, Rig rig, EnemyControlEvent? monster)
    {
        realPosition = stream.Sync(root.LocalPosition);
        tempFlipX = stream.Sync(rig.FlipX);
        tempLocalScale = stream.Sync(root.LocalScale);
        hasHeard = true;
        if (!monster.Exists())
            return;

        SyncStatus(stream, monster);
        var spark = stream.Sync(monster.hitEffect.AnimationName ?? "");
        var isSparkLooping = stream.Sync(monster.hitEffect.Loop);
        if (!stream.IsWriting)
            (monster.hitEffect.AnimationName, monster.hitEffect.Loop) = (spark, isSparkLooping);
        stream.Sync(ref monster.Walk.tempPosition);
        stream.Sync(ref monster.rangeDistance1);
        stream.Sync(ref monster.rangeDistance2);
        stream.Sync(ref monster.Walk.tempPos);
        stream.Sync(ref monster.Walk.rangeToFlee);
        if (!stream.IsWriting)
            root.LocalScale = tempLocalScale;
        tempLayerName = stream.Sync(monster.LayerName);
        foreach (var segment in monster.m_pEnemyInfo.BossHPList)
            segment.Fill = stream.Sync(segment.Fill);
    }

    public void Follow(SceneObject root, IMonsterControl control, EnemyControlEvent? monster)
    {
        // Kept: a copy told nothing yet stays where it was made, and is put where it is told once it is told. Put at its
        // first frame at the place that it has not been told, the first ground tile's origin, a monster made at its
        // place beside the hero would leap back there and glide in through the hero when the stream came, in sight at
        // a stage's start (fault: a plainly wrong result: a monster that comes into the fight from the wrong place).
        if (!hasHeard)
            return;
        // Under its layer first, the first tile's while the master's monster has entered none, then at the place that
        // it was first told.
        if (monster.Exists() && (!isPlaced || tempLayerName != monster.LayerName) && Hang(root, monster))
            isChangePosition = true;
        if (!isPlaced)
            (root.LocalPosition, isPlaced, isChangePosition) = (realPosition, true, true);
        if (monster.Exists() && Camera.Main is { } camera && Math.Abs(root.Position.X - camera.Position.X) > OffScreen)
        {
            // Away from the camera it stands at its layer's own depth.
            if (isChangePosition)
                (root.LocalPosition, isChangePosition) = (root.LocalPosition with { X = realPosition.X, Z = 0 }, false);
            Creep(root, control.enemyMoveSpeed / 2);
            return;
        }
        control.Rig.FlipX = tempFlipX;
        realPosition.Z = 0;
        root.LocalPosition = Maths.Lerp(root.LocalPosition, realPosition, Clock.Delta * Eagerness);
        if (Math.Abs(root.LocalPosition.X - realPosition.X) > JumpBeyond)
            root.LocalPosition = realPosition;
    }

    static void SyncStatus(RoomStream stream, EnemyControlEvent monster)
    {
        var status = monster.Status;
        SyncEffect(stream, monster.freezeEffect);
        stream.Sync(ref status.isFreezeFragment);
        stream.Sync(ref status.freezeDuration);

        monster.poisonEffect.SetActive(stream.Sync(monster.poisonEffect.Active));
        stream.Sync(ref status.isPoisonFragment);
        stream.Sync(ref status.poisonDuration);

        SyncEffect(stream, monster.stunEffect);
        stream.Sync(ref status.isStunFragment);
        stream.Sync(ref status.stunDuration);
        // Kept: a copy's body stands still exactly while the stream says that it is frozen. Its own countdown ends only
        // a freeze that it still holds, so a freeze that the stream ended would leave the body stopped for good, gliding
        // after the master's without moving a limb (fault: a plainly wrong result).
        if (!stream.IsWriting)
            monster.enemy.TimeScale = status.isFreezeFragment ? 0 : 1;
    }

    static void SyncEffect(RoomStream stream, SceneObject effect)
    {
        var rig = effect.Require<Rig>();
        effect.SetActive(stream.Sync(effect.Active));
        rig.AnimationName = stream.Sync(rig.AnimationName ?? "");
    }

    bool Hang(SceneObject root, EnemyControlEvent monster)
    {
        if (EnemySpawn.enemySpawn.IfExists()?.m_pEnemySpawn.IfExists() is not { })
            return false;
        FollowLayerManager.Run(root, 0, monster.LayerName = tempLayerName);
        return true;
    }

    void Creep(SceneObject root, float speed)
    {
        var gap = realPosition.X - root.LocalPosition.X;
        if (Math.Abs(gap) < CloseEnough)
            return;
        var goal = new Vector3(realPosition.X + float.CopySign(CreepLead, gap), root.LocalPosition.Y, 0);
        root.LocalPosition = Maths.MoveTowards(root.LocalPosition, goal, speed);
    }
}
