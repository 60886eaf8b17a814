namespace Lumeta.App.shell;

/// <summary>The news file downloaded by the title screen: its update time as text.</summary>
public sealed class Info_Data
{
    public string update = "";
}
