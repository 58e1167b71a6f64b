namespace Kestrune.Game.Core.Diagnostics;

/// <summary>Runs actions on keyboard chords.</summary>
public sealed class CommandKey : Singleton<CommandKey>
{
    readonly List<CommandData> commanDatas = [];

    /// <param name="keys">The last is the trigger; those before it must be held.</param>
    public void Add(Action action, params Key[] keys) => commanDatas.Add(new CommandData(action, keys));

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < commanDatas.Count; i++)
            commanDatas[i].KeyCheck();
    }

    sealed record CommandData(Action m_Action, Key[] m_KeyCodes)
    {
        public void KeyCheck()
        {
            foreach (var modifier in m_KeyCodes.AsSpan(..^1))
                if (!Keyboard.IsHeld(modifier))
                    return;
            if (Keyboard.WentDown(m_KeyCodes[^1]))
                m_Action();
        }
    }
}
