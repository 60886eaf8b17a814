/*
 * Identifies what each parsed script line does; the parser's table assigns the kinds, and
 * CommandShape decides which ones run frames.
 */
namespace Lumeta.Platform.Headless.Script;

/// <summary>The commands of the script language.</summary>
public enum CommandKind
{
    Frames,
    Wait,
    Dt,
    Tap,
    Press,
    Release,
    Drag,
    Wheel,
    Key,
    Until,
    ExpectText,
    ExpectActive,
    ExpectInactive,
    ExpectMissing,
    ExpectFile,
    Orientation,
    Background,
    Foreground,
    Quit,
    Network,
    Now,
    Locale,
    Screenshot,
}
