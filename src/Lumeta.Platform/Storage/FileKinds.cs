/*
 * Classifies a path without opening it, so callers can refuse pipes, devices and folders before
 * any read or append. Linux takes the type from statx; other systems use the managed existence
 * checks, which never yield Other.
 */
namespace Lumeta.Platform.Storage;

/// <summary>Finds the <see cref="FileKind"/> of a path, following links.</summary>
public static class FileKinds
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int NoSuchEntry = 2;
    private const int NotADirectory = 20;

    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return OperatingSystem.IsLinux() ? OfLinux(path) : OfManaged(path);
    }

    private static FileKind OfLinux(string path)
    {
        var buffer = new byte[NativeMethods.StatxBufferSize];
        if (NativeMethods.statx(NativeMethods.AtCurrentDirectory, NativeMethods.CPath(path), 0, NativeMethods.StatxType, buffer) != 0)
        {
            // Not there (or its folder is not a folder), unless it is a link that leads nowhere.
            var error = System.Runtime.InteropServices.Marshal.GetLastPInvokeError();
            // Any other error, such as denied permission, gives Other rather than Missing, so
            // callers don't take an uninspectable path for a free name.
            var absent = error is NoSuchEntry or NotADirectory && new FileInfo(path).LinkTarget is null;
            return absent ? FileKind.Missing : FileKind.Other;
        }

        // The mask drops the permission bits and keeps the type: 0x81A4 becomes 0x8000, a regular
        // file.
        var type = BitConverter.ToUInt16(buffer, NativeMethods.StatxModeOffset) & TypeMask;
        return type switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Other,
        };
    }

    private static FileKind OfManaged(string path)
    {
        if (Directory.Exists(path))
        {
            return FileKind.Directory;
        }

        // File.Exists also returns false on errors, so an uninspectable path is Missing here.
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }
}
