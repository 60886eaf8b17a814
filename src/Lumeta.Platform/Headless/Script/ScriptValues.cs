using System.Globalization;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// The value formats shared by the script language and the command line: numbers (invariant,
/// finite), orientation names, on/off and the clock format "yyyy-MM-ddTHH:mm:ss".
/// </summary>
public static class ScriptValues
{
    public const string NowFormat = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>The shortest and longest frame time: shorter frames would let a wait never end,
    /// longer ones would jump a workout ahead.</summary>
    public const double MinFrameTime = 0.001;
    public const double MaxFrameTime = 1;

    /// <summary>The years a clock may be set to: dates and months can be added far either side without overflow.</summary>
    public const int MinYear = 2000;
    public const int MaxYear = 9000;

    /// <summary>The trace events a script can wait for.</summary>
    public static readonly IReadOnlySet<string> TraceKinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "scene", "template", "destroy", "voice", "sound", "stop", "text", "volume", "write", "url", "notify", "log",
    };

    public static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    public static double Number(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>"portrait" (1), "landscape" (3), "flat" (0) or a number from 0 to 4.</summary>
    public static bool TryOrientation(string text, out int orientation)
    {
        orientation = text switch
        {
            "portrait" => Display.Orientation.Portrait,
            "landscape" => Display.Orientation.LandscapeLeft,
            "flat" => Display.Orientation.Unknown,
            _ => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 0 and <= 4 ? n : -1,
        };
        return orientation >= 0;
    }

    public static bool TryOnOff(string text, out bool on)
    {
        on = text == "on";
        return text is "on" or "off";
    }

    public static bool IsFrameTime(double seconds) => seconds is >= MinFrameTime and <= MaxFrameTime;

    public static bool TryNow(string text, out DateTime now) =>
        DateTime.TryParseExact(text, NowFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out now)
        && now.Year is >= MinYear and <= MaxYear;
}
