namespace Fairlead.Game.SceneBuilder;

/// <summary>Gives plan items their colour and their height.</summary>
public interface IDisplayItemSetup
{
    Color GetColor(int layer, float elevation);

    float ElevationToY(float e);
}
