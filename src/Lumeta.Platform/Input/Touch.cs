using System.Numerics;

namespace Lumeta.Platform.Input;

/// <summary>One touch point: screen pixels, origin at the bottom left, y growing upwards.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);
