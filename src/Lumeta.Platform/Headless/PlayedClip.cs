namespace Lumeta.Platform.Headless;

/// <summary>A clip that started: its key, the object of its source, the frame and frame time, and whether it was a one-shot.</summary>
public sealed record PlayedClip(string Key, string Source, long Frame, double Time, bool OneShot, bool IsVoice);
