namespace Fairlead.Game;

/// <summary>A hit whose whole sample is its attack: the gentlest touch is only the end of it.</summary>
public sealed class APlayerCrash(AEFile file, SceneObject? parent, MixerGroup? group) : APlayerAttacked(file, parent, group, 0f);
