namespace Lumeta.Platform.Storage;

/// <summary>Where a store reports what it could not read.</summary>
public delegate void AppLogSink(string line);
