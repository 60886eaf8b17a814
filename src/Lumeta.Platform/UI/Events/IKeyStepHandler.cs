namespace Lumeta.Platform.UI.Events;

/// <summary>A control the Left and Right keys step (a drum-roll picker): -1 back, +1 on.</summary>
public interface IKeyStepHandler
{
    void OnKeyStep(int direction);
}
