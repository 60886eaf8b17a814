namespace Lumeta;

public static class Program
{
    public static int Main(string[] args) => LumetaCommandLine.Create().Parse(args).Invoke();
}
