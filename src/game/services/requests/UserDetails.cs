/*
 * Collects the account, preferences, settings and machine description as strings for a request's
 * form, reading the first three anew on each call and reusing the last from _sysStr once an
 * install id is known.
 */
namespace Fairlead.Game;

/// <summary>The form fields that tell the service who is asking, with which settings and on what machine.</summary>
internal static class UserDetails
{
    private static string? _sysStr;

    public static Dictionary<string, string> Collect() => new()
    {
        ["user"] = AccountManager.GetUser().toJson,
        ["prefs"] = Preferences.GetJSON() ?? "{}",
        ["settings"] = Settings.GetJSON(onlyApiUsage: true).ToString(),
        ["sysinfo"] = SystemInformation(),
    };

    private static string SystemInformation()
    {
        var text = _sysStr ?? Describe().ToString();
        // The description contains the install id. While that is still NoId the text is not kept,
        // so the next call builds it again and can pick up the real id; after that the stored text
        // serves.
        _sysStr = LogReport.getId() == LogReport.NoId ? null : text;
        return text;
    }

    private static JsonNode Describe()
    {
        var info = JsonNode.NewObject();
        info["Version"] = CurrentBundleVersion.version;
        info["Platform"] = Platform.Name;
        info["InstallId"] = LogReport.getId();
        info["TextureSupport"] = "Basic";
        info["DeviceModel"] = Device.Model;
        info["DeviceType"] = Device.Kind;
        info["DeviceName"] = Environment.MachineName;
        info["GfxDeviceName"] = Device.GraphicsName;
        info["GfxDeviceVendor"] = Device.GraphicsVendor;
        info["GfxDeviceMemory"] = "0"; // OpenGL 3.3 has no way to ask.
        info["GfxDeviceShaderLevel"] = "33";
        info["GgraphicsDeviceType"] = "OpenGL";
        info["DeviceMemory"] = Device.MemoryMegabytes.ToString();
        info["OS"] = Device.OperatingSystem;
        return info;
    }
}
