namespace Kestrune.Game.Social.Chat;

/// <summary>Has nothing to do: the socket already delivers its events on the main thread.</summary>
public sealed class ThreadSwitch : Component;
