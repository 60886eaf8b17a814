using Lumeta.Platform.UI;

namespace Lumeta.App.shell;

/// <summary>The app's colours: sage is the accent, orange marks the current selection.</summary>
public static class Palette
{
    public static readonly Color32 Sage = new(151, 199, 187);
    public static readonly Color32 Orange = new(255, 117, 0);
    public static readonly Color32 DarkGrey = new(48, 48, 48);
    public static readonly Color32 WarmOrange = new(232, 90, 7);
    public static readonly Color32 PaleYellow = new(255, 255, 104);
    public static readonly Color32 Grey = new(201, 201, 201);
    public static readonly Color32 White = new(255, 255, 255);
}
