using Lumeta.Platform.Input;
using Lumeta.Platform.Objects;

namespace Lumeta.App.plank;

/// <summary>The tap that skips a plank panel or page: anywhere on the screen, by finger or mouse.</summary>
internal static class PlankInput
{
    /// <summary>Whether the first touch ended or the primary mouse button came up this frame.</summary>
    public static bool Tapped()
    {
        var input = Engine.Current.Services.Input;
        return (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Ended) || input.PrimaryButtonReleasedThisFrame;
    }
}
