/*
 * Turns script text into a list of commands, or throws a ScriptException for the first bad line.
 * Parse walks the lines, and ParseLine splits each into words, finds the command's shape in one
 * table, then checks the argument count and each argument against that shape. Arguments stay
 * strings in the result; values parsed during checking are discarded. The only rule that spans
 * lines is that a locale must come before any command that runs frames.
 */
using Lumeta.Platform.Input;
using Lumeta.Platform.Localization;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// Parses a script: one command per line, "#" comments, quoted words. Every argument is
/// checked here, so a script with an error stops before its first frame, with the line number.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Keys are matched exactly, including case, and a two-word key holds a single space. The
    /// trailing number says how many of the last arguments may be omitted.
    /// </summary>
    private static readonly Dictionary<string, CommandShape> Shapes = new(StringComparer.Ordinal)
    {
        ["frames"] = new(CommandKind.Frames, "frames N", [ArgType.Count]),
        ["wait"] = new(CommandKind.Wait, "wait SECONDS", [ArgType.Seconds]),
        ["dt"] = new(CommandKind.Dt, "dt SECONDS", [ArgType.FrameTime]),
        ["tap"] = new(CommandKind.Tap, "tap TARGET", [ArgType.Target]),
        ["press"] = new(CommandKind.Press, "press TARGET", [ArgType.Target]),
        ["release"] = new(CommandKind.Release, "release", []),
        ["drag"] = new(CommandKind.Drag, "drag TARGET DX DY [SECONDS]", [ArgType.Target, ArgType.Number, ArgType.Number, ArgType.PositiveSeconds], 1),
        ["wheel"] = new(CommandKind.Wheel, "wheel TARGET DY", [ArgType.Target, ArgType.Number]),
        ["key"] = new(CommandKind.Key, "key Esc|Enter|Space|Tab|Shift+Tab|Left|Right|Up|Down|M", [ArgType.Key]),
        ["until"] = new(CommandKind.Until, "until KIND ARG [TIMEOUT]", [ArgType.EventKind, ArgType.Text, ArgType.PositiveSeconds], 1),
        ["expect text"] = new(CommandKind.ExpectText, "expect text TARGET \"TEXT\"", [ArgType.Target, ArgType.Text]),
        ["expect active"] = new(CommandKind.ExpectActive, "expect active TARGET", [ArgType.Target]),
        ["expect inactive"] = new(CommandKind.ExpectInactive, "expect inactive TARGET", [ArgType.Target]),
        ["expect missing"] = new(CommandKind.ExpectMissing, "expect missing NAME", [ArgType.Target]),
        ["expect file"] = new(CommandKind.ExpectFile, "expect file RELPATH \"TEXT\"", [ArgType.DataPath, ArgType.Text]),
        ["orientation"] = new(CommandKind.Orientation, "orientation portrait|landscape|flat|N", [ArgType.Orientation]),
        ["background"] = new(CommandKind.Background, "background", []),
        ["foreground"] = new(CommandKind.Foreground, "foreground", []),
        ["quit"] = new(CommandKind.Quit, "quit", []),
        ["network"] = new(CommandKind.Network, "network on|off", [ArgType.OnOff]),
        ["now"] = new(CommandKind.Now, "now \"yyyy-MM-ddTHH:mm:ss\"", [ArgType.Now]),
        ["locale"] = new(CommandKind.Locale, "locale ja|zh-CN|zh-hant|en", [ArgType.Locale]),
        ["screenshot"] = new(CommandKind.Screenshot, "screenshot FILE", [ArgType.File]),
    };

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var commands = new List<ScriptCommand>();
        // Stays true once a frame-running command has been seen.
        var framesRun = false;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming the carriage return accepts Windows line endings, and adding 1 makes line
            // numbers start at one. The pattern fails on null, which is how blank lines are
            // skipped.
            if (ParseLine(lines[i].TrimEnd('\r'), i + 1) is not var (command, shape))
            {
                continue;
            }

            if (command.Kind == CommandKind.Locale && framesRun)
            {
                throw new ScriptException(command.Line, "locale can only be chosen before the first frame");
            }

            framesRun |= shape.RunsFrames;
            commands.Add(command);
        }

        return commands;
    }

    /// <summary>
    /// Returns null when the line holds no words. The shape comes back with the command so that
    /// Parse can ask whether it runs frames.
    /// </summary>
    private static (ScriptCommand Command, CommandShape Shape)? ParseLine(string line, int number)
    {
        var words = ScriptTokenizer.Split(line, number);
        if (words.Count == 0)
        {
            return null;
        }

        var (name, shape) = Lookup(words.ConvertAll(w => w.Text), number);
        // Drops the command's own words by counting spaces in its name: "tap" has none, so one
        // word is skipped, while "expect text" has one, so two are.
        var given = words.Skip(name.Count(c => c == ' ') + 1).ToList();
        var args = given.ConvertAll(w => w.Text);
        // Must come before the loop below, which indexes the shape's arguments by position and
        // would run past their end on a surplus word.
        CheckCount(shape, args, number);
        // Quoting matters only where the first argument is a target; the flag travels with the
        // command so that resolving also treats the name as plain.
        var quotedTarget = shape.Args.Count > 0 && shape.Args[0] == ArgType.Target && given.Count > 0 && given[0].Quoted;
        for (var i = 0; i < args.Count; i++)
        {
            // A quoted target is one plain name, whatever it holds.
            if (!(i == 0 && quotedTarget))
            {
                CheckArg(shape, shape.Args[i], args[i], number);
            }
            else if (args[i].Length == 0)
            {
                // A quoted target skips the path check, so emptiness has to be caught here.
                throw new ScriptException(number, $"empty target: {shape.Usage}");
            }
        }

        return (new ScriptCommand(number, shape.Kind, args) { QuotedTarget = quotedTarget }, shape);
    }

    /// <summary>
    /// Expects at least one word. "expect" is only half a name, so it is joined with the following
    /// word before the table is searched.
    /// </summary>
    private static (string Name, CommandShape Shape) Lookup(List<string> words, int number)
    {
        if (words[0] == "expect")
        {
            if (words.Count == 1)
            {
                throw new ScriptException(number, "missing argument: expect text|active|inactive|missing|file ...");
            }

            var sub = $"expect {words[1]}";
            return Shapes.TryGetValue(sub, out var expect)
                ? (sub, expect)
                : throw new ScriptException(number, $"unknown check \"{sub}\" (expect text, active, inactive, missing or file)");
        }

        return Shapes.TryGetValue(words[0], out var shape)
            ? (words[0], shape)
            : throw new ScriptException(number, $"unknown command \"{words[0]}\"");
    }

    private static void CheckCount(CommandShape shape, List<string> args, int number)
    {
        // For drag this is 4 - 1 = 3, so three or four arguments are accepted.
        var required = shape.Args.Count - shape.Optional;
        if (args.Count < required)
        {
            throw new ScriptException(number, $"missing argument: {shape.Usage}");
        }

        if (args.Count > shape.Args.Count)
        {
            throw new ScriptException(number, $"too many arguments: {shape.Usage}");
        }
    }

    /// <summary>
    /// Adds the usage line to the problem, so "frames 0" reports: bad number "0" (a whole number
    /// above 0): frames N.
    /// </summary>
    private static void CheckArg(CommandShape shape, ArgType type, string arg, int number)
    {
        var problem = ArgProblem(type, arg);
        if (problem is not null)
        {
            throw new ScriptException(number, $"{problem}: {shape.Usage}");
        }
    }

    /// <summary>
    /// Returns null for an acceptable argument, otherwise the message. Count allows digits only, so
    /// "+5" and values too large for an int are refused. "wait 0" is valid, but a drag or until
    /// time of 0 is not. Text reaches the default arm and may be anything, even empty; a new
    /// ArgType without its own arm would likewise go unchecked.
    /// </summary>
    private static string? ArgProblem(ArgType type, string arg) => type switch
    {
        ArgType.Count => int.TryParse(arg, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n > 0
            ? null : $"bad number \"{arg}\" (a whole number above 0)",
        ArgType.Seconds => ScriptValues.TryNumber(arg, out var s) && s >= 0 ? null : $"bad number \"{arg}\" (seconds, 0 or more)",
        ArgType.PositiveSeconds => ScriptValues.TryNumber(arg, out var p) && p > 0 ? null : $"bad number \"{arg}\" (seconds above 0)",
        ArgType.FrameTime => ScriptValues.TryNumber(arg, out var f) && ScriptValues.IsFrameTime(f)
            ? null : $"bad number \"{arg}\" (a frame time from {ScriptValues.MinFrameTime} to {ScriptValues.MaxFrameTime} seconds)",
        ArgType.Number => ScriptValues.TryNumber(arg, out _) ? null : $"bad number \"{arg}\"",
        ArgType.Orientation => ScriptValues.TryOrientation(arg, out _) ? null : $"bad orientation \"{arg}\"",
        ArgType.OnOff => ScriptValues.TryOnOff(arg, out _) ? null : $"expected on or off, not \"{arg}\"",
        ArgType.Now => ScriptValues.TryNow(arg, out _) ? null : $"bad time \"{arg}\" ({ScriptValues.NowFormat}, years {ScriptValues.MinYear} to {ScriptValues.MaxYear})",
        ArgType.EventKind => ScriptValues.TraceKinds.Contains(arg) ? null : $"unknown event kind \"{arg}\"",
        ArgType.Target => TargetPath.Problem(arg),
        ArgType.DataPath => DataPath.Problem(arg),
        ArgType.Locale => Locales.FindCode(arg) is null ? $"unknown locale \"{arg}\"" : null,
        ArgType.Key => KeyPress.TryParse(arg, out _) ? null : $"unknown key \"{arg}\"",
        ArgType.File => arg.Length > 0 ? null : "empty file name",
        _ => null,
    };
}
