namespace Lumeta.Platform.Storage;

/// <summary>How a bounded read of a kept file went.</summary>
public enum FileReadStatus
{
    /// <summary>The file is not there.</summary>
    Missing,

    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>The name is a pipe, a device or a link to one: not opened.</summary>
    NotRegular,

    /// <summary>The name is a directory: not opened, and nothing can be written in its place.</summary>
    Directory,

    /// <summary>The file is larger than the bound: not read.</summary>
    TooLarge,

    /// <summary>The file could not be opened or read (permission, I/O error).</summary>
    Unreadable,
}
