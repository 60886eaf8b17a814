namespace Lumeta.App.shell;

/// <summary>
/// Marks a static list of keys that code looks up in a localisation table by a key it builds at
/// run time (a prefix and a number), so the key check finds them beside the literal keys.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizedKeysAttribute(string table) : Attribute
{
    /// <summary><see cref="common_script.STRING_TABLE"/> or <see cref="common_script.ASSET_TABLE"/>.</summary>
    public string Table { get; } = table;
}
