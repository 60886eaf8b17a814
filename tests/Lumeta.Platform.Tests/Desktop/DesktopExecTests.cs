/*
 * Checks how a command's arguments become the Exec value of a launcher entry.
 */
using Lumeta.Platform.Desktop;

namespace Lumeta.Platform.Tests.Desktop;

public sealed class DesktopExecTests
{
    /// <summary>
    /// Escaping happens in two layers: quoting puts a backslash before $, and the entry's string
    /// rules double it. One backslash therefore becomes four. A percent sign is doubled without
    /// quotes, and an empty argument must appear as "" or it would vanish.
    /// </summary>
    [Theory]
    [InlineData(new[] { "/opt/lumeta/lumeta" }, "/opt/lumeta/lumeta")]
    [InlineData(new[] { "/usr/bin/dotnet", "/opt/lumeta/lumeta.dll" }, "/usr/bin/dotnet /opt/lumeta/lumeta.dll")]
    [InlineData(new[] { "/home/a b/lumeta" }, "\"/home/a b/lumeta\"")]
    [InlineData(new[] { "/builds/100%/lumeta" }, "/builds/100%%/lumeta")]
    [InlineData(new[] { "/x/$HOME\"q`/lumeta" }, "\"/x/\\\\$HOME\\\\\"q\\\\`/lumeta\"")]
    [InlineData(new[] { @"/x\y/lumeta" }, "\"/x\\\\\\\\y/lumeta\"")]
    [InlineData(new[] { "/x/it's (new)/lumeta" }, "\"/x/it's (new)/lumeta\"")]
    [InlineData(new[] { "/x/line\nbreak" }, "\"/x/line\\nbreak\"")]
    [InlineData(new[] { "/x/lumeta", "" }, "/x/lumeta \"\"")]
    public void ACommandIsQuotedSoTheLauncherSplitsItBackIntoTheSameArguments(string[] command, string exec) =>
        Assert.Equal(exec, DesktopExec.Command(command));
}
