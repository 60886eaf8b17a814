using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.widgets;

/// <summary>
/// A row of indicator images, one per picker element: the current element's image takes
/// <see cref="colorEnable"/>, every other image <see cref="colorDisable"/>.
/// </summary>
public abstract class SelectEleNumUIBase : Behaviour
{
    public List<Image> listImagesSelectEle = [];
    public int m_iNowSelectEle;
    public Color32 colorEnable;
    public Color32 colorDisable = new(255, 255, 255, 255);

    protected SelectEleNumUIBase(Color32 enable) => colorEnable = enable;

    /// <summary>Makes image <paramref name="iEle"/> the current one; an index outside the row is ignored.</summary>
    public void setSelectEle(int iEle)
    {
        if (iEle < 0 || iEle >= listImagesSelectEle.Count)
        {
            return;
        }

        if (m_iNowSelectEle >= 0 && m_iNowSelectEle < listImagesSelectEle.Count)
        {
            listImagesSelectEle[m_iNowSelectEle].Color = colorDisable;
        }

        listImagesSelectEle[iEle].Color = colorEnable;
        m_iNowSelectEle = iEle;
    }
}
