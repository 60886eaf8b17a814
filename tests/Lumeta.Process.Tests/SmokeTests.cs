namespace Lumeta.Process.Tests;

public sealed class SmokeTests
{
    [Fact]
    public void TheAppRuns() => Assert.Equal(0, AppProcess.Run("--version").Status);
}
