using Lumeta.App.shell;
using Lumeta.Platform.UI;

namespace Lumeta.App.widgets;

/// <summary>The orange indicator row; it keeps the layout's colours until the first selection.</summary>
public sealed class SelectEleNumUIEx : SelectEleNumUIBase
{
    public SelectEleNumUIEx()
        : base(Palette.Orange)
    {
    }
}
