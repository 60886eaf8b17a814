using System.Numerics;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.pushup;

/// <summary>A hand seen from above, palm on the mat and fingers pointing forward, in a 64 × 72 box.</summary>
internal static class HandPicture
{
    public const float Width = 64f;
    public const float Height = 72f;

    /// <summary>Each hand has its thumb towards the other hand.</summary>
    public static Picture Make(bool right) =>
        new Picture(Width, Height).Hand(new Vector2(Width / 2, 2), Height - 4, ColorF.White, left: !right);
}
