using Lumeta.App.shell;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>
/// One numbered touch point of the workout: an inner disc and an outer ring that turns while the
/// point is lit, painted in the lit or the unlit colour. Its voice names the side and the number;
/// the side is read from the object's name ("L" in it means the left side).
/// </summary>
public sealed class Point : Behaviour
{
    [LocalizedKeys(common_script.ASSET_TABLE)]
    private static readonly string[] VoiceKeys =
    [
        "Plank_06_l_01", "Plank_06_l_02", "Plank_06_l_03", "Plank_06_l_04",
        "Plank_06_l_05", "Plank_06_l_06", "Plank_06_l_07", "Plank_06_l_08",
        "Plank_06_r_01", "Plank_06_r_02", "Plank_06_r_03", "Plank_06_r_04",
        "Plank_06_r_05", "Plank_06_r_06", "Plank_06_r_07", "Plank_06_r_08",
    ];

    private static readonly string[] Numbers = ["1", "2", "3", "4", "5", "6", "7", "8"];

    public bool m_bBackEnable;
    public int pointNo;
    public bool isLeftPoint;
    public AudioClip? aClipPointGuidance;
    public Text? textPoint;
    public Image? imageInsideCircle;
    public Image? imageOutsideCircle;
    public Image? imagePointNum;

    /// <summary>The point object's own background image, shown only with <see cref="m_bBackEnable"/>.</summary>
    public Image? imageBack;
    public bool isEnable;
    public bool m_isStopRotate;
    public float fRotSpeedOutsideCircle = 30f;
    public RectTransform? transformOutsideCircle;
    public Color32 m_colorEnable = new(201, 201, 201, 255);
    public Color32 m_colorDisable = new(255, 255, 104, 255);

    public override void Start()
    {
        if (pointNo is >= 1 and <= 8)
        {
            var side = Node.Name.Contains('L', StringComparison.Ordinal) ? 0 : 8;
            aClipPointGuidance = common_script.GetAudioResourse(VoiceKeys[side + pointNo - 1]);
        }

        textPoint?.Value = pointNo is >= 1 and <= 8 ? Numbers[pointNo - 1] : pointNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (imageOutsideCircle is not null)
        {
            if (pointNo == 4)
            {
                enablePoint();
            }
            else
            {
                disablePoint();
            }

            transformOutsideCircle = imageOutsideCircle.Node.Rect;
        }

        imageBack?.Enabled = m_bBackEnable;
    }

    public override void Step()
    {
        if (isEnable && !m_isStopRotate && transformOutsideCircle is not null)
        {
            transformOutsideCircle.Rotation = (transformOutsideCircle.Rotation + (fRotSpeedOutsideCircle * DeltaTime)) % 360f;
        }
    }

    public void enablePoint()
    {
        isEnable = true;
        Paint(m_colorEnable);
    }

    public void disablePoint()
    {
        isEnable = false;
        Paint(m_colorDisable);
    }

    /// <summary>
    /// Paints the ring, the disc and the number plate. The number itself stays in its own dark
    /// colour: painted like the disc it sits on, it could not be read.
    /// </summary>
    private void Paint(Color32 color)
    {
        imageOutsideCircle?.Color = color;
        imageInsideCircle?.Color = color;
        imagePointNum?.Color = color;
    }

    public bool isEnablePoint() => isEnable;

    public AudioClip? getPointGuidanceVoice() => aClipPointGuidance;

    public void stopRotate(bool isStop) => m_isStopRotate = isStop;

    public void setColor(Color32 colorEnable, Color32 colorDisable)
    {
        m_colorEnable = colorEnable;
        m_colorDisable = colorDisable;
    }
}
