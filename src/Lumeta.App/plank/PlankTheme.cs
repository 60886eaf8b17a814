using Lumeta.App.shell;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>
/// The four colour themes of the plank screens: the background, the ink of texts drawn straight
/// on it, the cards that carry the other texts, and the arrow colours of the settings selectors.
/// A theme number outside 0 to 3 draws as theme 0.
/// </summary>
public static class PlankTheme
{
    public static readonly Color32[] BackGround = [Palette.White, Palette.DarkGrey, Palette.WarmOrange, Palette.Sage];

    /// <summary>Text straight on the background: dark where the background is light; near-black on orange, where dark grey would not read.</summary>
    private static readonly Color32[] Inks = [Palette.DarkGrey, Palette.White, new(24, 24, 24), Palette.DarkGrey];

    /// <summary>Dark cards under white texts; on the dark grey theme a lighter grey so the card still shows.</summary>
    private static readonly Color32[] Cards = [Palette.DarkGrey, new(78, 78, 78), Palette.DarkGrey, Palette.DarkGrey];

    public static readonly Color32[] ArrowEnable = [Palette.DarkGrey, Palette.White, Palette.White, Palette.White];

    /// <summary>Disabled arrows of the level and duration selectors.</summary>
    public static readonly Color32[] ArrowDisableStep = [new(220, 221, 221), Palette.DarkGrey, Palette.WarmOrange, Palette.Sage];

    /// <summary>Disabled arrows of the pattern, tutorial and sound selectors: the background colour.</summary>
    public static readonly Color32[] ArrowDisableToggle = [Palette.White, Palette.DarkGrey, Palette.WarmOrange, Palette.Sage];

    public static int Clamp(int theme) => PlankTables.IsTheme(theme) ? theme : 0;

    public static Color32 Background(int theme) => BackGround[Clamp(theme)];

    public static Color32 Ink(int theme) => Inks[Clamp(theme)];

    public static Color32 Card(int theme) => Cards[Clamp(theme)];

    private static readonly Color32[] IndicatorsOn = [Palette.Orange, Palette.Orange, Palette.DarkGrey, Palette.DarkGrey];
    private static readonly Color32[] IndicatorsOff = [Palette.Grey, new(110, 110, 110), Palette.White, Palette.White];

    /// <summary>Tiles behind picker elements and option values: white, a light grey on the white theme so the tile still shows.</summary>
    private static readonly Color32[] Tiles = [new(236, 236, 236), Palette.White, Palette.White, Palette.White];

    public static Color32 IndicatorOn(int theme) => IndicatorsOn[Clamp(theme)];

    public static Color32 IndicatorOff(int theme) => IndicatorsOff[Clamp(theme)];

    public static Color32 Tile(int theme) => Tiles[Clamp(theme)];
}
