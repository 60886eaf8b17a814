namespace Lumeta;

public static class Program
{
    /// <summary>A usage error exits with 2 (the parser prints it with the help), like a script error.</summary>
    public static int Main(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Beside the command line's parsing: every command but the shortest reads or writes files.
        _ = Task.Run(App.LumetaApp.PrepareFiles);
        try
        {
            var result = LumetaCommandLine.Create().Parse(args);
            var status = result.Invoke(new System.CommandLine.InvocationConfiguration { EnableDefaultExceptionHandler = false });
            return result.Errors.Count > 0 ? 2 : status;
        }
        catch (Exception e)
        {
            // A failure inside the app is reported in one line; where it happened only when asked for.
            Console.Error.WriteLine(args.Contains("--verbose") ? e.ToString() : $"lumeta: the app failed: {e.GetType().Name}: {e.Message} (--verbose shows where)");
            return 3;
        }
    }
}
