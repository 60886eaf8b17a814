/*
 * Runs the app over real files and gives tests helpers that take paths relative to the data
 * folder. Passing dataDir lets a test start over a folder that already holds data. Dispose deletes
 * that folder too, whoever made it.
 */
using System.Text;
using Lumeta.Platform.Headless;

namespace Lumeta.App.Tests.shell;

/// <summary>A headless host of the app over a fresh temporary data folder, deleted afterwards.</summary>
internal sealed class TempHost : IDisposable
{
    public TempHost(DateTime? now = null, string? dataDir = null, int? orientation = null, Func<HostOptions, HostOptions>? configure = null)
    {
        Dir = dataDir ?? Directory.CreateTempSubdirectory("lumeta-test-").FullName;
        var options = new HostOptions { DataDir = Dir };
        options = orientation is { } o ? options with { Orientation = o } : options;
        options = now is { } at ? options with { Now = at } : options;
        // configure comes last and can replace any option set above, while Dir stays the folder
        // chosen at the top.
        Host = new HeadlessHost(configure?.Invoke(options) ?? options, LumetaApp.Install);
    }

    public string Dir { get; }

    public HeadlessHost Host { get; }

    public string PathOf(string relative) => Path.Combine(Dir, relative);

    public string Read(string relative) => File.ReadAllText(PathOf(relative));

    /// <summary>The file's bytes as text, exactly (a byte-order mark would show).</summary>
    public string ReadExact(string relative) => Encoding.Latin1.GetString(File.ReadAllBytes(PathOf(relative)));

    public void Write(string relative, string text)
    {
        // Makes the subfolder for paths such as Data/file_data.json; an existing folder is left as
        // it is.
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relative))!);
        File.WriteAllText(PathOf(relative), text);
    }

    public void Dispose()
    {
        // Delete throws on a missing folder, so one that is already gone is passed over.
        if (Directory.Exists(Dir))
        {
            Directory.Delete(Dir, recursive: true);
        }
    }
}
