/*
 * Gives the scripted tests an app to drive: Begin arms a countdown, Step takes each frame's time
 * off it, and Finish leaves a label, a voice and a file to check.
 */
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.Platform.Tests.Script;

/// <summary>Counts one second of frame time after <see cref="Begin"/>, then shows "Done", speaks and writes a random number.</summary>
public sealed class Counter : Behaviour
{
    /// <summary>
    /// Seconds still to count; below zero means idle.
    /// </summary>
    private double left = -1;

    public Text Label { get; set; } = null!;

    public AudioSource Voice { get; set; } = null!;

    public void Begin()
    {
        Label.Value = "Counting";
        left = 1;
    }

    public override void Step()
    {
        if (left < 0)
        {
            return;
        }

        left -= DeltaTime;
        if (left <= 0)
        {
            // Four steps of 0.25 end at exactly 0, which the check above does not count as idle.
            left = -1;
            Finish();
        }
    }

    private void Finish()
    {
        Label.Value = "Done";
        Voice.Clip = new AudioClip("Done_1", 0.5f);
        Voice.Play();
        var services = Engine.Current.Services;
        var number = services.Random.Range(0, 1000);
        services.Files.WriteAllTextAtomic(services.Files.PersistentDataPath + "/result.txt", $"{number}\n");
    }
}
