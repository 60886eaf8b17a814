namespace Lumeta.Platform.UI;

/// <summary>Deterministic metrics without fonts: wide (CJK) characters are one em, every other character 0.55 em.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public const float NarrowEm = 0.55f;

    public const float LineHeightEm = 1.25f;

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var ems = 0f;
        foreach (var c in text)
        {
            ems += LineBreaking.IsWide(c) ? 1f : NarrowEm;
        }

        return ems * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineHeightEm;
}
