/*
 * Text is routed by slot number to one of the consoles in a fixed array. Only the ZQA slot is
 * filled, on creation, so text sent to ZQB is dropped without an error.
 */
namespace Kestrune.Game.Core.Diagnostics;

/// <summary>Two slots for on-screen log consoles.</summary>
public sealed class DebugConsoleManager : Singleton<DebugConsoleManager>
{
    public enum EDebugConsole
    {
        ZQA,
        ZQB,
        /// <summary>
        /// Sizes the slot array, so it must stay last; used as a slot it is out of range and
        /// throws.
        /// </summary>
        END,
    }

    readonly DebugConsoleZQA?[] m_arrDebugConsole = new DebugConsoleZQA?[(int)EDebugConsole.END];

    public void Log(string text, EDebugConsole kind) => Log(text, (int)kind);

    public void Log(string text, int slot) => GetDebugConsole(slot)?.Append(text);

    public DebugConsoleZQA? GetDebugConsole(EDebugConsole kind) => GetDebugConsole((int)kind);

    public DebugConsoleZQA? GetDebugConsole(int slot) => m_arrDebugConsole[slot].IfExists();

    protected override void OnCreated()
    {
        base.OnCreated();
        m_arrDebugConsole[(int)EDebugConsole.ZQA] = Owner.Add<DebugConsoleZQA>();
        foreach (var console in m_arrDebugConsole)
            console.IfExists()?.Init();
    }
}
