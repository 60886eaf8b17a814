namespace Lumeta.Platform.UI.Pictures;

/// <summary>A two-segment limb of a pose: upper arm and forearm, or thigh and shin.</summary>
public enum PoseLimb
{
    NearArm,
    FarArm,
    NearLeg,
    FarLeg,
}
