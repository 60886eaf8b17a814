using Lumeta.App.dumbbell;
using Lumeta.App.plank;
using Lumeta.App.pushup;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;
using PushUpLevel = Lumeta.App.pushup.PushUpSetting_Data.eLevel;
using PushUpPart = Lumeta.App.pushup.PushUpSetting_Data.eParts;

namespace Lumeta.App.title;

/// <summary>
/// Makes the trainers' pictures and tables once on a worker while the title is shown, and throws
/// them away: the first screen of a trainer then finds the code that makes them loaded and compiled
/// (much of it is generic code over the app's own value types, which the build cannot compile ahead
/// of time), instead of its first frame doing that. The screens still make their own pictures, so
/// what they draw is unchanged. Does its work once a run.
/// </summary>
public static class TrainerPictures
{
    private static int prepared;

    public static void PrepareAhead()
    {
        if (Interlocked.Exchange(ref prepared, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static _ => MakeAll(), null);
        }
    }

    private static void MakeAll()
    {
        for (var level = PushUpLevel.Beginner; level < PushUpLevel.Max; level++)
        {
            PushUpPictures.Level(level);
        }

        for (var part = PushUpPart.Chest; part < PushUpPart.Max; part++)
        {
            PushUpPictures.Part(part);
        }

        foreach (var page in PushUpTutorialPages.All)
        {
            page.Picture();
        }

        PushUpProgrammeTables.TraningSets();
        PushUpProgrammeTables.Tutorial3();
        PushUpProgrammeTables.Tutorial5();
        MakeDumbbell();
        MakePlank();
    }

    private static void MakeDumbbell()
    {
        for (var level = eLevel.Beginner; level < eLevel.Max; level++)
        {
            DumbbellPictures.Level(level);
        }

        for (var part = eParts.UpperArm; part < eParts.Max; part++)
        {
            DumbbellPictures.Part(part);
        }

        for (var weight = eWeight.Two; weight <= eWeight.Six; weight++)
        {
            DumbbellPictures.Weight(weight);
        }

        DumbbellProgrammeTables.Tutorial2();
        DumbbellProgrammeTables.Tutorial3();
        DumbbellProgrammeTables.Precautions2();
        DumbbellProgrammeTables.Limbs();
        DumbbellProgrammeTables.Core();
    }

    private static void MakePlank()
    {
        for (var level = 0; level < Level.LevelNames.Length; level++)
        {
            PlankPictures.LevelMarks(level);
        }

        for (var time = 0; time < PlankTexts.TimeKeys.Length; time++)
        {
            PlankPictures.Clock(PlankTables.Seconds(time));
        }

        PlankPictures.Pattern(programme: true);
        PlankPictures.Pattern(programme: false);
        PlankTutorialPictures.Position();
        PlankTutorialPictures.Placement();
        PlankTutorialPictures.Points();
        PlankTutorialPictures.StartPoints();
        PlankTutorialPictures.Hold();
    }
}
