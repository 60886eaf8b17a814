using System.Runtime.InteropServices;

namespace Lumeta.Platform.Storage;

/// <summary>The few C library calls .NET does not offer: a file's type without opening it, and a
/// descriptor opened in the system's append mode, so that every write lands at the end of the
/// file as it is at that moment, even with another writer.</summary>
internal static class NativeMethods
{
    public const int AtCurrentDirectory = -100;
    public const uint StatxType = 0x1;
    public const int StatxBufferSize = 256;
    public const int StatxModeOffset = 28;

    public const int OpenWriteOnly = 0x1;
    public const int OpenCreate = 0x40;
    public const int OpenAppend = 0x400;
    public const int OpenCloseOnExec = 0x80000;
    public const int ModeReadWriteOwnerReadOthers = 0x1A4;

    /// <summary>A path as the C library takes it: UTF-8 ended by a zero byte.</summary>
    public static byte[] CPath(string path) => System.Text.Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libc", SetLastError = true)]
    public static extern int statx(int dirfd, byte[] path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    public static extern int open(byte[] path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    public static extern nint write(int fd, ref byte buffer, nint count);
}
