using System.Reflection;
using Lumeta.App;
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Window.Tests;

/// <summary>
/// Every text of every registered scene and template, in both orientations, meets the contrast
/// it needs against the fill behind it: as the screen starts, and with each of its hidden panels
/// (a rest, a finish card, the other state of a toggle) shown in turn.
/// </summary>
public sealed class ContrastWalkTests
{
    private const string Probe = "ContrastProbe";
    private const int SettleFrames = 10;

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void EveryText_MeetsTheContrastItNeeds(string locale)
    {
        var failures = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var orientation in new[] { Orientation.LandscapeLeft, Orientation.Portrait })
        {
            using var host = new HeadlessHost(new HostOptions { Locale = locale, Orientation = orientation }, LumetaApp.Install);
            foreach (var scene in host.Engine.SceneNames.ToList())
            {
                host.Turn(orientation);
                host.LoadScene(scene);
                Walk(host, scene, failures);
            }

            foreach (var template in host.Engine.TemplateNames.ToList())
            {
                host.Turn(orientation);
                host.Engine.RegisterScene(Probe, () => [TemplateSpawner.For(template)]);
                host.LoadScene(Probe);
                Walk(host, template, failures);
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void Walk(HeadlessHost host, string name, SortedSet<string> failures)
    {
        host.Frames(SettleFrames);
        var blanks = FillBlanks(host.Engine.Roots);
        Measure(host, name, failures);
        foreach (var hidden in HiddenPanels(host.Engine.Roots))
        {
            Reveal(host, hidden, name, failures);
        }

        foreach (var text in blanks)
        {
            text.Value = "";
        }
    }

    /// <summary>Shows a hidden panel, measures it, then each hidden panel inside it in turn.</summary>
    private static void Reveal(HeadlessHost host, Node hidden, string name, SortedSet<string> failures)
    {
        hidden.SetActive(true);
        Measure(host, $"{name} with {hidden.Path}", failures);
        foreach (var inner in HiddenPanels([hidden]))
        {
            Reveal(host, inner, name, failures);
        }

        hidden.SetActive(false);
    }

    /// <summary>
    /// Texts a screen fills in later (a count, a time), which it keeps in its fields, get a
    /// stand-in while they are empty, so their colours are measured too.
    /// </summary>
    private static List<Text> FillBlanks(IEnumerable<Node> roots)
    {
        var blanks = roots.ToList()
            .SelectMany(r => r.GetComponentsInChildren<Behaviour>())
            .SelectMany(b => b.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(Text))
                .Select(f => f.GetValue(b) as Text))
            .OfType<Text>()
            .Where(t => t.Value.Length == 0)
            .Distinct()
            .ToList();
        foreach (var text in blanks)
        {
            text.Value = "Ag";
        }

        return blanks;
    }

    private static void Measure(HeadlessHost host, string name, SortedSet<string> failures)
    {
        foreach (var m in ContrastCheck.Measure(host.Engine.Ui.BuildDrawList(), ColorF.White))
        {
            if (!m.Passes)
            {
                failures.Add($"{name}: \"{m.Text}\" {m.Ratio:0.00}:1, needs {m.Required}:1 ({Hex(m.Fore)} on {Hex(m.Back)})");
            }
        }
    }

    /// <summary>Inactive objects with a text inside whose parent is shown: a panel a screen shows later.</summary>
    private static List<Node> HiddenPanels(IEnumerable<Node> roots)
    {
        var found = new List<Node>();
        foreach (var root in roots.ToList())
        {
            Collect(root, found);
        }

        return found;
    }

    private static void Collect(Node node, List<Node> found)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf)
            {
                if (child.GetComponentsInChildren<Text>().Any())
                {
                    found.Add(child);
                }
            }
            else
            {
                Collect(child, found);
            }
        }
    }

    private static string Hex(ColorF c) =>
        $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";
}
