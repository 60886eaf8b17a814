namespace Lumeta.Platform.Input;

/// <summary>The keys the app answers to.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Tab,
    Left,
    Right,
    Up,
    Down,
    M,
    P,
    F11,
}
