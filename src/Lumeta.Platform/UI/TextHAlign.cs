/*
 * Horizontal placement of text within its rectangle; Text defaults to Left.
 */
namespace Lumeta.Platform.UI;

public enum TextHAlign
{
    Left,
    Center,
    Right,
}
