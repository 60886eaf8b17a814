using Lumeta.App.shell;
using Lumeta.Platform.UI;

namespace Lumeta.App.widgets;

/// <summary>The sage indicator row; at start it paints every image but the current one as disabled.</summary>
public sealed class SelectEleNumUI : SelectEleNumUIBase
{
    public SelectEleNumUI()
        : base(Palette.Sage)
    {
    }

    public override void Start()
    {
        for (var i = 0; i < listImagesSelectEle.Count; i++)
        {
            if (i != m_iNowSelectEle)
            {
                listImagesSelectEle[i].Color = colorDisable;
            }
        }
    }
}
