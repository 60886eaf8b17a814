using Lumeta.Platform.Localization;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.shell;

/// <summary>Gives a text element its font size for the selected locale, once, in its first per-frame step.</summary>
public sealed class ChangeFontSize : Behaviour
{
    public Text? text;
    public int fontSize_Japan;
    public int fontSize_ChineseSimplified;
    public int fontSize_ChineseTraditional;
    public int fontSize_English;
    public bool firstUpdate;

    public override void Start() => firstUpdate = false;

    public override void Step()
    {
        if (firstUpdate)
        {
            return;
        }

        if (text is not null)
        {
            text.FontSize = GetChangeFontSize(fontSize_Japan, fontSize_ChineseSimplified, fontSize_ChineseTraditional, fontSize_English);
        }

        firstUpdate = true;
    }

    /// <summary>The size for the selected locale; a locale name that is none of the four takes the Japanese size.</summary>
    public static int GetChangeFontSize(int fontSize_Japan, int fontSize_ChineseSimplified, int fontSize_ChineseTraditional, int fontSize_English)
    {
        var name = Engine.Current.Services.Localization.SelectedLocaleName;
        if (name == Locales.NameOf(Locales.ChineseSimplified))
        {
            return fontSize_ChineseSimplified;
        }

        if (name == Locales.NameOf(Locales.ChineseTraditional))
        {
            return fontSize_ChineseTraditional;
        }

        return name == Locales.NameOf(Locales.English) ? fontSize_English : fontSize_Japan;
    }
}
