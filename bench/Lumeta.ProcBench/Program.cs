/*
 * Turns the arguments into a mode, numeric options and named commands, then measures and prints a
 * Markdown table. Each round runs every command once through the Runs method for the mode, which
 * returns one array of figures. The arrays gather under the command's name, and their medians
 * become the table's rows. An exception from parsing or from a run ends the program before any
 * table is printed.
 */
using System.Diagnostics;
using System.Globalization;
using Lumeta.ProcBench;

// Process figures of commands measured side by side, each run in turn so that the machine's
// load falls on all of them alike. The first command is the baseline the others are compared with.
if (args.Length < 2 || args[0] is not ("cpu" or "frames" or "wall"))
{
    Console.Error.WriteLine("""
        usage: procbench cpu|frames|wall [options] NAME=COMMAND... (the first is the baseline)
          cpu     a command that runs until stopped: CPU (whole process and main thread) over
                  --seconds S (default 10) after --settle S (default 3), and resident memory then
          frames  a command with {frames} in it that runs that many frames and exits: CPU per
                  frame from a --short N (default 60) and a --long N (default 420) run
          wall    a command run to its end: wall time and CPU of the whole command
          --repeat N (default 3): rounds; each figure is the median of its rounds
          {run} in a command: a number new to every start (e.g. --data-dir /tmp/d/{run}: a fresh folder)
        """);
    return 2;
}

var mode = args[0];
var options = new Dictionary<string, double> { ["seconds"] = 10, ["settle"] = 3, ["short"] = 60, ["long"] = 420, ["repeat"] = 3 };
var commands = new List<Measured>();
for (var i = 1; i < args.Length; i++)
{
    // Options and commands may come in any order. An unknown option, or a known one with no value
    // after it, falls through to Measured.Parse, which throws when it finds no equals sign.
    if (args[i].StartsWith("--", StringComparison.Ordinal) && options.ContainsKey(args[i][2..]) && i + 1 < args.Length)
    {
        options[args[i][2..]] = double.Parse(args[++i], CultureInfo.InvariantCulture);
    }
    else
    {
        commands.Add(Measured.Parse(args[i]));
    }
}

var rounds = (int)options["repeat"];
// Names are the keys, so two commands with the same name make ToDictionary throw before anything
// is started.
var results = commands.ToDictionary(c => c.Name, _ => new List<double[]>());
for (var round = 0; round < rounds; round++)
{
    foreach (var command in commands)
    {
        results[command.Name].Add(mode switch
        {
            "cpu" => Runs.Cpu(command, options["settle"], options["seconds"]),
            "frames" => Runs.Frames(command, (int)options["short"], (int)options["long"]),
            _ => Runs.Wall(command),
        });
    }
}

// These headings must keep the order and number of the figures that the matching Runs method
// returns, since cells are placed by index alone.
var columns = mode switch
{
    "cpu" => new[] { "CPU % of a core", "main thread %", "resident MiB", "peak MiB" },
    "frames" => ["CPU ms/frame", "main thread ms/frame", "wall ms/frame"],
    _ => ["wall s", "CPU s"],
};
Console.WriteLine($"procbench {string.Join(' ', args.Take(1))}: median of {rounds} rounds, ratio to {commands[0].Name}");
Console.WriteLine($"| command | {string.Join(" | ", columns)} |");
Console.WriteLine($"|---|{string.Concat(columns.Select(_ => "---|"))}");
var baseline = Runs.Medians(results[commands[0].Name]);
foreach (var command in commands)
{
    // Each column's median is taken on its own, so one row can combine figures from different
    // rounds.
    var medians = Runs.Medians(results[command.Name]);
    // The baseline's own row and columns where the baseline is 0 carry no ratio, which avoids a
    // division by zero. A median of 12 against a baseline of 8 prints as 12 (1.50×).
    var cells = medians.Select((m, i) => command == commands[0] || baseline[i] == 0
        ? m.ToString("0.###", CultureInfo.InvariantCulture)
        : $"{m.ToString("0.###", CultureInfo.InvariantCulture)} ({(m / baseline[i]).ToString("0.00", CultureInfo.InvariantCulture)}×)");
    Console.WriteLine($"| {command.Name} | {string.Join(" | ", cells)} |");
}

foreach (var command in commands)
{
    // The command is printed as it was given, with placeholders such as {run} still in place.
    Console.WriteLine($"{command.Name}: {command.Command}");
}

return 0;
