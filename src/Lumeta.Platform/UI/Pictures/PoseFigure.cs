using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>
/// Draws a pose as a pictogram: a free-floating round head, a torso that narrows from the chest
/// to the hip, and limbs of one even stroke with round ends and joints. The far limbs lie behind
/// the body in a lighter shade; the near ones in front of it, optionally cut free by a gap line.
/// </summary>
internal static class PoseFigure
{
    private const float GapWidth = 0.045f;
    private const float FarShade = 0.42f;
    private const int CapSegments = 10;

    public static Picture Draw(Pose pose, Picture target, ColorF color, ColorF accent, float scale, Vector2 hip, ColorF? gap)
    {
        ArgumentNullException.ThrowIfNull(target);
        var j = pose.Joints();
        var far = Mix(color, ColorF.White, FarShade);
        var limb = Pose.LimbThickness * scale;
        Vector2 P(Vector2 v) => hip + (v * scale);

        target.Polyline([P(j.Shoulder), P(j.FarElbow), P(j.FarHand)], limb, far);
        target.Polyline([P(j.Hip), P(j.FarKnee), P(j.FarAnkle), P(j.FarToe)], limb, far);
        if (pose.FarDumbbell)
        {
            Dumbbell(target, Mix(accent, ColorF.White, FarShade / 2), P(j.FarHand), pose.FarLowerArm, scale);
        }

        Torso(target, color, P(j.Hip), P(j.Neck), scale);
        target.Circle(P(j.HeadCenter), Pose.HeadRadius * scale, color);

        Near(target, color, gap, limb, scale, [P(j.Hip), P(j.NearKnee), P(j.NearAnkle), P(j.NearToe)]);
        Near(target, color, gap, limb, scale, [P(j.Shoulder), P(j.NearElbow), P(j.NearHand)]);
        if (pose.NearDumbbell)
        {
            Dumbbell(target, accent, P(j.NearHand), pose.NearLowerArm, scale);
        }

        return target;
    }

    /// <summary>
    /// A near limb, after its gap line where one is asked for. The gap starts a stroke's width
    /// from the root, so the limb stays joined to the body where it grows from it.
    /// </summary>
    private static void Near(Picture p, ColorF color, ColorF? gap, float limb, float scale, Vector2[] points)
    {
        if (gap is { } g && Vector2.Distance(points[0], points[1]) > limb)
        {
            var cut = (Vector2[])points.Clone();
            cut[0] = points[0] + (Vector2.Normalize(points[1] - points[0]) * limb);
            p.Polyline(cut, limb + (2 * GapWidth * scale), g);
        }

        p.Polyline(points, limb, color);
    }

    /// <summary>The torso: a capsule from the hip to the top of the chest, deeper at the chest than at the waist.</summary>
    private static void Torso(Picture p, ColorF color, Vector2 hip, Vector2 neck, float scale)
    {
        var waist = Pose.WaistThickness * scale / 2;
        var chest = Pose.TorsoThickness * scale / 2;
        var length = Vector2.Distance(hip, neck);
        if (length <= chest)
        {
            p.Circle(neck, chest, color);
            return;
        }

        var along = Vector2.Normalize(neck - hip);
        var top = neck - (along * chest);
        var span = Vector2.Distance(hip, top);
        var side = MathF.Acos(Math.Clamp((waist - chest) / span, -1f, 1f));
        var heading = MathF.Atan2(along.Y, along.X);
        var outline = new List<Vector2>((2 * CapSegments) + 2);
        Cap(outline, top, chest, heading - side, heading + side);
        Cap(outline, hip, waist, heading + side, heading + (2 * MathF.PI) - side);
        p.Polygon(outline, color);
    }

    /// <summary>Points of a circle's arc from one angle to another (radians, counter-clockwise).</summary>
    private static void Cap(List<Vector2> outline, Vector2 center, float radius, float from, float to)
    {
        for (var i = 0; i <= CapSegments; i++)
        {
            var a = from + ((to - from) * i / CapSegments);
            outline.Add(center + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius));
        }
    }

    /// <summary>A dumbbell held across the hand: a short bar at right angles to the forearm with a plate at each end.</summary>
    private static void Dumbbell(Picture p, ColorF color, Vector2 hand, float forearm, float scale)
    {
        var a = PictureMath.Polar(hand, forearm + 90, 0.2f * scale);
        var b = PictureMath.Polar(hand, forearm - 90, 0.2f * scale);
        p.Line(a, b, 0.08f * scale, color);
        foreach (var end in new[] { a, b })
        {
            p.Line(PictureMath.Polar(end, forearm, 0.1f * scale), PictureMath.Polar(end, forearm + 180, 0.1f * scale), 0.13f * scale, color);
        }
    }

    private static ColorF Mix(ColorF a, ColorF b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A);
}
