using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Events;

namespace Lumeta.App.widgets;

/// <summary>
/// A horizontal drum-roll picker on a scroll view: element i of n rests at normalised position
/// i / (n - 1). The view is pinned to the current element every frame and the finger's movement
/// is accumulated instead; at the end of a drag that movement steps at most one element.
/// Arrows hide at the ends, every step clicks, and the indicator row follows the index.
/// All arithmetic is single precision, so the thresholds behave the same on every platform.
/// </summary>
public abstract class DrumRollBase<TSelect> : Behaviour, IEndDragHandler, IKeyStepHandler
    where TSelect : SelectEleNumUIBase
{
    public int iEleNum = 1;
    public ScrollView? scrollRect;
    public int m_iNowEle;
    public Image? imageButtonLeft;
    public Image? imageButtonRight;
    public AudioSource? audioSource;
    public AudioClip? aClipOnClickButton;
    public int m_iThemeNo;
    public bool isButtonLeftDisable;
    public bool isButtonRightDisable;
    public TSelect? select;
    public float fNextNeedScrollDist = 0.2f;
    public float m_fScrollMove;

    /// <summary>Whether <see cref="SetData"/> also moves the indicator.</summary>
    protected abstract bool SetDataSelectsIndicator { get; }

    private float Pitch => 1f / (iEleNum - 1);

    private float Position
    {
        get => scrollRect?.HorizontalNormalizedPosition ?? 0f;
        set
        {
            if (scrollRect is not null)
            {
                scrollRect.HorizontalNormalizedPosition = value;
            }
        }
    }

    public int GetNowEle() => m_iNowEle;

    public int getNowEleNum() => m_iNowEle;

    /// <summary>Stores the index only; the view follows in the next step, arrows and indicator after <see cref="SetData"/>.</summary>
    public void setNowEleNum(int iEle) => m_iNowEle = iEle;

    public void setThemeNo(int iThemeNo) => m_iThemeNo = iThemeNo;

    public override void Start() => Apply(selectIndicator: false);

    /// <summary>Re-reads the scroll view and re-applies the current index.</summary>
    public void SetData() => Apply(SetDataSelectsIndicator);

    private void Apply(bool selectIndicator)
    {
        scrollRect = GetComponent<ScrollView>();
        var x = Pitch * m_iNowEle;
        Position = x;
        if (imageButtonRight is not null)
        {
            isButtonRightDisable = x >= 1f;
            imageButtonRight.Node.SetActive(x < 1f);
        }

        if (imageButtonLeft is not null)
        {
            isButtonLeftDisable = x <= 0f;
            imageButtonLeft.Node.SetActive(x > 0f);
        }

        if (selectIndicator)
        {
            select?.setSelectEle(m_iNowEle);
        }
    }

    public override void Step()
    {
        var pos = Position;
        var a = Pitch * m_iNowEle;
        Position = a;
        m_fScrollMove += Math.Clamp(pos, 0f, 1f) - a;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var k = m_iNowEle;
        var t = fNextNeedScrollDist / (iEleNum - 1);
        if (m_fScrollMove >= t)
        {
            k++;
            PlayClick();
        }
        else if (m_fScrollMove <= -t)
        {
            k--;
            PlayClick();
        }

        var q = k / (float)(iEleNum - 1);
        m_iNowEle = k;
        Position = q;
        if (imageButtonRight is not null)
        {
            UpdateRightArrow(q >= 1f);
        }

        if (imageButtonLeft is not null)
        {
            UpdateLeftArrow(q <= 0f);
        }

        select?.setSelectEle(m_iNowEle);
        m_fScrollMove = 0f;
    }

    public void nextElement()
    {
        if (isButtonRightDisable)
        {
            return;
        }

        var k = NearestElement(Math.Clamp(Position, 0f, 1f) + Pitch);
        var q = k / (float)(iEleNum - 1);
        m_iNowEle = k;
        Position = q;
        if (q >= 1f)
        {
            isButtonRightDisable = true;
            imageButtonRight?.Node.SetActive(false);
            Position = 1f;
            m_iNowEle = iEleNum - 1;
        }

        UpdateLeftArrow(atEnd: false);
        select?.setSelectEle(m_iNowEle);
        PlayClick();
    }

    /// <summary>Left and Right step the picker as its arrows do.</summary>
    public void OnKeyStep(int direction)
    {
        if (direction > 0)
        {
            nextElement();
        }
        else
        {
            prevElement();
        }
    }

    public void prevElement()
    {
        if (isButtonLeftDisable)
        {
            return;
        }

        var k = NearestElement(Math.Clamp(Position, 0f, 1f) - Pitch);
        var q = k / (float)(iEleNum - 1);
        m_iNowEle = k;
        Position = q;
        if (q <= 0f)
        {
            isButtonLeftDisable = true;
            imageButtonLeft?.Node.SetActive(false);
            Position = 0f;
            m_iNowEle = 0;
        }

        UpdateRightArrow(atEnd: false);
        select?.setSelectEle(m_iNowEle);
        PlayClick();
    }

    /// <summary>The element nearest to a position; an exact half goes to the even neighbour.</summary>
    private int NearestElement(float position) => (int)MathF.Round(position * (iEleNum - 1), MidpointRounding.ToEven);

    private void UpdateRightArrow(bool atEnd)
    {
        if (atEnd)
        {
            isButtonRightDisable = true;
            imageButtonRight?.Node.SetActive(false);
        }
        else if (isButtonRightDisable)
        {
            isButtonRightDisable = false;
            imageButtonRight?.Node.SetActive(true);
        }
    }

    private void UpdateLeftArrow(bool atEnd)
    {
        if (atEnd)
        {
            isButtonLeftDisable = true;
            imageButtonLeft?.Node.SetActive(false);
        }
        else if (isButtonLeftDisable)
        {
            isButtonLeftDisable = false;
            imageButtonLeft?.Node.SetActive(true);
        }
    }

    private void PlayClick()
    {
        if (audioSource is null || aClipOnClickButton is null)
        {
            return;
        }

        audioSource.Clip = aClipOnClickButton;
        audioSource.Play();
    }
}
