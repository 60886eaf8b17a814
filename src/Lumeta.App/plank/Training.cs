using Lumeta.App.records;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Time;
using Lumeta.Platform.UI;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.plank;

/// <summary>
/// The plank workout: two columns of touch points, one lit per side. After the start panel, at
/// every interval one side's lit point moves (the sides take turns, left first) in the programme's
/// order or at random, and its voice names it, until the time is up; then the finish panel shows
/// and speaks, the record is stored, and the user's acknowledgement leads back to the settings.
/// </summary>
public sealed class Training : PlankSceneBase
{
    [LocalizedKeys(common_script.STRING_TABLE)]
    private static readonly string[] LevelKeys = ["Setting_06", "Setting_07", "Setting_08", "Setting_09", "Setting_10"];

    public AudioSource? audioSource;
    public List<Point> listLeftPoints = [];
    public List<Point> listRightPoints = [];
    public Color32 colorPointEnable = new(255, 255, 104, 255);
    public Color32 colorPointDisable = new(201, 201, 201, 255);
    public Text? textLevel;
    public Text? textLimitTimer;

    /// <summary>The level's points per side and interval, shown under the time.</summary>
    public Text? textDetail;
    public StartWait? startWait;
    public Finish? Finish;
    public PointStates pointStatesLeft = new();
    public PointStates pointStatesRight = new();
    public Mute? mute;

    /// <summary>The user's pause, offered once the plank runs: the time, the moves and the voice held under the pause overlay.</summary>
    public readonly WorkoutPause pause = new();
    public float m_fTimer;
    public int m_iNextUpdateSecond;
    public bool m_isUpdateLeft = true;
    public bool m_isStart;
    public SettingResultParam resultParam = new();
    public Level? level;

    /// <summary>The screen's background and its cards, painted in the colours of the stored theme.</summary>
    public Image? imageBackGround;
    public List<Image> listImageCard = [];

    private bool timeUp;

    private static Services Services => Engine.Current.Services;

    public override void Start()
    {
        KeepAwake.On();
        WorkoutRecord.Prepare();
        pause.Attach(audioSource, offered: false);
        resultParam = m_data?.getParam() ?? resultParam;
        PaintTheme(resultParam.iThemeNo);
        ShowLevel();
        mute?.setVolume(resultParam.iVolume);
        m_fTimer = resultParam.iTime;
        PlankTimeText.Prepare(m_fTimer);
        textLimitTimer?.Value = PlankTimeText.Format(m_fTimer);
        m_iNextUpdateSecond = PlankTimeText.WholeSeconds(m_fTimer) - resultParam.iUpdateSecond;
        BuildSide(listLeftPoints, pointStatesLeft);
        BuildSide(listRightPoints, pointStatesRight);
        Finish?.Node.SetActive(false);
        m_eNextSceneType = eSceneType.eSceneType_Setting;
    }

    private void PaintTheme(int theme)
    {
        imageBackGround?.Color = PlankTheme.Background(theme);
        foreach (var card in listImageCard)
        {
            card.Color = PlankTheme.Card(theme);
        }
    }

    private void ShowLevel()
    {
        var index = (int)resultParam.eLevel;
        textDetail?.Value = PlankTables.IsLevel(index) ? PlankTexts.PointNums()[index] + "\n" + PlankTexts.UpdateSeconds()[index] : "";
        if (level is not null)
        {
            level.SettingLevel(resultParam.eLevel);
        }
        else
        {
            textLevel?.Value = PlankTables.IsLevel(index) ? common_script.GetLocalizedString(LevelKeys[index]) : "";
        }
    }

    private void BuildSide(List<Point> points, PointStates side)
    {
        foreach (var point in points)
        {
            point.setColor(colorPointEnable, colorPointDisable);
        }

        side.Build(points.Count, resultParam.eLevel, resultParam.isPatternProgram);
        if (points.Count > side.iEnablePointNo)
        {
            points[side.iEnablePointNo].enablePoint();
            points[side.iEnablePointNo].stopRotate(true);
        }
    }

    public override void pauseUpdate()
    {
        base.pauseUpdate();
        startWait?.Enabled = false;
    }

    public override void resumeUpdate()
    {
        base.resumeUpdate();
        startWait?.Enabled = true;
    }

