using System.Numerics;
using Lumeta.App.plank;
using Lumeta.App.shell;
using Lumeta.App.Tests.pushup;
using Lumeta.App.Tests.shell;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.Tests.plank;

/// <summary>
/// The plank workout screen on its own, over a stored settings record and a save holder, with
/// clips of 0.6 s and a frame time of 1/32 s (exact in binary, so the remaining time hits whole seconds).
/// </summary>
internal sealed class PlankWorkout : IDisposable
{
    public const float DT = 1f / 32f;

    private readonly TempHost temp = new(new DateTime(2024, 5, 1, 10, 0, 0));

    public PlankWorkout(SettingResultParam param)
    {
        Host.Services.Localization = new FakeLocalization();
        Host.FrameTime = DT;
        SaveObject.Ensure();
        Store = new Data();
        Store.setParam(ref param);
        var root = Host.Engine.Instantiate(PlankTemplateNames.Training)!;
        Screen = root.GetComponent<Training>()!;
        var store = Store;
        Screen.SetData(ref store);
    }

    public static SettingResultParam Param(eTrainingLevel level, bool programme = true, eTimeType time = eTimeType.eTimeType_30Second) => new()
    {
        eLevel = level,
        iPointNum = PlankTables.PointNum((int)level),
        iUpdateSecond = PlankTables.UpdateSecond((int)level),
        eTime = time,
        iTime = PlankTables.Seconds((int)time),
        isPatternProgram = programme,
    };

    public HeadlessHost Host => temp.Host;

    public Data Store { get; }

    public Training Screen { get; }

    public TempHost Temp => temp;

    public IEnumerable<string> Voices => Host.Played.Where(p => p.IsVoice).Select(p => p.Key);

    public string TimeText => Screen.textLimitTimer!.Value;

    /// <summary>Runs until the start panel is done, whichever way it ends.</summary>
    public void RunStartWait()
    {
        Assert.True(Host.RunUntil(() => Screen.m_isStart, 20));
    }

    /// <summary>Runs the workout to its time-up and gives each point voice with the whole seconds left when it was played.</summary>
    public List<(int Second, string Voice)> RunMoves()
    {
        var moves = new List<(int, string)>();
        while (Screen.m_fTimer > 0f)
        {
            var second = PlankTimeText.WholeSeconds(Screen.m_fTimer);
            var played = Host.Played.Count;
            Host.Step();
            moves.AddRange(Host.Played.Skip(played).Where(p => p.Key.StartsWith("Plank_06", StringComparison.Ordinal)).Select(p => (second, p.Key)));
        }

        return moves;
    }

    /// <summary>A press and release in the middle of the window, one frame each.</summary>
    public void TapAnywhere()
    {
        Host.PointerDown(new Vector2(Host.Display.Width / 2f, Host.Display.Height / 2f));
        Host.Step();
        Host.PointerUp();
        Host.Step();
    }

    public void Dispose() => temp.Dispose();
}
