using System.Numerics;
using Lumeta.Platform.Input;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Events;

namespace Lumeta.App.title;

/// <summary>
/// Lets two fingers spread or pinch over the terms text to change its size: one point per 50
/// pixels of change in their distance, accumulated so slow movements add up, between
/// <see cref="FontSizeMin"/> and <see cref="FontSizeMax"/>. With one touch nothing happens.
/// On the desktop Ctrl + wheel does the same, one point a notch; the wheel alone scrolls the
/// view above, which this element stands in front of.
/// </summary>
public sealed class LicenseText : Behaviour, IScrollHandler
{
    public const float PIXELS_PER_POINT = 50;

    public Text? textLicense;

    /// <summary>The scroll view's content, kept as tall as the text (optional).</summary>
    public RectTransform? content;
    public int FontSizeMax = 50;
    public int FontSizeMin = 15;

    public UiRect m_rect;
    public bool m_canChangeFontSize;
    public float m_fBackDist;
    public float m_fFontSize;

    public override void Start()
    {
        m_rect = Node.Rect.LocalRect;
        if (textLicense is not null)
        {
            m_fFontSize = textLicense.FontSize;
        }

        FitContent();
    }

    public override void Step()
    {
        var input = Engine.Services.Input;
        if (textLicense is null || input.TouchCount < 2)
        {
            return;
        }

        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        if (!m_canChangeFontSize)
        {
            if (b.Phase == TouchPhase.Began && Contains(a.Position) && Contains(b.Position))
            {
                m_canChangeFontSize = true;
                m_fBackDist = Vector2.Distance(a.Position, b.Position);
            }

            return;
        }

        if (a.Phase == TouchPhase.Moved || b.Phase == TouchPhase.Moved)
        {
            var d = Vector2.Distance(a.Position, b.Position);
            ChangeBy(d - m_fBackDist);
            m_fBackDist = d;
        }
        else if (a.Phase == TouchPhase.Ended || b.Phase == TouchPhase.Ended)
        {
            m_canChangeFontSize = false;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Engine.Services.Input.ControlDown)
        {
            ChangeBy(eventData.ScrollDelta * PIXELS_PER_POINT);
        }
        else
        {
            Node.Parent?.GetComponent<ScrollView>()?.OnScroll(eventData);
        }
    }

    /// <summary>Fits the size to a change of the finger distance (in pixels); the desktop's Ctrl + wheel comes here too.</summary>
    public void ChangeBy(float distance)
    {
        if (textLicense is null)
        {
            return;
        }

        m_fFontSize += distance / PIXELS_PER_POINT;
        m_fFontSize = Math.Min(m_fFontSize, FontSizeMax);
        m_fFontSize = Math.Max(m_fFontSize, FontSizeMin);
        // The whole part, forgiving the rounding of many small steps that add up to a whole point.
        var size = MathF.Floor(m_fFontSize + 1e-3f);
        if (size != textLicense.FontSize)
        {
            textLicense.FontSize = size;
            FitContent();
        }
    }

    private void FitContent()
    {
        if (textLicense is not null && content is not null)
        {
            content.SizeDelta = new Vector2(content.SizeDelta.X, textLicense.PreferredHeight + 40);
        }
    }

    /// <summary>Inside the element's own rectangle, edges included.</summary>
    public bool Contains(Vector2 screen)
    {
        return m_rect.Contains(Engine.Ui.ScreenToLocal(Node.Rect, screen));
    }
}
