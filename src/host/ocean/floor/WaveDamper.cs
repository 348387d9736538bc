namespace Fairlead.Host;

/// <summary>
/// An unseen level plate, one unit square before its object's scale. A <see cref="DepthCache"/> calms the waves above it as if the
/// water were that shallow.
/// </summary>
public sealed class WaveDamper : Component;
