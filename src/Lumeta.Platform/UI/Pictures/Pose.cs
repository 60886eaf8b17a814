using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>
/// A stick figure seen from the side, facing right. Every angle is the absolute direction of a
/// body segment in degrees, counter-clockwise from the positive x axis (0 points right, 90 up,
/// −90 down): the torso from hip to neck, the head from the neck, each upper limb from its root
/// joint and each lower limb from the elbow or knee. "Near" limbs are drawn in front of the body,
/// "far" ones behind it in a lighter shade. Only the feet are given relative to their shins, as
/// the ankle's bend, so a foot keeps its angle to the leg while the leg moves. Lengths are in
/// torso lengths (hip to neck) and follow an adult's proportions; <see cref="ToPicture(Picture, ColorF, ColorF?, float, Vector2)"/>
/// scales them.
/// </summary>
public sealed record Pose
{
    public const float UpperArmLength = 0.55f;
    public const float LowerArmLength = 0.5f;
    public const float ThighLength = 0.85f;
    public const float ShinLength = 0.8f;
    public const float FootLength = 0.24f;
    public const float HeadRadius = 0.21f;

    /// <summary>The space between the top of the torso and the head: the head floats free of the body.</summary>
    public const float NeckLength = 0.11f;

    /// <summary>Every limb is one stroke of this width with round ends and joints.</summary>
    public const float LimbThickness = 0.17f;

    /// <summary>The torso's depth at the chest; it narrows to <see cref="WaistThickness"/> at the hip.</summary>
    public const float TorsoThickness = 0.3f;
    public const float WaistThickness = 0.22f;

    /// <summary>A hand is the round end of its forearm.</summary>
    public const float HandRadius = LimbThickness / 2;

    public float Torso { get; init; } = 90;

    public float Head { get; init; } = 90;

    public float NearUpperArm { get; init; } = -90;

    public float NearLowerArm { get; init; } = -90;

    public float FarUpperArm { get; init; } = -90;

    public float FarLowerArm { get; init; } = -90;

    public float NearThigh { get; init; } = -90;

    public float NearShin { get; init; } = -90;

    public float FarThigh { get; init; } = -90;

    public float FarShin { get; init; } = -90;

    /// <summary>The angle from the near shin's direction to the foot's: 90 is at right angles towards the front, 0 straight on along the shin.</summary>
    public float NearFootBend { get; init; } = 90;

    public float FarFootBend { get; init; } = 90;

    public bool NearDumbbell { get; init; }

    public bool FarDumbbell { get; init; }

    /// <summary>Blends two poses: angles along the shorter way round, dumbbells from the nearer pose.</summary>
    public static Pose Lerp(Pose a, Pose b, float t)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        t = Math.Clamp(t, 0f, 1f);
        return new Pose
        {
            Torso = Angle(a.Torso, b.Torso, t),
            Head = Angle(a.Head, b.Head, t),
            NearUpperArm = Angle(a.NearUpperArm, b.NearUpperArm, t),
            NearLowerArm = Angle(a.NearLowerArm, b.NearLowerArm, t),
            FarUpperArm = Angle(a.FarUpperArm, b.FarUpperArm, t),
            FarLowerArm = Angle(a.FarLowerArm, b.FarLowerArm, t),
            NearThigh = Angle(a.NearThigh, b.NearThigh, t),
            NearShin = Angle(a.NearShin, b.NearShin, t),
            FarThigh = Angle(a.FarThigh, b.FarThigh, t),
            FarShin = Angle(a.FarShin, b.FarShin, t),
            NearFootBend = Angle(a.NearFootBend, b.NearFootBend, t),
            FarFootBend = Angle(a.FarFootBend, b.FarFootBend, t),
            NearDumbbell = t < 0.5f ? a.NearDumbbell : b.NearDumbbell,
            FarDumbbell = t < 0.5f ? a.FarDumbbell : b.FarDumbbell,
        };
    }

    /// <summary>The joints with the hip at the origin, in torso lengths.</summary>
    public PoseJoints Joints()
    {
        var hip = Vector2.Zero;
        var neck = PictureMath.Polar(hip, Torso, 1);
        var shoulder = PictureMath.Polar(hip, Torso, 0.9f);
        var nearElbow = PictureMath.Polar(shoulder, NearUpperArm, UpperArmLength);
        var farElbow = PictureMath.Polar(shoulder, FarUpperArm, UpperArmLength);
        var nearKnee = PictureMath.Polar(hip, NearThigh, ThighLength);
        var farKnee = PictureMath.Polar(hip, FarThigh, ThighLength);
        var nearAnkle = PictureMath.Polar(nearKnee, NearShin, ShinLength);
        var farAnkle = PictureMath.Polar(farKnee, FarShin, ShinLength);
        return new PoseJoints(
            hip,
            neck,
            PictureMath.Polar(neck, Head, NeckLength + HeadRadius),
            shoulder,
            nearElbow,
            PictureMath.Polar(nearElbow, NearLowerArm, LowerArmLength),
            farElbow,
            PictureMath.Polar(farElbow, FarLowerArm, LowerArmLength),
            nearKnee,
            nearAnkle,
            PictureMath.Polar(nearAnkle, NearShin + NearFootBend, FootLength),
            farKnee,
            farAnkle,
            PictureMath.Polar(farAnkle, FarShin + FarFootBend, FootLength));
    }

    /// <summary>
    /// Draws the figure into a picture: one torso length is <paramref name="scale"/> picture units
    /// and the hip sits at <paramref name="hip"/>. The accent colours the dumbbells. With a
    /// <paramref name="gap"/> colour (the background's), the near limbs are cut free of whatever
    /// lies behind them by a thin line of it, so an arm in front of the body stays readable.
    /// </summary>
    public Picture ToPicture(Picture target, ColorF color, ColorF? accent, float scale, Vector2 hip, ColorF? gap = null) =>
        PoseFigure.Draw(this, target, color, accent ?? color, scale, hip, gap);

    /// <summary>
    /// A picture of the given size with the figure fitted inside, standing on the bottom edge
    /// with a small margin: its lowest point touches it and it is centred horizontally.
    /// </summary>
    public Picture ToPicture(float width, float height, ColorF color, ColorF? accent = null, ColorF? gap = null)
    {
        var (min, max) = Joints().Bounds(this);
        var margin = 0.1f;
        var scale = MathF.Min(width / (max.X - min.X + (2 * margin)), height / (max.Y - min.Y + (2 * margin)));
        var figureWidth = (max.X - min.X) * scale;
        var hip = new Vector2(((width - figureWidth) / 2) - (min.X * scale), (margin * scale) - (min.Y * scale));
        return ToPicture(new Picture(width, height), color, accent, scale, hip, gap);
    }

    private static float Angle(float a, float b, float t)
    {
        var delta = ((((b - a) % 360) + 540) % 360) - 180;
        return a + (delta * t);
    }
}
