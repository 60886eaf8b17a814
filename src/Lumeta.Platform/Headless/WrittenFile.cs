namespace Lumeta.Platform.Headless;

/// <summary>A file write: the path under the data folder, "replace" or "append", and the bytes written.</summary>
public sealed record WrittenFile(string Path, string Kind, byte[] Bytes, long Frame);
