namespace Fairlead.Game;

/// <summary>A registered settings record, and whether it goes to the service with the user's details.</summary>
public sealed record SettingHandle(string Key, ISettings Data, bool UseForApi);
