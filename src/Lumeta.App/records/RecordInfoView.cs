using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using static Lumeta.App.records.Record;

namespace Lumeta.App.records;

/// <summary>
/// Writes one record into a record screen's detail panel: the trainer's icon and name, a value
/// text per row (a full-width colon and a space before each), the rows of its own trainer only,
/// and the arrows that lead somewhere within its day. Value texts are looked up among the shown
/// objects, so each genre group is shown or hidden before its texts are written.
/// </summary>
public static class RecordInfoView
{
    private const string COLON = "\uFF1A ";

    public static void Fill(Record screen, SaveData save_data)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(save_data);
        var s = screen.GetRecordDispString(save_data);
        screen.pushup_disp_obj?.SetActive(save_data.Genre == SaveData.eGenre.PushUp);
        screen.dumbbell_disp_obj?.SetActive(save_data.Genre == SaveData.eGenre.Dumbbell);
        SetIcon(screen, screen.re_icon_obj, save_data.Genre);
        switch (save_data.Genre)
        {
            case SaveData.eGenre.Dumbbell:
                SetModeLabel(screen, LocalizationProc.Setting_02);
                WriteSets(screen, s);
                SetShown(screen, WEIGHT_OBJ, COLON + s.weight);
                break;
            case SaveData.eGenre.PushUp:
                SetModeLabel(screen, LocalizationProc.Setting_02);
                WriteSets(screen, s);
                SetShown(screen, KNEE_OBJ, COLON + s.knee);
                SetShown(screen, DEPTH_OBJ, COLON + s.depth);
                break;
            default:
                SetModeLabel(screen, LocalizationProc.Setting_56);
                SetShown(screen, MODE_OBJ, COLON + s.mode);
                SetShown(screen, PAT_OBJ, COLON + s.parts);
                break;
        }

        SetShown(screen, TITLE_OBJ, s.title);
        SetShown(screen, DATE_OBJ, screen.isVertical ? "    " + s.date + "\n    " + s.time : COLON + s.date + " " + s.time);
        SetShown(screen, LEVEL_OBJ, COLON + s.level);
        ShowArrows(screen, save_data);
    }

    /// <summary>The trainer's icon on an image; none (and the image not drawn) for a genre outside the table.</summary>
    public static void SetIcon(Record screen, Node? node, SaveData.eGenre genre)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (node?.GetComponent<Image>() is { } image)
        {
            image.Picture = genre switch
            {
                SaveData.eGenre.Plank => screen.icon_plank,
                SaveData.eGenre.PushUp => screen.icon_pushup,
                SaveData.eGenre.Dumbbell => screen.icon_dumbbell,
                _ => null,
            };
            image.Enabled = image.Picture is not null;
        }
    }

    /// <summary>The text of the node, or of its first child when the node itself is no text.</summary>
    public static void SetText(Node? node, string value)
    {
        if (node?.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
        else if (node is not null && node.Children.Count > 0)
        {
            SetText(node.GetChild(0), value);
        }
    }

    /// <summary>The record's place in its day's list: the record itself, so two workouts of the same minute are told apart.</summary>
    private static void ShowArrows(Record screen, SaveData save_data)
    {
        var day = screen.record_data?.Record.m_save_list.Where(r => r.Date == save_data.Date).ToList() ?? [];
        var i = day.FindIndex(r => ReferenceEquals(r, save_data));
        if (i < 0)
        {
            i = Math.Max(0, day.FindIndex(r => r.Time == save_data.Time));
        }

        screen.m_disp_info_no = i;
        screen.record_l_disp_obj?.SetActive(i > 0);
        screen.record_r_disp_obj?.SetActive(i < day.Count - 1);
        screen.m_disp_info_date = save_data.Date;
    }

    private static void WriteSets(Record screen, RecordDispString s)
    {
        SetShown(screen, MODE_OBJ, COLON + s.parts);
        SetShown(screen, PAT_OBJ, COLON + s.mode);
        SetShown(screen, NUM_OBJ, COLON + s.num);
        SetShown(screen, BO_OBJ, COLON + s.breakout);
    }

    private static void SetModeLabel(Record screen, string key)
    {
        if (screen.ModeText is not null)
        {
            screen.ModeText.Value = common_script.GetLocalizedString(key);
        }
    }

    private static void SetShown(Record screen, string name, string value)
    {
        if (screen.record_info is not null && FindShown(screen.record_info, name) is { } node)
        {
            SetText(node, value);
        }
    }

    private static Node? FindShown(Node node, string name)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            if (FindShown(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
