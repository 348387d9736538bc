namespace Fairlead.Content;

/// <summary>How closely a model will be looked at.</summary>
internal enum Detail
{
    Far,
    Near,
    Aboard,
}
