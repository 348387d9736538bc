/*
 * Lays out the everyday preferences as four cards in a scrolling page, helm and view on the left,
 * sound and game on the right. The wheel size is the one setting given a change handler here. The
 * others carry just an object name, and the sliders a range as well, so those names must not be
 * changed on their own.
 */
namespace Fairlead.Content;

/// <summary>The tab of the everyday preferences, in two columns.</summary>
internal static class CommonTab
{
    /// <summary>
    /// A level of -40 dB is a hundredth of the full amplitude and 0 dB is full, so the sliders
    /// carry decibels and not a share from 0 to 1.
    /// </summary>
    private const float QuietestDecibels = -40f;

    public static void AddTo(SettingsScreen settings)
    {
        var columns = settings.AddTab("Common", "ui.settings.tab.common", Icons.Sliders, new UIPanel_SettingsCommon())
            .AddPage().AddRow("Columns", Theme.LargeGap).Aligned(Align.TopLeft);
        var (left, right) = (columns.AddColumn("Left", Theme.LargeGap), columns.AddColumn("Right", Theme.LargeGap));
        AddHelm(left.AddSection("ui.settings.common.helm"));
        AddView(left.AddSection("ui.settings.common.view"));
        AddSound(right.AddSection("ui.settings.common.sound"));
        AddGame(right.AddSection("ui.settings.common.game"));
    }

    private static void AddHelm(WidgetRect card)
    {
        card.AddChoiceRow(
            "UILayout",
            "ui.settings.common.levers",
            Theme.FieldWidth,
            ("UILayout_Classic", "ui.settings.common.levers.together"),
            ("UILayout_Wide", "ui.settings.common.levers.apart"));

        string[] sizes = ["ui.settings.common.wheel.small", "ui.settings.common.wheel.medium", "ui.settings.common.wheel.large"];
        // The position in the list becomes part of the name and also the size passed on: small is
        // UIWheelsize-0, large UIWheelsize-2. Reordering the texts would change what each number
        // means.
        var options = sizes.Select((text, index) => ($"UIWheelsize-{index}", text)).ToArray();
        var wheel = card.AddChoiceRow("UIWheelsize", "ui.settings.common.wheel", Theme.FieldWidth, options);
        foreach (var (index, toggle) in wheel.Toggles.Index())
        {
            // Each pass has its own index, so each handler keeps the number of its own toggle.
            toggle.Changed = isOn =>
            {
                // The toggle that goes off reports a change too. Going from small to large, toggle
                // 0 gets false and toggle 2 gets true; without this test the size just left would
                // be applied as well.
                if (isOn)
                {
                    UIPanel_SettingsCommon.ToggleWheelsize(index);
                }
            };
        }

        card.AddSwitchRow("UIReverseRuder", "ui.settings.common.mirror-wheel", "ui.settings.common.mirror.info");
        card.AddSwitchRow("UIReverseThrottle", "ui.settings.common.mirror-levers", "ui.settings.common.mirror.info");
    }

    private static void AddView(WidgetRect card)
    {
        card.AddChoiceRow(
            "UIPresentation",
            "ui.settings.common.standard-view",
            Theme.FieldWidth,
            ("UIStaticMode", "ui.settings.common.view.drone"),
            ("UIVRMode", "ui.settings.common.view.helm"));
        card.AddSwitchRow("UIDroneFlyEnabled", "ui.settings.common.fly-by", "ui.settings.common.fly-by.info");
        // Checked once, while the tab is built. On a device without a gyroscope neither control
        // exists, so code that looks them up must cope with finding nothing.
        if (Gyroscope.IsAvailable)
        {
            card.AddSwitchRow("UIGyroscope", "ui.settings.common.gyroscope");
            card.AddSlider("UIGyroscopeSpeed", 0f, 1f).FillWidth();
        }
    }

    private static void AddSound(WidgetRect card)
    {
        card.AddFormRow("ui.settings.common.volume.wind").AddSlider("UIVolumeWind", QuietestDecibels, 0f);
        card.AddFormRow("ui.settings.common.volume.engine").AddSlider("UIVolumeEngine", QuietestDecibels, 0f);
    }

    private static void AddGame(WidgetRect card)
    {
        card.AddSwitchRow("UIHelpEnabled", "ui.settings.common.help", "ui.settings.common.help.info");
        card.AddSwitchRow("UIContextHelpEnabled", "ui.settings.common.tips", "ui.settings.common.tips.info");
        card.AddSwitchRow("UIUseDemolition", "ui.settings.common.wreck", "ui.settings.common.wreck.info");
    }
}
