namespace Fairlead.Game;

/// <summary>Marks where commands by voice would be heard. Nothing listens yet, so it does nothing.</summary>
public sealed class VoiceControl : Component
{
}
