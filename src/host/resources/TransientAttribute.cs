namespace Fairlead.Host;

/// <summary>Marks a field as run-time state, which a copy of its component does not take over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
