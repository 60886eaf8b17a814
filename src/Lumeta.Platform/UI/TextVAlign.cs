/*
 * Vertical placement of text within its rectangle; Text defaults to Top.
 */
namespace Lumeta.Platform.UI;

public enum TextVAlign
{
    Top,
    Middle,
    Bottom,
}
