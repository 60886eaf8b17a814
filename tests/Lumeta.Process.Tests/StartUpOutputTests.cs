namespace Lumeta.Process.Tests;

/// <summary>What a user sees in the terminal: a quiet start without a sound card, and a help text that tells the truth.</summary>
public sealed class StartUpOutputTests
{
    [Fact]
    public void A_window_start_without_a_sound_card_prints_nothing()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        var data = Directory.CreateTempSubdirectory("lumeta-quiet-");
        using var display = OwnDisplay.Open();
        var environment = new Dictionary<string, string>();
        display.Use(environment);
        try
        {
            var (status, output, errors) = AppProcess.Run(environment, "--data-dir", data.FullName, "--frames", "5");

            Assert.Equal(0, status);
            Assert.Equal("", errors);
            Assert.Equal("", output);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void Help_lists_the_script_commands_the_scenes_and_the_window_keys()
    {
        var (status, output, _) = AppProcess.Run("--help");

        Assert.Equal(0, status);
        Assert.DoesNotContain("rotate", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Headless orientation", output, StringComparison.Ordinal);
        Assert.All(["key", "Ctrl+R", "F11", "Title", "PushUpTraining", "DumbbellTraining", "PlankTraining", "Record", "--window-size"],
            word => Assert.Contains(word, output, StringComparison.Ordinal));
    }
}
