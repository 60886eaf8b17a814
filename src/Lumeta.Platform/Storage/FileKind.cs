namespace Lumeta.Platform.Storage;

/// <summary>What a path names, links followed: only regular files are ever opened for reading,
/// so a pipe cannot hang the start and a link to a device cannot be read without end.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Other,
}
