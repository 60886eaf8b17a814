/*
 * Checks how ChangeFontSize picks one of four sizes by the selected locale, through the static
 * lookup and through a component on a text node. The locale is a display name such as "English
 * (en)". A name with no code in brackets, or with a code outside the four, gets the Japanese size.
 */
using Lumeta.App.shell;
using Lumeta.App.Tests.widgets;
using Lumeta.Platform.Localization;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.Tests.shell;

public sealed class ChangeFontSizeTests : IDisposable
{
    private readonly WidgetFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("English (en)", 40)]
    [InlineData("Japanese (ja)", 10)]
    [InlineData("Chinese (Traditional) (zh-hant)", 30)]
    [InlineData("Klingon (tlh)", 10)]
    public void TheElementTakesTheLocalesSizeOnceInItsFirstStep(string localeName, int expected)
    {
        // Set before the first step, because that is when the component applies the locale's size.
        ui.Host.Services.Localization = new MissingLocalization(localeName);
        var node = ui.Add(Ui.Text("Label", "Hi", fontSize: 32));
        var text = node.GetComponent<Text>()!;
        var change = node.AddComponent<ChangeFontSize>();
        (change.text, change.fontSize_Japan, change.fontSize_ChineseSimplified, change.fontSize_ChineseTraditional, change.fontSize_English) = (text, 10, 20, 30, 40);

        ui.Host.Step();
        var first = text.FontSize;
        // None of the four sizes is 99, so if it survives the second step the component did not
        // write again.
        text.FontSize = 99;
        ui.Host.Step();

        Assert.Equal((expected, 99f), (first, text.FontSize));
    }

    [Theory]
    [InlineData("Japanese (ja)", 10)]
    [InlineData("Chinese (Simplified) (zh-CN)", 20)]
    [InlineData("Chinese (Traditional) (zh-hant)", 30)]
    [InlineData("English (en)", 40)]
    [InlineData("English", 10)]
    [InlineData("Korean (ko)", 10)]
    public void TheFontSizeIsTheSelectedLocales(string localeName, int expected)
    {
        ui.Host.Services.Localization = new MissingLocalization(localeName);

        Assert.Equal(expected, ChangeFontSize.GetChangeFontSize(10, 20, 30, 40));
    }
}
