namespace Lumeta.Platform.UI;

/// <summary>An RGBA colour with float channels from 0 to 1 (not clamped: a fade may pass 1 for a step).</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF White = new(1, 1, 1, 1);
    public static readonly ColorF Clear = new(0, 0, 0, 0);
    public static readonly ColorF Black = new(0, 0, 0, 1);

    public ColorF WithAlpha(float a) => this with { A = a };

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
