namespace Fairlead.Game;

/// <summary>A component whose look is chosen by names, such as a boat's options and paint.</summary>
public interface IStringProperties
{
    void SetOption(string optionName);

    void SetMaterial(int idx, string materialName);
}
