using System.Globalization;

namespace Lumeta.App.pushup;

/// <summary>The names under which the push-up screens are registered (one backslash between folder and screen).</summary>
public static class PushUpTemplateNames
{
    public const string Setting = "PushUp\\Setting";
    public const string Tutorial1 = "PushUp\\Tutorial1";
    public const string Tutorial2 = "PushUp\\Tutorial2";
    public const string Training = "PushUp\\Training";

    public static string Tutorial3(int variant) => "PushUp\\Tutorial3-" + variant.ToString(CultureInfo.InvariantCulture);

    public static string Tutorial4(int variant) => "PushUp\\Tutorial4-" + variant.ToString(CultureInfo.InvariantCulture);

    public static string Tutorial5(int variant) => "PushUp\\Tutorial5-" + variant.ToString(CultureInfo.InvariantCulture);
}
