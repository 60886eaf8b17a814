namespace Lumeta.Window.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--locale", "fr")]
    [InlineData("--orientation", "sideways")]
    [InlineData("--network", "maybe")]
    [InlineData("--server", "ftp://lumeta.example")]
    [InlineData("--server", "http://lumeta.example")]
    [InlineData("--server", "https://user:secret@lumeta.example")]
    [InlineData("--frames", "0")]
    [InlineData("--dt", "0")]
    [InlineData("--dt", "fast")]
    [InlineData("--frames", "many")]
    [InlineData("--now", "yesterday")]
    [InlineData("--seed", "many")]
    [InlineData("--script", "/no/such/script.txt")]
    [InlineData("--clock", "fast")]
    [InlineData("--window-size", "1280")]
    [InlineData("--window-size", "1280x100")]
    [InlineData("--window-size", "-1280x720")]
    public void BadValues_AreRefusedBeforeAnythingRuns(string option, string value) =>
        Assert.NotEmpty(LumetaCommandLine.Create().Parse([option, value]).Errors);

    [Fact]
    public void EveryOption_IsAccepted()
    {
        var script = Path.GetTempFileName();
        var result = LumetaCommandLine.Create().Parse([
            "--data-dir", "/tmp/x", "--locale", "zh-hant", "--server", "https://lumeta.example", "--seed", "7",
            "--scene", "Title", "--script", script, "--screenshot", "a.png", "--frames", "3", "--verbose",
            "--headless", "--dt", "0.05", "--now", "2024-05-01T09:30:00", "--orientation", "flat", "--network", "off", "--trace-text", "--clock", "virtual", "--window-size", "1280x560"]);
        Assert.Empty(result.Errors);
    }

    [Theory]
    [InlineData("https://news.lumeta.example:8443/base")]
    [InlineData("http://127.0.0.1:8080")]
    [InlineData("http://[::1]:8080")]
    [InlineData("http://localhost:8080")]
    public void AServerIsHttpsOrPlainHttpOnThisMachine(string server) =>
        Assert.Empty(LumetaCommandLine.Create().Parse(["--server", server]).Errors);

    [Theory]
    [InlineData("--dt", "fast")]
    [InlineData("--seed", "many")]
    [InlineData("--script", "/no/such/script.txt")]
    public void BadValues_ExitWith2(string option, string value) =>
        Assert.Equal(2, Program.Main(["--headless", option, value]));

    [Theory]
    [InlineData("--headless", "--clock", "real")]
    [InlineData("--clock", "real", "--dt", "0.05")]
    public void RealClock_IsRefusedWhereItCannotHold(params string[] args) =>
        Assert.NotEmpty(LumetaCommandLine.Create().Parse(args).Errors);

    [Fact]
    public void HeadlessWithoutScript_IsAnArgumentError() =>
        Assert.Equal(2, LumetaCommandLine.Create().Parse(["--headless"]).Invoke());
}
