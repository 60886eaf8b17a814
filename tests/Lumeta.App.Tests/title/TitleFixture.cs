using System.Diagnostics;
using Lumeta.App.shell;
using Lumeta.App.Tests.shell;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;

namespace Lumeta.App.Tests.title;

/// <summary>The title scene in a headless host over a temporary data folder (or a given one, kept), with the common settings file as given.</summary>
internal sealed class TitleFixture : IDisposable
{
    public const string Consented = """{"IsLicence":1,"IsPlank_Conf":0,"IsPushUp_Conf":0,"IsDumbbell_Conf":0,"Update_Date":"seen"}""";

    private readonly TempHost temp;
    private readonly bool ownsDir;

    public TitleFixture(string? common = Consented, string locale = "en", int? orientation = null, string? server = null, string? dataDir = null)
    {
        ownsDir = dataDir is null;
        temp = new TempHost(dataDir: dataDir, orientation: orientation, configure: o => o with
        {
            Locale = locale,
            Server = server ?? o.Server,
            RealNetwork = server is not null,
        });
        if (common is not null)
        {
            temp.Write("common_data.json", common + "\n");
        }
    }

    public HeadlessHost Host => temp.Host;

    public string Dir => temp.Dir;

    public Common_SaveData Common => Json.Deserialize<Common_SaveData>(temp.Read("common_data.json"));

    public Node? Find(string name) => Host.Engine.Find(name);

    public bool IsActive(string name) => Find(name) is not null;

    /// <summary>Loads the title and runs its first frame.</summary>
    public TitleFixture Start()
    {
        Host.LoadScene("Title");
        Host.Step();
        return this;
    }

    /// <summary>Runs frames, sleeping a little between them, until the condition holds or the real time is up.</summary>
    public bool RunUntilReal(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                return false;
            }

            Host.Step();
            Thread.Sleep(2);
        }

        return true;
    }

    public void Dispose()
    {
        if (ownsDir)
        {
            temp.Dispose();
        }
    }
}