    public override void Step()
    {
        if (m_bUpdatePause || m_isEndScene || pause.IsPaused)
        {
            return;
        }

        if (!m_isStart && startWait is not null)
        {
            if (!startWait.isStartTraining())
            {
                return;
            }

            m_isStart = true;
            HoldLitRings(false);
            pause.Offer();
        }

        textLimitTimer?.Value = PlankTimeText.Format(m_fTimer);
        if (m_fTimer > 0f)
        {
            StepMove();
            m_fTimer -= DeltaTime;
        }
        else if (Finish is not null)
        {
            if (!timeUp)
            {
                TimeUp();
            }

            if (Finish.isFinished())
            {
                EndTraining();
            }
        }
    }

    /// <summary>A move is due once the remaining whole seconds reach the scheduled second; the sides take turns.</summary>
    private void StepMove()
    {
        var whole = PlankTimeText.WholeSeconds(m_fTimer);
        if (whole > m_iNextUpdateSecond)
        {
            return;
        }

        if (m_isUpdateLeft)
        {
            Move(listLeftPoints, pointStatesLeft);
        }
        else
        {
            Move(listRightPoints, pointStatesRight);
        }

        m_isUpdateLeft = !m_isUpdateLeft;
        m_iNextUpdateSecond = whole - resultParam.iUpdateSecond;
    }

    private void Move(List<Point> points, PointStates side)
    {
        if (points.Count == 0)
        {
            return;
        }

        var lit = side.iEnablePointNo;
        var next = resultParam.isPatternProgram ? side.NextProgramme() : side.NextRandom(Services.Random);
        At(points, lit)?.disablePoint();
        var point = At(points, next);
        point?.enablePoint();
        if (audioSource is not null && point?.getPointGuidanceVoice() is { } voice)
        {
            audioSource.Clip = voice;
            audioSource.Play();
        }
    }

    private static Point? At(List<Point> points, int position) => position >= 0 && position < points.Count ? points[position] : null;

    private void HoldLitRings(bool hold)
    {
        At(listLeftPoints, pointStatesLeft.iEnablePointNo)?.stopRotate(hold);
        At(listRightPoints, pointStatesRight.iEnablePointNo)?.stopRotate(hold);
    }

    /// <summary>The points stop, the finish panel shows, and the workout goes into the records before the user acknowledges it.</summary>
    private void TimeUp()
    {
        pause.Withdraw();
        timeUp = true;
        HoldLitRings(true);
        Finish!.Node.SetActive(true);
        resultParam = m_data?.getParam() ?? resultParam;
        SaveRecord();
    }

    private void SaveRecord()
    {
        var holder = Find(SaveObject.OBJ_NAME)?.GetComponent<SaveObject>();
        if (holder is null)
        {
            Services.Log.Write("no save object: plank record not stored");
            return;
        }

        Fill(holder.Record.m_save, resultParam, Services.Clock.Now);
        try
        {
            holder.Record.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Services.Log.Write($"plank record not stored: {e.Message}");
        }
    }

    /// <summary>A plank record keeps the level, the pattern as its mode and the duration type as its part; it has no counts.</summary>
    public static void Fill(SaveData record, SettingResultParam param, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(record);
        record.Date = DatePattern.Format(now, "yyyy/M/d");
        record.Time = DatePattern.Format(now, "HH:mm");
        record.Genre = SaveData.eGenre.Plank;
        record.Level = (int)param.eLevel;
        record.Mode = param.isPatternProgram ? 0 : 1;
        record.Parts = (int)param.eTime;
        record.Weight = 0;
        Array.Clear(record.Numbers);
        record.BreakTime = 0;
        record.KneePad = 0;
        record.Depth = 0;
    }

    /// <summary>The back button: leaves at once, without a record unless the time was already up.</summary>
    public void backSetteing() => EndTraining();

    /// <summary>Holds the running plank under the pause overlay (P, the pause button); the lit rings stop turning.</summary>
    public void PauseTraning()
    {
        if (pause.Pause())
        {
            HoldLitRings(true);
        }
    }

    /// <summary>Lets the plank run on from where it stood.</summary>
    public void ResumeTraning()
    {
        if (pause.Resume())
        {
            HoldLitRings(false);
        }
    }

    /// <summary>Ends the workout, storing the settings with the sound as the user left it.</summary>
    private void EndTraining()
    {
        if (m_isEndScene)
        {
            return;
        }

        m_isEndScene = true;
        if (mute is not null)
        {
            resultParam.iVolume = mute.getVolume();
        }

        m_data?.setParam(ref resultParam);
        PlayNextSceneSE();
    }

    public override void NextSceneTestLongTimeOperation() => Finish?.OnFinish();

    public override void OnPause(bool paused)
    {
        KeepAwake.Follow(paused);
        if (paused)
        {
            PauseTraning();
        }
    }

    public override void OnQuit() => KeepAwake.Release();
}
