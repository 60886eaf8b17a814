/*
 * Builds throwaway asset folders for the localization tests: each Write creates the parent folders
 * it needs, writes one file and returns the fixture so that calls chain, until Dispose deletes the
 * whole tree.
 */
namespace Lumeta.Platform.Tests.Localization;

/// <summary>A small assets folder in a temporary directory, deleted afterwards.</summary>
internal sealed class AssetFixture : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("lumeta-assets-").FullName;

    public AssetFixture Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
