namespace Fairlead.Desktop;

/// <summary>This machine cannot show the game. The message says why, in one line for the user.</summary>
public sealed class DisplayException(string message) : Exception(message);
