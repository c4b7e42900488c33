namespace Menagerie.Game.Services;

/// <summary>An answer of the native bridge: the message naming the receiving operation, and its one text. Any thread.</summary>
public delegate void NativeReply(string message, string text);
