/*
 * Builds the system tab out of three groups on one page, for graphics, operation and storage, and
 * a separate form for the advanced settings. AddTo makes the tab's script first, hands it to
 * AddTab, and then calls one method for each part, in the order in which the parts follow each
 * other. Nearly all widgets get only a fixed name here and no handler. The factory reset and the
 * form's close button are the two that are wired to a method on the spot.
 */
namespace Fairlead.Content;

/// <summary>The system tab with its advanced form. It is narrow, so that each change of the graphics can be seen.</summary>
internal static class SystemTab
{
    public static void AddTo(SettingsScreen settings)
    {
        var script = new UIPanel_SettingsSystem { WarningColor = Theme.Port, InfoColor = Theme.MutedText };
        var tab = settings.AddTab("System", "ui.settings.tab.system", Icons.Monitor, script, SettingsScreen.NarrowWidth);
        var page = tab.AddPage().Spaced(10f);
        AddGraphics(page.AddCard().Spaced(Theme.SmallGap));
        AddOperation(page.AddCard().Spaced(Theme.SmallGap + 2f));
        AddStorage(page.AddGrid("Storage", 100f, Theme.ControlHeight, columns: 3, gap: Theme.SmallGap));
        // The form is added to the tab and not to the page, so it takes no place in the page's
        // column of cards.
        AddAdvancedForm(tab);
    }

    private static void AddGraphics(WidgetRect card)
    {
        var quality = card.AddFormRow("ui.settings.system.quality");
        quality.AddReadout("UIQualityText").Colored(Theme.BrightAccent);
        // Gives the slider one stop for each quality level. With five levels the step is 1 / 4 =
        // 0.25, and the stops are 0, 0.25, 0.5, 0.75 and 1. It takes at least two levels, as a
        // single one would make the step infinite.
        quality.AddSlider("UIQualityLevel", 0f, 1f, step: 1f / (Quality.Levels.Length - 1));
        card.AddParagraph("", TextRole.Caption).Named("UIQualityLevelInfo");
        card.AddParagraph("", TextRole.Caption).Named("UIQualityInfo");
        card.AddDivider();

        card.AddFormRow("ui.settings.system.ocean").AddDropDown("UIOceanSystem").Wide(240f);

        // Only a sea that can mirror shows this row, so it sits with the sea rather than alone above a divider.
        card.AddSwitchRow("UIReflection", "ui.settings.system.reflections", "ui.settings.system.reflections.info");
        card.AddFormRow("ui.settings.system.terrain").AddDropDown("UITerrainVariant").Wide(240f);
        card.AddSwitchRow("UIShowTrees", "ui.settings.system.trees");
    }

    private static void AddOperation(WidgetRect card)
    {
        card.AddFormRow("ui.settings.system.language").AddDropDown("UILanguageSelect").Wide(240f);
        card.AddSwitchRow("UIInvertDrag", "ui.settings.system.invert-drag");
        var forms = card.AddRow("Forms", Theme.SmallGap);
        // AddButton makes a button as wide as its content, so each of the three asks for FillWidth
        // to share out the row.
        forms.AddButton("UIKeyboard", "ui.settings.system.keyboard", icon: Icons.Keyboard).FillWidth();
        forms.AddButton("UINetwork", "ui.settings.system.network", icon: Icons.Wireless).FillWidth();
        forms.AddButton("UIAdvanced", "ui.settings.system.advanced", icon: Icons.Sliders).FillWidth();
    }

    private static void AddStorage(WidgetRect row)
    {
        row.AddButton("UIClearHelp", "ui.settings.system.clear-help").Padded(Theme.SmallGap);
        row.AddButton("UIClearCache", "ui.settings.system.clear-cache").Padded(Theme.SmallGap);

        // The reset object comes first because the button needs its ResetSequence as click
        // handler. It is then attached to that same button and given the label and icon inside it,
        // so the button must keep both a text and an icon.
        var reset = new FactoryReset();
        var button = row.AddButton("UIFactoryReset", "ui.settings.system.reset", reset.ResetSequence, ButtonStyle.Danger, Icons.Warning);
        button.Padded(Theme.SmallGap).With(reset);
        (reset.txt, reset.img) = (button.SceneObject.GetBelow<Label>()!, button.SceneObject.GetBelow<Icon>()!);
    }

    private static void AddAdvancedForm(WidgetRect tab)
    {
        var script = new UIAdvancedPanel();
        // Two large gaps narrower than the tab, which has the full NarrowWidth.
        var form = tab.AddForm("UIAdvancedPanel", script, "ui.settings.system.advanced", SettingsScreen.NarrowWidth - 2f * Theme.LargeGap);
        form.AddSwitchRow("UI-UseRiggedFenders", "ui.settings.advanced.fenders", "ui.settings.advanced.fenders.info");
        form.AddSwitchRow("UI-UseAutoResolution", "ui.settings.advanced.resolution", "ui.settings.advanced.resolution.info");
        form.AddChoiceRow("UI-FPSlimit", "ui.settings.advanced.frame-limit", Theme.FieldWidth, ("30", "30"), ("60", "60"), ("120", "120"));
        form.AddScale("UI-AutopilotIntensity", "ui.settings.advanced.autopilot", 0.2f, 2f, "ui.settings.weak", "ui.settings.strong");
        form.AddFormButtons().AddButton("UIAdvancedClose", "button.close", script.Close, ButtonStyle.Primary);
    }
}
