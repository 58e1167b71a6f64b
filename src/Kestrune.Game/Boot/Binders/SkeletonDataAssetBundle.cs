/*
 * Lists the kinds of rig source and translates each into the name of a catalog bundle, from which
 * the binders derive an address and a version. The members' order matters as well as their names,
 * because ImageAssetArray compares kinds by their number.
 */
namespace Kestrune.Game.Boot.Binders;

/// <summary>Where a binder looks for its rig.</summary>
public enum SkeletonDataAssetBundle
{
    /// <summary>
    /// As the zero member this is what a binder uses when no kind was set.
    /// </summary>
    CharSel,
    Lobby,
    Forest,
    Companion1,
    Monster1,
    Monster2,
    Monster3,
    Monster4,
    Monster5,
    Monster6,
    Monster7,
    Monster8,
    Bullet1,
    Extras,
    CompanionHitEffect1,
    CompanionCutScene1,
    MapAnimation1To8,
    Monster9,
    MonsterBoss,
    /// <summary>
    /// ImageAssetArray looks up the bundle for kinds up to this one, number 19. From character,
    /// number 20, it keeps the address and version set on the binder, so a member inserted above or
    /// moved across this line changes where rigs are sought.
    /// </summary>
    Guild,
    character,
    ChaosGate,
    StageBoss,
    IntroScene,
    StageMonster,
    /// <summary>
    /// Has no arm in BundleName and so yields null; ImageAssetArray then relies on its own address.
    /// </summary>
    MineJungle,
    PetSkele,
}

/// <summary>
/// A new kind needs an arm here as well as its enum member. Without one it falls to the last arm
/// and gives null, with no exception to point at the omission.
/// </summary>
public static class SkeletonDataAssetBundleNames
{
    /// <summary>None for a kind that has no bundle.</summary>
    public static string? BundleName(this SkeletonDataAssetBundle kind) =>
        kind switch
        {
            SkeletonDataAssetBundle.CharSel => Bundle.CharacterSelectRigs,
            SkeletonDataAssetBundle.Lobby => Bundle.LobbyRigs,
            SkeletonDataAssetBundle.Forest => Bundle.ForestRigs,
            SkeletonDataAssetBundle.Companion1 => Bundle.CompanionRigs,
            SkeletonDataAssetBundle.Monster1 => Bundle.Monster1Rigs,
            SkeletonDataAssetBundle.Monster2 => Bundle.Monster2Rigs,
            SkeletonDataAssetBundle.Monster3 => Bundle.Monster3Rigs,
            SkeletonDataAssetBundle.Monster4 => Bundle.Monster4Rigs,
            SkeletonDataAssetBundle.Monster5 => Bundle.Monster5Rigs,
            SkeletonDataAssetBundle.Monster6 => Bundle.Monster6Rigs,
            SkeletonDataAssetBundle.Monster7 => Bundle.Monster7Rigs,
            SkeletonDataAssetBundle.Monster8 => Bundle.Monster8Rigs,
            SkeletonDataAssetBundle.Bullet1 => Bundle.BulletRigs,
            SkeletonDataAssetBundle.Extras => Bundle.ExtrasRigs,
            SkeletonDataAssetBundle.CompanionHitEffect1 => Bundle.CompanionHitEffectRigs,
            SkeletonDataAssetBundle.CompanionCutScene1 => Bundle.CompanionCutSceneRigs,
            SkeletonDataAssetBundle.MapAnimation1To8 => Bundle.MapAnimationRigs,
            SkeletonDataAssetBundle.Monster9 => Bundle.Monster9Rigs,
            SkeletonDataAssetBundle.MonsterBoss => Bundle.MonsterBossRigs,
            SkeletonDataAssetBundle.Guild => Bundle.GuildWars,
            SkeletonDataAssetBundle.character => Bundle.Character,
            SkeletonDataAssetBundle.ChaosGate => Bundle.ChaosGate,
            SkeletonDataAssetBundle.StageBoss => Bundle.StageBoss,
            SkeletonDataAssetBundle.IntroScene => Bundle.Intro,
            SkeletonDataAssetBundle.StageMonster => Bundle.StageMonster,
            SkeletonDataAssetBundle.PetSkele => Bundle.PetRigs,
            _ => null,
        };
}
