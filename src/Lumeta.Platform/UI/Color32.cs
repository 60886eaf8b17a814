/*
 * Holds a colour in four bytes and widens it to ColorF by dividing each channel by 255, so 255
 * becomes 1.
 */
namespace Lumeta.Platform.UI;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);

    public ColorF ToColorF() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public static implicit operator ColorF(Color32 c) => c.ToColorF();
}
