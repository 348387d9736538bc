namespace Fairlead.Game;

/// <summary>Shows the service's news items one after another, each until the user has confirmed it.</summary>
public sealed class NewsPopup : Component
{
    private const string TextKey = "news.text";

    // The service finds this among the preferences, and leaves out what has been shown.
    private const string LastIdKey = "_last_news_id";
    private const float PollSeconds = 1f;

    public void ShowMessages(JsonNode N) => StartRoutine(ShowInTurn(N));

    private static IEnumerator<Wait> ShowInTurn(JsonNode items)
    {
        yield return Wait.RealSeconds(PollSeconds);
        foreach (var item in items)
        {
            yield return Wait.RealSeconds(item["delay"].AsFloat);
            var isWaiting = item["text"].Text.Length > 0;
            if (isWaiting)
            {
                Localization.AddKeyValue(Localization.GetLanguage(), TextKey, item["text"].Text);
                UIMessage.DisplayCentered(TextKey, actions: [new UIMessage.Action("msg.button.ok", () => isWaiting = false)]);
            }

            if (item["id"].AsFloat > Preferences.GetFloat(LastIdKey))
            {
                Preferences.SetFloat(LastIdKey, item["id"].AsFloat);
                Preferences.Save();
            }

            while (isWaiting)
            {
                yield return Wait.RealSeconds(PollSeconds);
            }
        }
    }
}
