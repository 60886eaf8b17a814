namespace Lumeta;

public static class Program
{
    /// <summary>A usage error exits with 2 (the parser prints it with the help), like a script error.</summary>
    public static int Main(string[] args)
    {
        var result = LumetaCommandLine.Create().Parse(args);
        var status = result.Invoke();
        return result.Errors.Count > 0 ? 2 : status;
    }
}
