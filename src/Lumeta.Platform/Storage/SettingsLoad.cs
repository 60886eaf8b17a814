namespace Lumeta.Platform.Storage;

/// <summary>What <see cref="SettingsFile.Load{T}(out T)"/> found.</summary>
public enum SettingsLoad
{
    /// <summary>No file: the store creates it with its defaults.</summary>
    Missing,

    /// <summary>The file was read and parsed.</summary>
    Loaded,

    /// <summary>The file could not be used and was moved aside as NAME.damaged: the store writes its defaults.</summary>
    SetAside,

    /// <summary>The file could not be read or moved: it is left alone and never written over in this run;
    /// the store works with its defaults in memory.</summary>
    Kept,
}
