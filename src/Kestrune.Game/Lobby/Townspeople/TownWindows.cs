/*
 * Runs the town's small windows from component callbacks. Guide_Dialogue, Merchant_Warning and
 * Mission_Background compare Owner with a bound object on a click, so on another object the click
 * does nothing. GuideWindow keeps its content object between enablings and checks its sibling
 * place on each update.
 */
namespace Kestrune.Game.Lobby.Townspeople;

/// <summary>Puts a guide where it stands.</summary>
public sealed class GuideSpawner : Component
{
    public Template? guide;

    protected override void OnCreated() => guide?.Instantiate(Position);
}

/// <summary>The help window. It opens at its top, and keeps its place among its siblings.</summary>
public sealed class GuideWindow : Singleton<GuideWindow>
{
    public SceneObject? m_pGuideWindow,
        m_pScrollRect;
    public int m_nSinblingIndex = 5;

    protected override void OnEnabled()
    {
        // An enabling without a content object only looks it up; later ones, while it exists,
        // return it to offset zero.
        if (m_pScrollRect.Exists())
            m_pScrollRect.Box.Offset = Vector2.Zero;
        else
            m_pScrollRect = UtilZQA.FindGetChildObject(Owner, "Content");
    }

    protected override void OnUpdate()
    {
        // The cap lets a window that is already last stay put: with three children, 5 becomes 2.
        if (Owner.Parent is { } parent && Owner.SiblingIndex != Math.Min(m_nSinblingIndex, parent.Children.Count - 1))
            Owner.SiblingIndex = m_nSinblingIndex;
    }
}

public sealed class GuideWindowButton : Component
{
    [Bound]
    public SceneObject m_pGameObject;

    public void OnClick() => m_pGameObject.SetActive(false);
}

/// <summary>The guide's first words, which lead into the tutorial.</summary>
public sealed class Guide_Dialogue : Component
{
    [Bound]
    public Rig arrow;

    [Bound]
    public SceneObject guideDialog,
        tutorial,
        controller;

    public void OnClick()
    {
        if (Owner != guideDialog || !GameInformation.IsTutorial)
            return;
        controller.SetActive(false);
        arrow.AnimationName = "empty";
        tutorial.SetActive(true);
    }

    /// <summary>
    /// Only ever turns the flag on: a nonzero count leaves a tutorial already under way running.
    /// </summary>
    protected override void OnFirstFrame() => GameInformation.IsTutorial |= GameInformation.cntSklGenStart == 0;
}

public sealed class Merchant_Warning : Component
{
    [Bound]
    public SceneObject OkButton,
        warning;

    public void OnClick()
    {
        if (Owner != OkButton)
            return;
        // A missing sound object or player skips the sound, and the warning still closes.
        World.Find("OkAudio").IfExists()?.Get<SoundPlayer>().IfExists()?.Play();
        warning.SetActive(false);
    }
}

public sealed class Mission_Background : Component
{
    [Bound]
    public SceneObject dimBackground;

    public void OnClick()
    {
        if (Owner == dimBackground)
            SceneLoader.Load(Scenes.WorldMap);
    }
}
