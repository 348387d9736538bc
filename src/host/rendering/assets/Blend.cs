namespace Fairlead.Host;

/// <summary>How a surface is combined with what lies behind it.</summary>
public enum Blend
{
    Opaque,

    /// <summary>Opaque, with holes where the alpha is below one half: nets, leaves, lettering.</summary>
    Cutout,

    Transparent,

    /// <summary>Adds its light, weighted by alpha: glows and glints.</summary>
    Additive,
}
