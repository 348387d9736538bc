namespace Fairlead.Game;

/// <summary>A screen that supplies its own texts for some keys.</summary>
public interface ILocalisationCallback
{
    string LocalizeKey(string key);
}
