namespace Fairlead.Game;

/// <summary>Marks a tool that only developers see. It does nothing itself.</summary>
public sealed class develop_debug_tool : Component
{
}
