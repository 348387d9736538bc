namespace Fairlead.Game;

/// <summary>Remembers the service's feedback page, and whether the user has played enough to be invited to it.</summary>
internal static class FeedbackInvitation
{
    private const string AddressKey = "_feedback";
    private const string DoneKey = "_feedback_done";
    private const string AfterStartsKey = "_feedback_show_ct";

    public static string Address => Preferences.GetString(AddressKey);

    public static bool IsDue =>
        Address.Length > 0 && !Preferences.GetBool(DoneKey) && Preferences.GetInt(AfterStartsKey) < UsageCount.Recent;

    /// <summary>A new page starts the count, and the invitation, anew.</summary>
    public static void PointTo(string address, int afterSceneStarts)
    {
        if (address != Address)
        {
            Preferences.SetString(AddressKey, address);
            Preferences.SetBool(DoneKey, false);
            Preferences.SetInt(AfterStartsKey, afterSceneStarts);
            UsageCount.ResetRecent();
        }
    }

    public static void MarkDone()
    {
        Preferences.SetBool(DoneKey, true);
        Preferences.Save();
    }
}
