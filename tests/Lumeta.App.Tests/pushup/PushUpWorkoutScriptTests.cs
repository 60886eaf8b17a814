/*
 * Runs a complete push-up workout through the script runner with the real app installed, so screen
 * texts, voices, rests and written files are checked in one pass. The test writes the script into
 * a temporary folder, gives the host a data directory below it and starts at the push-up scene.
 * Script steps build on the state left by earlier ones, so their order matters.
 */
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;

namespace Lumeta.App.Tests.pushup;

/// <summary>A whole workout driven by a script through the real app and its assets: settings, three sets, two stopped rests, record, back.</summary>
public sealed class PushUpWorkoutScriptTests : IDisposable
{
    /// <summary>
    /// Both rests are cut short, after 4 and 3 seconds, yet the record must hold BreakTime 60: it
    /// stores the chosen rest, not the time actually rested. The expected date and time also depend
    /// on the host's clock.
    /// </summary>
    private const string Script = """
        frames 2
        tap EnableTutoria//DisableButton
        tap goScene
        until template PushUp\Training 5
        expect text StartText "Get ready"
        until voice PushUp_15 10
        expect text StartText "Let's go!"
        until voice PushUp_22 60
        expect text Dialog_Text "Time for a rest"
        expect inactive BreakOutObject/window
        wait 4
        expect active BreakOutObject/window
        tap BreakOutObject/window/stop
        expect text Dialog_Text "Rest is over!"
        until voice PushUp_22 60
        wait 3
        tap BreakOutObject/window/stop
        until write Data/file_data.json 60
        expect active FinishDisplay
        expect file Data/file_data.json "{\"Disp\":true,\"Date\":\"2024/5/1\",\"Time\":\"09:31\",\"Genre\":1,\"Level\":0,\"Mode\":0,\"Parts\":0,\"Weight\":0,\"Numbers\":[5,5,5],\"BreakTime\":60,\"KneePad\":0,\"Depth\":1}\n"
        tap buttonUnMute
        tap FinishDisplay//BackScene
        until template PushUp\Setting 2
        expect file pushup_data.json "{\"Level\":0,\"Parts\":0,\"Mode\":0,\"Tutorial\":1,\"Volume\":1,\"Original1_Numbers\":0,\"Original1_BreakTime\":0,\"Original1_Depth\":0,\"Original1_KneePad\":0,\"Original2_Numbers\":0,\"Original2_BreakTime\":0,\"Original2_Depth\":0,\"Original2_KneePad\":0,\"Original3_Numbers\":0,\"Original3_BreakTime\":0,\"Original3_Depth\":0,\"Original3_KneePad\":0}\n"
        """;

    /// <summary>
    /// A fresh folder per test instance keeps records and settings of an earlier run out of the
    /// exact file comparisons.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumeta-workout-script-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_scripted_workout_shows_every_phase_and_stores_the_record_and_the_sound_setting()
    {
        var path = Path.Combine(folder.FullName, "workout.script");
        File.WriteAllText(path, Script);
        var options = new ScriptOptions { ScriptPath = path, Host = new HostOptions { DataDir = folder.CreateSubdirectory("data").FullName }, Scene = "PushUpTraining" };
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();

        var code = ScriptRunner.Run(options, o => new HeadlessHost(o, LumetaApp.Install), stdout, stderr);

        // The exit code alone does not tell which step failed, so the runner's output becomes the
        // assertion message.
        Assert.True(code == 0, stderr.ToString() + stdout);
    }
}
