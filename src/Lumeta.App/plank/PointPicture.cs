using System.Numerics;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.plank;

/// <summary>The turning outer ring of a touch point: twelve dashes round a circle, drawn white so the point's colour tints it.</summary>
internal static class PointPicture
{
    public const float Size = 80f;
    private const int DASHES = 12;

    public static Picture DashedRing()
    {
        var picture = new Picture(Size, Size);
        var center = new Vector2(Size / 2, Size / 2);
        const float pitch = 360f / DASHES;
        for (var i = 0; i < DASHES; i++)
        {
            picture.Arc(center, (Size / 2) - 4, 7, i * pitch, (i * pitch) + (pitch * 0.6f), ColorF.White);
        }

        return picture;
    }
}
