namespace Lumeta.Platform.Headless;

/// <summary>A scripted pointer action could not reach its target (missing, hidden or covered).</summary>
public sealed class UiTargetException : Exception
{
    public UiTargetException()
    {
    }

    public UiTargetException(string message)
        : base(message)
    {
    }

    public UiTargetException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
