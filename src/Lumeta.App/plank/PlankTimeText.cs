using System.Globalization;

namespace Lumeta.App.plank;

/// <summary>
/// The remaining time as "mm:ss" of the whole seconds rounded up (05:00, 00:29; 00:00 once the
/// time is up). The texts are made once per second value and kept, so a running display allocates nothing.
/// </summary>
public static class PlankTimeText
{
    private const int CACHED = 100 * 60;
    private static readonly string?[] Cache = new string?[CACHED];

    public static int WholeSeconds(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds));

    /// <summary>Makes the texts of a count-down from <paramref name="seconds"/> at once, before it runs.</summary>
    public static void Prepare(float seconds)
    {
        for (var s = Math.Min(WholeSeconds(seconds), CACHED - 1); s >= 0; s--)
        {
            Cache[s] ??= Make(s);
        }
    }

    public static string Format(float seconds)
    {
        var s = WholeSeconds(seconds);
        if (s >= CACHED)
        {
            return Make(s);
        }

        return Cache[s] ??= Make(s);
    }

    private static string Make(int s) =>
        (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
}
