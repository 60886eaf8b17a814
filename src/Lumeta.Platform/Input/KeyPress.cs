namespace Lumeta.Platform.Input;

/// <summary>One press of a key (or its repeat while held), with whether Shift was down.</summary>
public readonly record struct KeyPress(Key Key, bool Shift = false)
{
    /// <summary>A key by its name as scripts write it ("Escape" or "Esc", "Enter", "Left", "Shift+Tab"…), case-insensitive.</summary>
    public static bool TryParse(string name, out KeyPress press)
    {
        ArgumentNullException.ThrowIfNull(name);
        var shift = name.StartsWith("Shift+", StringComparison.OrdinalIgnoreCase);
        var keyName = shift ? name["Shift+".Length..] : name;
        if (string.Equals(keyName, "Esc", StringComparison.OrdinalIgnoreCase))
        {
            keyName = nameof(Key.Escape);
        }

        var ok = Enum.TryParse<Key>(keyName, ignoreCase: true, out var key) && !int.TryParse(keyName, out _);
        press = new KeyPress(key, shift);
        return ok;
    }
}
